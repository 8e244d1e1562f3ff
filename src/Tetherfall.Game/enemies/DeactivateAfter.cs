using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Enemies;

/// <summary>Waits some seconds of game time, then switches an object off (a pooled object goes back to its pool).</summary>
public sealed class DeactivateAfter(GameObject target) : ReusableRoutine
{
    private bool waited;

    public DeactivateAfter Begin(float seconds)
    {
        Restart();
        waited = false;
        Current = Wait.Seconds(seconds);
        return this;
    }

    protected override bool Advance()
    {
        if (!waited)
        {
            waited = true;
            return true;
        }
        target.SetActive(false);
        return false;
    }
}
