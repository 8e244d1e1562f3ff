using System.Numerics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Rig;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// A rope thrown from a hand that touches or lies in a wall: the wall at the hand never holds it at the hand, the
/// throw goes on to the hold aimed at, for every rope controller.
/// </summary>
public class HandAtWallTests
{
    private const float Roof = 5f;

    /// <summary>A wall 4 wide whose left face is <paramref name="face"/> from the hand (negative: the hand is inside), roof at 5.</summary>
    private static void WallAt(Scene s, float face) => RigCourse.Block(s, "Wall", new Vector2(face, -50f), new Vector2(4f, Roof + 50f));

    private static RopeRig Rig(string controller, float face, Action<Scene>? more = null) => controller == "main"
        ? RopeRig.Open(s => { WallAt(s, face); more?.Invoke(s); })
        : RopeRig.Open(static () => new RopePolicyTests.TutorialLikeRope(), s => { WallAt(s, face); more?.Invoke(s); });

    public static TheoryData<string, float> Hands => new()
    {
        { "main", -0.1f }, { "main", 0.1f }, { "main", -1f }, { "tutorial", -0.1f }, { "tutorial", 0.1f },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_touch_above_the_roof_edge_lands_on_the_roof_edge_side(string controller, float face)
    {
        using var rig = Rig(controller, face);
        rig.Touch(0, new Vector2(face + 1f, Roof + 1.5f));

        Assert.True(rig.Rope.targetHit[0]);
        Assert.Equal(Roof, rig.Rope.targets[0].Y, 2);
        Assert.InRange(rig.Rope.targets[0].X, face, face + 1f);
    }

    [Theory]
    [MemberData(nameof(Hands))]
    public void A_touch_on_the_wall_itself_far_from_the_hand_still_anchors_there(string controller, float face)
    {
        using var rig = Rig(controller, face);
        var touch = new Vector2(face + 2f, -3f);
        rig.Touch(0, touch);

        Assert.True(rig.Rope.targetHit[0]);
        Assert.Equal(touch.X, rig.Rope.targets[0].X, 2);
        Assert.Equal(touch.Y, rig.Rope.targets[0].Y, 2);
    }

    [Theory]
    [InlineData("main")]
    [InlineData("tutorial")]
    public void A_tower_above_beyond_the_roof_holds_a_rope_thrown_from_the_wall(string controller)
    {
        using var rig = Rig(controller, -0.1f, s => RigCourse.Block(s, "Tower", new Vector2(6f, 10f), new Vector2(4f, 10f)));
        rig.Touch(0, new Vector2(8f, 12f));

        Assert.True(rig.Rope.targetHit[0]);
        Assert.True(rig.Rope.targets[0].X >= 5.99f && rig.Rope.targets[0].Y > 9.9f, $"landed at {rig.Rope.targets[0]}");
    }

    /// <summary>A real doll that has swung against a wall 6 high and clings to it, a tower behind the wall reaching higher.</summary>
    private static RigCourse Clinging()
    {
        var course = RigCourse.Open(Vector2.Zero, s =>
        {
            RigCourse.Block(s, "Wall", new Vector2(0.9f, -40f), new Vector2(6f, 46f));
            RigCourse.Block(s, "Tower", new Vector2(4f, -40f), new Vector2(6f, 58f), Tetherfall.Scenes.GameLayers.Background);
        });
        Assert.True(course.Run.RunUntil(() => course.Balance.walled, 3f));
        course.Run.RunFor(0.3f);
        return course;
    }

    [Fact]
    public void A_doll_clinging_to_a_wall_throws_past_it_to_the_tower_behind_and_is_pulled_over_the_roof()
    {
        using var course = Clinging();
        var hand = course.Rope.HandPoint(0);
        Assert.True(hand.X < 0.9f - RopeController.HandContact, $"the hand at {hand} stays off the wall");
        var touch = new Vector2(6f, 12f);
        course.Press(0, touch);
        course.Run.Step();

        Assert.True(course.Rope.targetHit[0]);
        Assert.Equal(touch.X, course.Rope.targets[0].X, 2);
        Assert.Equal(touch.Y, course.Rope.targets[0].Y, 2);
        // held, the rope takes the doll up and over the edge rather than down the wall
        Assert.True(course.Run.RunUntil(() => course.BodyPosition.Y > 6.5f && !course.Balance.walled, 4f), $"still at {course.BodyPosition}");
    }

    [Fact]
    public void A_doll_clinging_to_a_wall_that_touches_its_face_still_anchors_there()
    {
        using var course = Clinging();
        var touch = new Vector2(2.5f, course.BodyPosition.Y + 2.5f);
        course.Press(0, touch);
        course.Run.Step();

        Assert.True(course.Rope.targetHit[0]);
        Assert.Equal(touch.X, course.Rope.targets[0].X, 2);
        Assert.Equal(touch.Y, course.Rope.targets[0].Y, 2);
    }

    [Fact]
    public void A_hand_clear_of_the_wall_still_meets_its_face_on_the_line_of_flight()
    {
        using var rig = Rig("main", 1f);
        rig.Touch(0, new Vector2(2f, Roof + 1.5f));

        Assert.True(rig.Rope.targetHit[0]);
        Assert.Equal(1f, rig.Rope.targets[0].X, 2);
    }

    [Fact]
    public void A_throw_from_inside_the_wall_back_into_the_open_finds_nothing_at_the_hand()
    {
        using var rig = Rig("main", -0.1f);
        // down and to the left, away from the wall: the line leaves the wall at once
        rig.Touch(0, new Vector2(-6f, -4f));

        Assert.False(rig.Rope.targetHit[0]);
    }
}
