/*
 * Checks the joint that ties an enemy's body part to an anchor with a visible line. TieRig opens a
 * scene with an enemy and a wall, Hook hangs a joint on a body part, and Connect ties it to a
 * point on a surface. From then on the physics steps pull the body, and the tests read momentum,
 * the line's end points, the spy that counts notifications, and whether the joint is still active
 * and parented.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>The tie a flung body keeps: its pull, who is told, the glider boss and rhino cutting it, the limit of ties, self ties, colours.</summary>
public class EnemyConectingTests
{
    /// <summary>
    /// Lies on the X axis, so the pull shows up in the momentum along X.
    /// </summary>
    private static readonly Vector3 OnWall = new(10f, 0f, 0f);

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)] // a missile is pulled but never told
    public void A_tied_body_is_pulled_towards_the_anchor_by_10000_per_second_and_told_each_step(bool missile, int told)
    {
        using var rig = TieRig.Open();
        var tie = rig.Hook(rig.Torso);
        rig.Run.Step();
        tie.Connect(OnWall, rig.Wall);
        // Set after Connect, because Connect can set the flag itself, as it does for the glider
        // boss and the rhino.
        tie.Missile = missile;
        rig.Run.Step(10);

        // ten steps of a continuous 10000 × h for h: an impulse of 10000 × h² each
        Assert.Equal(10 * EnemyConecting.PullForce * TieRig.Step * TieRig.Step, rig.MomentumX(tie), 0);
        Assert.Equal(told, rig.Spy.Held);
        // The attach sound belongs to the connection, so ten steps of pulling still leave one
        // voice.
        Assert.Equal(1, rig.Audio.audiosources.Count(v => v.IsPlaying && v.Clip == TieRig.AttachClip));
        var line = tie.line!;
        Assert.True(line.Enabled);
        // drawn from where the joint was at the start of the last step
        Assert.InRange(line.GetPosition(0).X, 0.5f, tie.Transform.Position.X - 0.01f);
        Assert.Equal(OnWall, line.GetPosition(1));
    }

    [Theory]
    [InlineData("Goblin")]
    [InlineData("Rhino")]
    public void A_tie_on_the_glider_boss_or_the_rhino_is_cut_after_two_seconds(string name)
    {
        using var rig = TieRig.Open(name);
        var tie = rig.Hook(rig.Torso);
        tie.Connect(OnWall, rig.Wall);
        Assert.True(tie.Missile);
        // The two checks at 1.9 and 2.1 s enclose the two-second limit from both sides.
        rig.Run.RunFor(1.9f);
        Assert.True(tie.activateConnection && tie.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Spy.Held);

        rig.Run.RunFor(0.2f);
        Assert.False(tie.activateConnection);
        // A cut joint is put away completely: switched off, taken off the body and its line end
        // reset, so nothing of the old tie is left when it is used again.
        Assert.False(tie.GameObject.ActiveSelf);
        Assert.Null(tie.GameObject.Parent);
        Assert.Equal(Vector3.Zero, tie.line!.GetPosition(1));
    }

    [Fact]
    public void A_joint_handed_out_again_from_a_rhino_is_not_cut_on_its_new_body()
    {
        using var rig = TieRig.Open("Rhino");
        var tie = rig.Hook(rig.Torso);
        // the pool hands it out while it still hangs on the rhino; the new hook then moves it
        tie.GameObject.SetActive(false);
        tie.GameObject.SetActive(true);
        tie.DeactivateConnection();
        var other = RopeSpies.Enemy(rig.Run.Scene, new Vector2(-5f, 0f));
        tie.Transform.SetParent(other.Transform);
        // 2.5 s is longer than the two seconds after which a rhino's tie is cut, so a cut left
        // pending from the rhino would have shown by now.
        rig.Run.RunFor(2.5f);
        Assert.True(tie.GameObject.ActiveSelf);
        Assert.Same(other.Transform, tie.Transform.Parent);
    }

    [Fact]
    public void A_fifth_tie_on_one_body_puts_away_the_first_in_hierarchy_order()
    {
        using var rig = TieRig.Open();
        // made in this order; in the hierarchy the torso's joints come before the arm's
        var onArm = rig.Hook(rig.EnemyArm);
        var first = rig.Hook(rig.Torso);
        var ties = new[] { onArm, first, rig.Hook(rig.Torso), rig.Hook(rig.EnemyArm) };
        // The arm's joint is both made and connected first, so if age decided, it would be the one
        // to go.
        foreach (var t in ties) t.Connect(OnWall, rig.Wall);
        Assert.All(ties, t => Assert.True(t.GameObject.ActiveSelf));

        var fifth = rig.Hook(rig.Torso);
        fifth.Connect(OnWall, rig.Wall);
        // Four ties may stay on one body. The fifth puts away the torso's first joint, which comes
        // first in the hierarchy, and leaves the other three and itself active.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Null(first.GameObject.Parent);
        Assert.False(first.activateConnection);
        Assert.All(new[] { onArm, ties[2], ties[3], fifth }, t => Assert.True(t.GameObject.ActiveSelf && t.activateConnection));
    }

    [Fact]
    public void A_tie_onto_the_same_body_is_drawn_without_pulling()
    {
        using var rig = TieRig.Open();
        var tie = rig.Hook(rig.Torso);
        rig.Run.Step();
        // The anchor is straight above, so a pull would appear as upward velocity; both axes are
        // checked to be still.
        var anchor = new Vector3(0f, 3f, 0f);
        tie.Connect(anchor, rig.EnemyArm);
        rig.Run.Step(5);

        Assert.True(tie.selfConnect);
        Assert.Equal(0f, rig.MomentumX(tie), 3);
        Assert.Equal(0f, rig.Torso.GetComponent<Tetherfall.Engine.Physics.RigidBody>()!.Velocity.Y, 3);
        Assert.True(tie.line!.Enabled);
        Assert.Equal(anchor.Y, tie.line.GetPosition(1).Y, 3);
    }

    [Fact]
    public void The_anchor_rides_on_the_surface_it_was_tied_to()
    {
        using var rig = TieRig.Open();
        var tie = rig.Hook(rig.Torso);
        tie.Connect(OnWall, rig.Wall);
        // Moving the wall by 5 moves the line's end by 5, so the anchor is kept relative to the
        // surface and not as a fixed world point.
        rig.Wall.Transform.Position += new Vector3(0f, 5f, 0f);
        rig.Run.Step();
        Assert.Equal(5f, tie.line!.GetPosition(1).Y, 3);
    }

    [Theory]
    [InlineData(27, 61, 18, 88)]
    [InlineData(28, 53, 134, 20)]
    [InlineData(13, 57, 171, 235)]
    public void Ties_take_the_skin_rope_colour_with_skins_27_and_28_swapped(int skin, byte r, byte g, byte b)
    {
        // The skin is stored before the scene loads, since the joint already has its colour when
        // Hook returns it, without any Connect.
        using var rig = TieRig.Open(beforeLoad: run => StoredKeys.Skin.Write(run.Host.Store, skin));
        var tie = rig.Hook(rig.Torso);
        var expected = Color.FromBytes(r, g, b);
        Assert.Equal(expected, tie.line!.StartColor);
        Assert.Equal(expected, tie.line.EndColor);
        Assert.True(RopeColors.TryGet(skin, out var dollRope, out _));
        // The doll's own rope colour differs from the tie's for skins 27 and 28 and must match it
        // for 13, which ties the expected values to the shared table.
        Assert.Equal(skin is 27 or 28, dollRope != expected);
    }

    [Fact]
    public void Skin_seven_gives_a_thin_black_tie()
    {
        using var rig = TieRig.Open(beforeLoad: run => StoredKeys.Skin.Write(run.Host.Store, 7));
        var tie = rig.Hook(rig.Torso);
        Assert.Equal(Color.FromBytes(0, 0, 0), tie.line!.StartColor);
        Assert.Equal(0.2f, tie.line.WidthMultiplier);
    }
}
