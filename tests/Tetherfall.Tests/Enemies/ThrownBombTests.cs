/*
 * Throws charges from the projectile template through an open field to see what sets them off: a
 * doll, the fuse, or an enemy other than the thrower. Each test gives a charge its starting speed
 * through Throw, runs the field, and reads a vanished charge as one that has burst.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Enemies;

public class ThrownBombTests
{
    private static GameObject Throw(CombatField field, Vector2 at, Vector2 velocity)
    {
        var charge = ProjectileTemplates.Charge.Instantiate(field.Scene, at.WithZ());
        charge.GetComponent<RigidBody>()!.Velocity = velocity;
        return charge;
    }

    [Fact]
    public void A_charge_thrown_at_a_doll_close_by_bursts_on_it_and_hurts_it()
    {
        PlayerHealth health = null!;
        using var field = CombatField.Open(s => CombatField.DollBody(s, new Vector2(2f, 0f), out health, out _));
        var charge = Throw(field, Vector2.Zero, new Vector2(30f, 0f));
        // At 30 units per second the doll at x = 2 is reached in under 0.07 s.
        Assert.True(field.StepUntil(() => !charge.Exists(), 0.5f));
        var blast = Assert.Single(field.Scene.FindObjectsOfType<BombExplosion>());
        // The blast must lie at the doll's near side, not where the charge was thrown.
        Assert.InRange(blast.Transform.Position.X, 1f, 2f);
        field.Run.Step(2);
        Assert.Equal(0.8f, health.health, 4);
    }

    [Fact]
    public void A_charge_that_meets_nothing_bursts_when_its_fuse_runs_out()
    {
        using var field = CombatField.Open();
        var charge = Throw(field, Vector2.Zero, new Vector2(0f, 1f));
        // Stops 0.1 s short of the fuse, then runs 0.2 s to end just past it.
        field.Run.RunFor(ProjectileTemplates.ChargeFuse - 0.1f);
        Assert.True(charge.Exists());
        field.Run.RunFor(0.2f);
        Assert.False(charge.Exists());
        Assert.Single(field.Scene.FindObjectsOfType<BombExplosion>());
    }

    [Fact]
    public void Its_own_thrower_does_not_set_a_charge_off()
    {
        GameObject thrower = null!;
        using var field = CombatField.Open(s =>
        {
            thrower = CombatField.EnemyRig(s, "Thrower", new Vector2(1.5f, 0f), out _, "Torso");
            CombatField.EnemyRig(s, "Other", new Vector2(1.5f, 3f), out _, "Torso");
        });
        var mine = Throw(field, Vector2.Zero, new Vector2(8f, 0f));
        mine.GetComponent<ThrownBomb>()!.thrower = thrower;
        var theirs = Throw(field, new Vector2(0f, 3f), new Vector2(8f, 0f));
        // Both charges name the same thrower and travel up to 4 units in lanes 3 apart, so the
        // only difference is whom each one meets.
        theirs.GetComponent<ThrownBomb>()!.thrower = thrower;
        field.Run.RunFor(0.5f);
        Assert.True(mine.Exists());
        Assert.False(theirs.Exists());
    }
}
