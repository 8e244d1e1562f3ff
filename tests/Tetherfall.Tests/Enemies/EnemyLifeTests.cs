/*
 * Checks an enemy that takes two hits to defeat, or is worn down by a rope's pull. Field builds a
 * shooter around an EnemyWithLive and adds a score keeper; the tests then call the two GotShot
 * overloads directly, with no bullet or rope. Defeat shows as the root switched off, one award and
 * one death particle.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Services;
using Tetherfall.Tests.Rig;

namespace Tetherfall.Tests.Enemies;

public class EnemyLifeTests
{
    /// <summary>
    /// A lambda cannot assign out parameters, so the callback fills locals, which are copied out
    /// once Open has returned.
    /// </summary>
    private static CombatField Field(out BareShooter shooter, out RopeSpies.Keeper arena)
    {
        BareShooter built = null!;
        RopeSpies.Keeper keeper = null!;
        var field = CombatField.Open(s =>
        {
            built = BareShooter.Build(s, Enemy.TypeSingle, new Vector2(0f, 10f), null, new EnemyWithLive());
            keeper = new GameObject(s, "Arena").Add(new RopeSpies.Keeper { Kind = ScoreKeeperKind.Arena });
        });
        shooter = built;
        arena = keeper;
        return field;
    }

    [Fact]
    public void The_first_hit_knocks_it_out_and_the_second_defeats_it_once()
    {
        using var field = Field(out var shooter, out var arena);
        var enemy = (EnemyWithLive)shooter.Enemy;
        enemy.GotShot();
        Assert.Equal(1f, enemy.health);
        Assert.False(enemy.aimable);
        Assert.True(shooter.Root.ActiveSelf);
        Assert.Empty(arena.Awards);

        enemy.GotShot();
        Assert.True(enemy.defeated);
        Assert.False(shooter.Root.ActiveSelf);
        Assert.Equal([1000], arena.Awards.Select(a => a.Points));
        Assert.Equal(1, field.OutOf(PoolTags.DeathParticle));

        // Once it is defeated, neither overload may score or spawn particles again.
        enemy.GotShot();
        enemy.GotShot(true);
        Assert.Single(arena.Awards);
        Assert.Equal(1, field.OutOf(PoolTags.DeathParticle));
    }

    [Fact]
    public void A_rope_s_pull_wears_it_down_a_hundredth_a_step_and_knocks_it_out_meanwhile()
    {
        using var field = Field(out var shooter, out var arena);
        var enemy = (EnemyWithLive)shooter.Enemy;
        // Health counts down from 2: a hit leaves 1 above, and 150 pulls of 0.01 leave 0.5.
        for (int i = 0; i < 150; i++) enemy.GotShot(true);
        Assert.Equal(0.5f, enemy.health, 3);
        Assert.False(enemy.aimable);
        Assert.True(shooter.Root.ActiveSelf);
        // About 50 pulls use up the remaining 0.5. The others land on a defeated enemy, and the
        // total must stay at 1000.
        for (int i = 0; i < 60; i++) enemy.GotShot(true);
        Assert.True(enemy.defeated);
        Assert.Equal(1000, arena.Total);
    }
}
