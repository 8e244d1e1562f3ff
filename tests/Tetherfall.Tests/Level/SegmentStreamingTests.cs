/*
 * Tests the endless level's streaming: as the body moves past the current point, a randomly drawn
 * segment is activated and laid after the last one, and old segments are switched off. The fixture
 * builds inactive segments, a body and a streamer around a chosen seed, and the tests push the
 * body forward and run until currentPoint advances. They check positions, the number of active
 * segments, and the range of the draw, which the streamer exposes as difficulty.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Randomness;
using Tetherfall.Level;

namespace Tetherfall.Tests.Level;

public class SegmentStreamingTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRunner Run;
        public readonly List<GameObject> Segments = new();
        public GameObject Body = null!;
        public SegmentStreamer Streamer = null!;

        public Fixture(Func<SegmentStreamer> make, int seed = 12345, int start = 0, int count = 10, int length = 30)
        {
            Run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { Seed = seed });
            Run.Load(1, "streaming", s =>
            {
                for (int i = 0; i < count; i++)
                {
                    var seg = new GameObject(s, "segment " + i);
                    // An unlikely spot off the track, with y and z not zero, so a placement that
                    // leaves any coordinate unset is noticed.
                    seg.Transform.Position = new Vector3(-500, 7, 3);
                    seg.Add(new EndlessPart { Length = length });
                    seg.SetActive(false);
                    Segments.Add(seg);
                }
                Body = new GameObject(s, "Body");
                // The streamer gets its segments, body and start point before it joins the scene,
                // since it needs them for the first placement.
                var streamer = make();
                streamer.Segments = Segments;
                streamer.spiderBody = Body;
                streamer.currentPoint = start;
                Streamer = new GameObject(s, "streamer").Add(streamer);
            });
        }

        public int ActiveCount => Segments.Count(s => s.ActiveSelf);

        public void MoveBody(float x)
        {
            Body.Transform.Position = new Vector3(x, 0, 0);
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_first_segment_lies_at_the_current_point_and_the_next_waits_for_x_strictly_beyond_it()
    {
        using var f = new Fixture(() => new EndlessManager(), start: 40);
        var first = f.Segments.Single(s => s.ActiveSelf);
        Assert.Equal(new Vector3(40, 0, 0), first.Transform.Position);
        Assert.Equal(5, f.Streamer.difficulty);

        f.MoveBody(40);
        // Thirty idle frames at exactly x 40 rule out a placement that is merely late, so the
        // comparison must be strict.
        f.Run.Step(30);
        Assert.Equal(1, f.ActiveCount);
        f.MoveBody(40.01f);
        // Waits for up to a second instead of one frame, because a draw that hits an active
        // segment is repeated in a later frame.
        Assert.True(f.Run.RunUntil(() => f.ActiveCount == 2, 1f));
        var second = f.Segments.Single(s => s.ActiveSelf && s != first);
        Assert.Equal(new Vector3(70, 0, 0), second.Transform.Position);
        // currentPoint is where the newest segment starts, not where it ends: 40 plus the length
        // of 30 gives 70.
        Assert.Equal(70, f.Streamer.currentPoint);
    }

    [Fact]
    public void At_most_three_segments_are_active_after_each_placement_and_the_choice_widens_to_ten()
    {
        using var f = new Fixture(() => new EndlessManager(), count: 12);
        var difficulties = new List<int> { f.Streamer.difficulty };
        var placements = new List<int> { f.Streamer.lastIndex };
        for (int p = 1; p < 8; p++)
        {
            int before = f.Streamer.usedSegments.Count;
            // Half a unit beyond the current point is enough to call for one segment, and the
            // point then moves 30 ahead of the body, so no second one follows.
            float x = f.Streamer.currentPoint + 0.5f;
            f.Body.Transform.Position = new Vector3(x, 0, 0);
            Assert.True(f.Run.RunUntil(() => f.Streamer.currentPoint > x, 2f));
            difficulties.Add(f.Streamer.difficulty);
            placements.Add(f.Streamer.lastIndex);
            Assert.True(f.ActiveCount <= 3);
            Assert.All(f.Segments.Where(s => s.ActiveSelf), s => Assert.Equal(0f, s.Transform.Position.Y));
            Assert.All(f.Segments.Where(s => s.ActiveSelf), s => Assert.Equal(0f, s.Transform.Position.Z));
        }
        // The range starts at 5 and grows by 2 with each placement: 5, 7, 9, and then 10, where
        // the bound stops it from reaching 11.
        Assert.Equal([5, 7, 9, 10, 10, 10, 10, 10], difficulties);
        // the three active ones are exactly the three newest placements
        Assert.Equal(placements.TakeLast(3).OrderBy(i => i), f.Streamer.usedSegments.OrderBy(i => i));
        Assert.Equal(3, f.ActiveCount);
    }

    /// <summary>
    /// Plays one run for a seed and returns the segment indices in order of placement, with the
    /// range after each one in difficulties. The runner is disposed on return, so repeated calls
    /// are independent.
    /// </summary>
    private static List<int> Placements(int seed, int count, out List<int> difficulties)
    {
        using var f = new Fixture(() => new EndlessManager { openingSegments = 3, gentleSegments = 5, gentlePlacements = 3 }, seed: seed, count: 12);
        var placements = new List<int> { f.Streamer.lastIndex };
        difficulties = [f.Streamer.difficulty];
        while (placements.Count < count)
        {
            float x = f.Streamer.currentPoint + 0.5f;
            f.Body.Transform.Position = new Vector3(x, 0, 0);
            Assert.True(f.Run.RunUntil(() => f.Streamer.currentPoint > x, 2f));
            placements.Add(f.Streamer.lastIndex);
            difficulties.Add(f.Streamer.difficulty);
        }
        return placements;
    }

    [Fact]
    public void A_gentle_start_draws_the_first_segment_from_the_openings_the_next_from_the_gentle_set_then_widens_as_usual()
    {
        var starts = new HashSet<(int, int, int)>();
        var later = new List<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var placements = Placements(seed, 7, out var difficulties);
            Assert.InRange(placements[0], 0, 2);
            Assert.InRange(placements[1], 0, 4);
            Assert.InRange(placements[2], 0, 4);
            // The first three segments are active together, and an active one cannot be drawn, so
            // their indices must differ.
            Assert.Equal(3, placements.Take(3).Distinct().Count());
            starts.Add((placements[0], placements[1], placements[2]));
            later.AddRange(placements.Skip(3));
            // the ramp begins after the gentle set: three beyond it, then two more a placement, up to the bound
            Assert.Equal([3, 3, 8, 10, 10, 10, 10], difficulties);
            // The same seed must replay the same run, so the choices depend on nothing but the
            // seeded source.
            Assert.Equal(placements, Placements(seed, 7, out _));
        }
        // runs differ from each other, and after the gentle start the choice reaches the rest
        Assert.True(starts.Count >= 6, $"only {starts.Count} different starts in 12 runs");
        // Indices from 5 up lie outside the gentle set and can only come from the widened range.
        Assert.Contains(later, i => i >= 5);
    }

    [Fact]
    public void A_draw_that_hits_an_active_segment_delays_the_placement_by_one_frame()
    {
        // find a seed whose second draw repeats the first segment, replaying the engine's random source
        int seed = Enumerable.Range(1, 500).First(s =>
        {
            var r = new RandomSource(s);
            int first = r.Range(0, 3);
            // Mirrors the order and ranges of the streamer's draws: one from 3, then from 5. For
            // example 2, 2, 4 fits: the repeat costs a frame and the third draw succeeds. If the
            // streamer's draws change, this search must change with them.
            return r.Range(0, 5) == first && r.Range(0, 5) != first;
        });
        using var f = new Fixture(() => new EndlessManager(), seed: seed);
        f.Body.Transform.Position = new Vector3(1, 0, 0);
        f.Run.Step();
        Assert.Equal(1, f.ActiveCount);
        // The first frame spent its draw on the active segment, so nothing moved. The second frame
        // places the segment at 30.
        Assert.Equal(0, f.Streamer.currentPoint);
        f.Run.Step();
        Assert.Equal(2, f.ActiveCount);
        Assert.Equal(30, f.Streamer.currentPoint);
    }

    [Fact]
    public void The_helicopter_streamer_starts_with_segment_zero_and_keeps_its_choice_of_four()
    {
        using var f = new Fixture(() => new HelikopterManager(), count: 4);
        Assert.True(f.Segments[0].ActiveSelf);
        for (int p = 0; p < 5; p++)
        {
            float x = f.Streamer.currentPoint + 0.5f;
            f.Body.Transform.Position = new Vector3(x, 0, 0);
            // With just four segments a draw hits an active one more often, so the wait is longer
            // than in the other tests.
            Assert.True(f.Run.RunUntil(() => f.Streamer.currentPoint > x, 5f));
            Assert.InRange(f.Streamer.lastIndex, 0, 3);
            Assert.Equal(4, f.Streamer.difficulty);
        }
    }
}
