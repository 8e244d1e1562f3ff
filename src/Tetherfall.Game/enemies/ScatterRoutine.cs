using System.Numerics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// A fan of bullets, one a frame: before each bullet a count of 5, 6 or 7 is drawn afresh and the burst ends once
/// that many are out, so it never has fewer than 5 or more than 7. Each bullet's aim is tilted up or down by up to 0.5.
/// </summary>
public sealed class ScatterRoutine(Enemy enemy) : ReusableRoutine
{
    public const int Fewest = 5;
    public const int Most = 7;
    public const float Spread = 0.5f;
    public const float Gap = 0.01f;

    private int fired;

    public ScatterRoutine Begin()
    {
        Restart();
        return this;
    }

    protected override bool Advance()
    {
        if (IsFirstStep)
        {
            enemy.audioManager?.Play(SoundNames.Shoot, 0f);
            enemy.audioManager?.Play(SoundNames.Shoot, 0f);
            enemy.shootable = false;
            enemy.ShowMuzzleFlash();
            fired = 0;
        }
        else fired++;

        var dice = enemy.Dice;
        if (fired >= dice.Range(Fewest, Most + 1)) return false;
        enemy.StandardShot(new Vector2(0f, dice.Range(-Spread, Spread)));
        Current = Wait.Seconds(Gap);
        return true;
    }
}
