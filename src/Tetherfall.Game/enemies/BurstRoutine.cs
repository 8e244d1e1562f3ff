using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A burst of bullets, one whenever the step timer has reached 0.1 s, so the gap is a whole number of physics steps.
/// </summary>
public sealed class BurstRoutine(Enemy enemy) : ReusableRoutine
{
    public const float Gap = 0.1f;

    private int count, fired;
    private float timer;

    public BurstRoutine Begin(int bullets)
    {
        Restart();
        count = bullets;
        return this;
    }

    protected override bool Advance()
    {
        if (IsFirstStep)
        {
            enemy.shootable = false;
            timer = 0f;
            fired = 0;
        }
        else if (fired >= count) return false;

        if (timer < Gap) timer += enemy.StepLength;
        else
        {
            enemy.audioManager?.Play(SoundNames.Shoot, 0f);
            enemy.FireOneShot();
            fired++;
            timer = 0f;
        }
        Current = Wait.PhysicsStep;
        return true;
    }
}
