/*
 * Checks how a thrown rope is timed, shaped and coloured by reading the rig's line renderers after
 * stepping a headless run. The timing tests touch the screen and step until the hooked flag or the
 * attach sound shows which phase has been reached. The shape tests skip the touch and call the
 * drawing methods with a chosen progress, so they set the line's point count themselves first. The
 * skin tests store a skin before the scene loads and then only read the lines.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>The rope's flight and snap in time, its shape, and its colour by skin.</summary>
public class RopeDrawingTests
{
    [Fact]
    public void A_throw_of_24_units_flies_for_0_6_s_then_straightens_for_0_25_s()
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 24f));
        rig.Touch(0, new Vector2(24.5f, 0f));
        float start = rig.Run.Time;
        Assert.True(rig.Line(0).Enabled);
        Assert.Equal(1, rig.Playing(RopeRig.ShotClip));
        Assert.Equal(12, rig.Line(0).PositionCount);

        // The attach sound marks the end of the flight and the hooked flag the end of the
        // straightening, so one loop times both phases. The 2 s cap ends the loop if the rope
        // never hooks, and the missing value then fails the test.
        float? landed = null, hooked = null;
        while (hooked == null && rig.Run.Time - start < 2f)
        {
            rig.Run.Step();
            if (landed == null && rig.Playing(RopeRig.AttachClip) > 0) landed = rig.Run.Time - start;
            if (rig.Rope.hooked[0]) hooked = rig.Run.Time - start;
        }
        // Time moves in steps of 0.02 s, so the landing may show up one step early or late; the
        // extra 0.001 absorbs rounding.
        Assert.InRange(landed!.Value, 0.6f - 0.021f, 0.6f + 0.021f);
        Assert.InRange(hooked!.Value - landed.Value, 0.25f - 0.001f, 0.25f + 0.03f);
        rig.Run.Step();
        // The 12 flight points have given way to a plain segment whose second point is the anchor.
        Assert.Equal(2, rig.Line(0).PositionCount);
        Assert.Equal(rig.Rope.targets[0], rig.Line(0).GetPosition(1));
    }

    [Fact]
    public void A_throw_that_finds_nothing_flies_to_the_touched_point_and_vanishes()
    {
        using var rig = RopeRig.Open();
        rig.Touch(0, new Vector2(8f, 0f));
        // Even a miss raises the hooked flag when its flight ends, and the next step lowers it
        // again, so the wait has to stop on exactly that frame.
        Assert.True(rig.Run.RunUntil(() => rig.Rope.hooked[0], 1f));
        Assert.Equal(new Vector3(8f, 0f, 0f), rig.Rope.targets[0]);
        Assert.Equal(0, rig.Playing(RopeRig.AttachClip));
        rig.Run.Step();
        Assert.False(rig.Line(0).Enabled);
        Assert.False(rig.Rope.hooked[0]);
        Assert.False(rig.Rope.addSpiderForces[0]);
    }

    [Fact]
    public void A_throw_that_finds_nothing_leaves_its_arm_s_miss_mark_where_it_ended_and_a_hold_leaves_none()
    {
        // The wall covers x from 6 to 10 and y from -20 to 20, so it serves the second throw and
        // leaves the left side open for the miss.
        using var course = RigCourse.Open(new Vector2(0f, 0f), s => RigCourse.Block(s, "Wall", new Vector2(6f, -20f), new Vector2(4f, 40f)));
        var marks = course.Rope.missMarks;
        Assert.All(marks, m => Assert.False(m!.Showing));

        // up and to the left, where nothing stands within the long ray's reach
        var sky = course.BodyPosition + new Vector2(-6f, 9f);
        course.Press(0, sky);
        // A miss raises the hooked flag too, so the mark must already be showing in the frame that
        // ends this wait.
        Assert.True(course.Run.RunUntil(() => course.Rope.hooked[0] || marks[0]!.Showing, 1.5f));
        Assert.True(marks[0]!.Showing);
        Assert.False(marks[1]!.Showing);
        Assert.Equal(course.Rope.targets[0].X, marks[0]!.Transform.Position.X, 3);
        Assert.Equal(course.Rope.targets[0].Y, marks[0]!.Transform.Position.Y, 3);
        Assert.True(course.Run.RunUntil(() => !marks[0]!.Showing, RopeMissMark.Duration + 0.1f));
        // The first touch has to be over before the next press, which would otherwise be a second
        // touch beside a held one.
        course.Release(0);
        course.Run.Step(3);

        course.Press(1, new Vector2(7f, course.BodyPosition.Y + 2f));
        Assert.True(course.Run.RunUntil(() => course.Rope.hooked[1], 1.5f));
        Assert.True(course.Rope.targetHit[1]);
        Assert.All(marks, m => Assert.False(m!.Showing));
    }

    /// <summary>Largest distance of the rope's points 1 to n-1 from the straight line along +x from the hand.</summary>
    private static float Bulge(RopeRig rig, int n)
    {
        float most = 0f;
        for (int i = 1; i < n; i++) most = MathF.Max(most, MathF.Abs(rig.Line(0).GetPosition(i).Y));
        return most;
    }

    [Theory]
    [InlineData(2, 0f, false)] // the flight starts straight
    [InlineData(2, 1f, false)] // an even wobble count ends the flight straight
    [InlineData(3, 1f, true)] // an odd one ends it wavy
    public void The_growing_rope_wobbles_by_the_wobble_count(int wobbles, float percent, bool wavy)
    {
        using var rig = RopeRig.Open(configure: r =>
        {
            r.wobbleCount = wobbles;
            r.waveSize = 1f;
        });
        rig.Line(0).PositionCount = 12;
        rig.Rope.SetPoints(new Vector3(10f, 0f, 0f), percent, 0f, 0);
        Assert.Equal(wavy, Bulge(rig, 12) > 0.1f);
        // The last of the 12 points has index 11 and is placed at 11/12 of the length reached, not
        // at the tip: 10 × 1 × 11/12 is about 9.17 at full progress, and 0 at the start.
        Assert.Equal(10f * percent * 11f / 12f, rig.Line(0).GetPosition(11).X, 3);
    }

    [Fact]
    public void Straightening_ends_flat_on_the_anchor()
    {
        using var rig = RopeRig.Open(configure: r => r.waveSize = 1f);
        rig.Line(0).PositionCount = 12;
        rig.Rope.Straighten(new Vector3(0f, 10f, 0f), 0f, 90f, 0);
        // This rope points straight up, so its waves show in X rather than in Y.
        Assert.True(MathF.Abs(rig.Line(0).GetPosition(3).X) > 0.1f);
        rig.Rope.Straighten(new Vector3(0f, 10f, 0f), 1f, 90f, 0);
        for (int i = 1; i < 12; i++) Assert.Equal(0f, rig.Line(0).GetPosition(i).X, 4);
        Assert.Equal(new Vector3(0f, 10f, 0f), rig.Line(0).GetPosition(11));
    }

    [Fact]
    public void With_a_resolution_of_one_no_flight_points_are_written()
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 6f), r => r.resolution = 1);
        rig.Touch(0, new Vector2(6.5f, 0f));
        // A resolution of 1 leaves room for point 0 alone, so the flight must not write index 1 or
        // higher. Landing still gives the line its two points.
        Assert.Equal(1, rig.Line(0).PositionCount);
        Assert.True(rig.UntilAttached(0));
        Assert.Equal(2, rig.Line(0).PositionCount);
    }

    [Fact]
    public void RotatePoint_turns_counter_clockwise_about_the_pivot()
    {
        // The offset from the pivot is (2, 0); a quarter turn makes it (0, 2), which added to (1,
        // 1) gives (1, 3).
        var p = SwingingScript.RotatePoint(new Vector2(3f, 1f), new Vector2(1f, 1f), 90f);
        Assert.Equal(1f, p.X, 5);
        Assert.Equal(3f, p.Y, 5);
    }

    [Theory]
    [InlineData(24, 241, 196, 163, 0.35f)]
    [InlineData(27, 53, 134, 20, 1f)]
    [InlineData(7, 0, 0, 0, 0.2f)]
    public void A_skin_with_a_rope_colour_paints_both_ropes(int skin, int r, int g, int b, float width)
    {
        using var rig = RopeRig.Open(beforeLoad: run => StoredKeys.Skin.Write(run.Host.Store, skin));
        var expected = Color.FromBytes(r, g, b);
        for (int a = 0; a < 2; a++)
        {
            Assert.Equal(expected, rig.Line(a).StartColor);
            Assert.Equal(expected, rig.Line(a).EndColor);
            Assert.Equal(width, rig.Line(a).WidthMultiplier);
        }
    }

    [Fact]
    public void A_skin_without_a_rope_colour_keeps_the_scene_look()
    {
        using var rig = RopeRig.Open(beforeLoad: run => StoredKeys.Skin.Write(run.Host.Store, 5));
        // White is what the rig gives its lines at the start, so skin 5 has left them alone.
        Assert.Equal(Color.White, rig.Line(0).StartColor);
        Assert.Equal(1f, rig.Line(1).WidthMultiplier);
    }

    [Fact]
    public void Rope_links_swap_the_colours_of_skins_27_and_28()
    {
        Assert.True(RopeColors.TryGetForLink(27, out var c27, out _));
        Assert.True(RopeColors.TryGet(28, out var c28, out _));
        Assert.Equal(c28, c27);
        // Skin 24 stands outside the swap, so its link keeps the colour and width of its own rope.
        Assert.True(RopeColors.TryGetForLink(24, out var c24, out var w24));
        Assert.Equal(Color.FromBytes(241, 196, 163), c24);
        Assert.Equal(0.35f, w24);
    }
}
