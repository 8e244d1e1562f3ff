/*
 * Checks which hold the rope finder picks when it searches for a way over a wall. BeforeWall
 * builds a small course with a doll at rest in front of a block, and OverTheTop runs the search
 * from where the doll then stands; the tests differ only in the wall's height.
 */
using System.Numerics;
using Tetherfall.Autopilot;
using Tetherfall.Tests.Rig;

namespace Tetherfall.Tests.Autopilot;

public class AutopilotHoldTests
{
    /// <summary>A doll standing just before a wall of the given height, as it stands when it clings there.</summary>
    private static RigCourse BeforeWall(float height)
    {
        var course = RigCourse.Open(new Vector2(0f, 2f), scene =>
        {
            RigCourse.Ground(scene);
            RigCourse.Block(scene, "Wall", new Vector2(2.5f, 0f), new Vector2(10f, height));
        });
        // The doll has to come to rest first, because the search starts from its body and hand
        // positions.
        course.SettleStanding();
        return course;
    }

    private static RopeHold OverTheTop(RigCourse course)
    {
        var finder = new RopeHoldFinder { Search = HoldSearch.OverTheTop };
        var body = course.BodyPosition;
        Assert.True(finder.Best(course.Run.Host.World, course.Rope, course.Rope.HandPoint(0), body, Vector2.Zero, 0f, false, null, out var hold), $"body {body} hand {course.Rope.HandPoint(0)}");
        return hold;
    }

    [Fact]
    public void At_an_edge_below_the_hand_the_pilot_takes_the_roof_beyond_it()
    {
        using var course = BeforeWall(0.5f);
        var hold = OverTheTop(course);
        Assert.True(hold.Top, $"{hold} body {course.BodyPosition}");
        // The wall is 0.5 high, so the anchor must lie within 0.1 of its roof.
        Assert.InRange(hold.Anchor.Y, 0.4f, 0.6f);
        Assert.True(hold.Anchor.X > 2.5f);
    }

    [Fact]
    public void Below_an_edge_out_of_reach_the_pilot_climbs_by_a_hold_high_up_the_wall()
    {
        using var course = BeforeWall(60f);
        var hold = OverTheTop(course);
        Assert.False(hold.Top);
        // The wall's face is at x 2.5, so this hold is on the face and not on the roof 60 up.
        Assert.InRange(hold.Anchor.X, 2.4f, 2.6f);
        Assert.True(hold.Anchor.Y - course.BodyPosition.Y >= 6f);
    }
}
