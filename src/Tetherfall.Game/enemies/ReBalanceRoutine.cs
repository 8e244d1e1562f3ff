using Tetherfall.Engine.Routines;

namespace Tetherfall.Enemies;

/// <summary>A second after a knock-out: the body's servos come back on and the enemy is armed again.</summary>
public sealed class ReBalanceRoutine(Enemy enemy) : ReusableRoutine
{
    private bool waited;

    public ReBalanceRoutine Begin()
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
            Current = Wait.Seconds(Enemy.KnockOutSeconds);
            return true;
        }
        // with no servos listed the enemy stays disarmed
        var servos = enemy.balanceScripts;
        for (int i = 0; i < servos.Count; i++)
        {
            servos[i].Enabled = true;
            enemy.aimable = true;
            enemy.shootable = true;
        }
        if (enemy.EnemyType == Enemy.TypeRider) enemy.SetMount(true);
        return false;
    }
}
