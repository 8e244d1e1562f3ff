/*
 * Drives a rope rig through a OneButtonMouse placed between the rig's input and its host, and
 * checks which arm a press reaches and what becomes of a held enemy after release. Open builds a
 * scene with one wall and one enemy; each test then presses, steps the run and reads the rope
 * controller's arrays, the ties or the shots. The mouse's Stuck value is expected to be -1 when no
 * rope is being kept on an enemy.
 */
using System.Numerics;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>The one-button mouse between the pointer and the rope controller: finger 0 is the mouse button throughout.</summary>
public class OneButtonMouseTests
{
    private static readonly Vector2 EnemyAt = new(8f, 0f);
    private static readonly Vector2 OnWall = new(6f, 12f);

    /// <summary>
    /// The mouse wraps the run's own input and then takes its place as the host's source, so the
    /// rig's touches pass through it. The wall spans x 4 to 8 and y 10 to 40, which puts OnWall
    /// inside it and EnemyAt 10 below its lower edge.
    /// </summary>
    private static RopeRig Open(bool on, Func<RopeController>? controller = null)
    {
        var rig = RopeRig.Open(controller ?? (static () => new SwingingScript()), s =>
        {
            RigCourse.Block(s, "Wall", new Vector2(4f, 10f), new Vector2(4f, 30f));
            RopeSpies.Enemy(s, EnemyAt);
        }, hitJoint: RopeSpies.HitJointWithTie, extraPools: new ObjectPooler.Pool(PoolTags.PlayerBullet, RopeSpies.BulletTemplate, 4));
        var host = rig.Run.Host;
        host.SetShared(new GameSettings { OneButtonMouse = on });
        host.InputSource = new OneButtonMouse(host, rig.Run.Input);
        return rig;
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Either_button_is_the_first_finger_while_the_choice_is_on(bool on, int arm)
    {
        using var rig = Open(on);
        // Finger 1 is pressed in both cases: with the choice on it must drive arm 0, with it off
        // arm 1.
        rig.Touch(1, OnWall);
        Assert.True(rig.UntilAttached(arm));
        Assert.False(rig.Rope.addSpiderForces[1 - arm]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rope_let_go_on_an_enemy_stays_on_for_the_next_click_to_fling_it(bool click)
    {
        using var rig = Open(on: true);
        var mouse = (OneButtonMouse)rig.Run.Host.InputSource!;
        rig.Press(0, EnemyAt);
        Assert.True(rig.Run.RunUntil(() => rig.Rope.addSpiderForces.Any(a => a), 1.5f));
        rig.Release(0);
        rig.Run.Step(2);
        Assert.True(rig.Rope.enemyHit[0] || rig.Rope.enemyHit[1]);
        Assert.True(mouse.Stuck >= 0);
        // Fetched while the enemy is still held, so its Ties can be read after the rope has gone.
        var tie = rig.Rope.hitJoint.First(j => j != null)!.GetComponent<RopeSpies.Tie>()!;

        if (click)
        {
            rig.Touch(0, OnWall);
            rig.Release(0);
            rig.Run.Step(2);
            Assert.Single(tie.Ties);
        }
        else
        {
            // Without a second click the hold runs out after StickySeconds and leaves no tie,
            // whereas the click leaves exactly one.
            rig.Run.RunFor(OneButtonMouse.StickySeconds);
            Assert.Empty(tie.Ties);
        }
        rig.Run.Step(2);
        Assert.False(rig.Rope.enemyHit[0] || rig.Rope.enemyHit[1]);
        Assert.Equal(-1, mouse.Stuck);
        Assert.Equal(0, rig.Run.Host.Input.TouchCount);
    }

    [Fact]
    public void A_quick_click_on_an_enemy_still_shoots_it()
    {
        using var rig = Open(on: true);
        rig.Press(0, EnemyAt);
        rig.Run.Step(2);
        rig.Release(0);
        rig.Run.Step(2);
        Assert.Equal(1, rig.Run.Scene.FindObjectsOfType<RopeSpies.Bullet>(includeInactive: true).Sum(b => b.Shots.Count));
        Assert.Equal(-1, ((OneButtonMouse)rig.Run.Host.InputSource!).Stuck);
    }

    [Fact]
    public void Where_a_touch_cannot_fling_a_held_enemy_lets_go_as_with_two_buttons()
    {
        using var rig = Open(on: true, static () => new ShootTutorial());
        rig.Press(0, EnemyAt);
        rig.Run.RunFor(0.4f);
        Assert.Contains(true, rig.Rope.enemyHit);
        rig.Release(0);
        rig.Run.Step(2);
        Assert.DoesNotContain(true, rig.Rope.enemyHit);
        Assert.Equal(-1, ((OneButtonMouse)rig.Run.Host.InputSource!).Stuck);
    }
}
