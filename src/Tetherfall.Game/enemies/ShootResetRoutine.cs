using Tetherfall.Engine.Routines;

namespace Tetherfall.Enemies;

/// <summary>An enemy's reload: 0.5 s before its very first attack, its cooldown afterwards; then it may attack.</summary>
public sealed class ShootResetRoutine(Enemy enemy) : ReusableRoutine
{
    private bool waited, wasFirst;

    public ShootResetRoutine Begin()
    {
        Restart();
        waited = false;
        return this;
    }

    protected override bool Advance()
    {
        if (!waited)
        {
            waited = true;
            wasFirst = enemy.firstShot;
            Current = Wait.Seconds(wasFirst ? Enemy.FirstReload : enemy.cooldown);
            return true;
        }
        if (wasFirst) enemy.firstShot = false;
        enemy.shooResetRoutine = RoutineHandle.None;
        enemy.shootable = true;
        return false;
    }
}
