/*
 * Checks the city's segments at three levels. The plans are read as plain data for their roofs,
 * gaps and goons; then all of them are built in a row in an otherwise bare scene and probed with
 * rays for places to hook a rope; last, a real chase shows what the streamer switches on and
 * resets. The probing rests on three helpers: GapHeight chooses a height where there is no roof,
 * HoldAheadAndAbove searches from that point, and Reach limits the search. Failed probes are
 * collected and reported together with plan name and position.
 */
using System.Numerics;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Environment;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Scenes;

public class CitySegmentTests
{
    /// <summary>Reach of the rope's long search ray.</summary>
    private const float Reach = 24f;

    [Fact]
    public void There_are_at_least_twelve_segments_each_starting_and_ending_with_a_building_on_whole_floors()
    {
        var plans = CitySegments.All;
        Assert.True(plans.Count >= 12);
        foreach (var plan in plans)
        {
            var buildings = plan.Pieces.Where(p => p.Kind == CityPieceKind.Building).ToList();
            Assert.True(buildings.Min(b => b.X) <= 4f, plan.Name + " starts with a gap");
            Assert.True(buildings.Max(b => b.Right) >= plan.Length - 10f, plan.Name + " ends with a wide gap");
            foreach (var b in buildings)
            {
                // the kit's sizes, so the colliders stand exactly where the plan says
                Assert.Contains((int)b.Width, BuildingArt.Widths);
                // A roof is the street plus the ground floor plus whole floors, so nothing may
                // remain after dividing by the floor height.
                Assert.Equal(0f, (b.Y - CitySegments.StreetY - BuildingArt.GroundHeight) % BuildingArt.FloorHeight, 3);
                Assert.True(b.Y > FallDeath.DeathHeight + 15f, plan.Name + " has a roof too close to the deadly depth");
            }
        }
        Assert.Equal(plans.Count, plans.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void The_gentle_segments_keep_every_roof_at_the_launch_roof_without_goons_and_the_openings_start_with_a_long_roof()
    {
        for (int i = 0; i < CitySegments.Gentle; i++)
        {
            var plan = CitySegments.All[i];
            var buildings = plan.Pieces.Where(p => p.Kind == CityPieceKind.Building).OrderBy(b => b.X).ToList();
            // no step up anywhere, so there is no wall to fall against
            Assert.All(buildings, b => Assert.Equal(CityScene.LaunchRoof, b.Y));
            Assert.DoesNotContain(plan.Pieces, p => p.Kind == CityPieceKind.Enemy);
            Assert.Equal(0f, buildings[0].X);
            if (i >= CitySegments.Openings) continue;
            // the roof runs on unbroken from the launch roof far enough that an idle doll meets the pursuer first
            float reach = buildings[0].Right;
            // The filter runs lazily and reads reach as it grows, which follows a chain of
            // touching roofs. With roofs 0-20, 18-45 and 45-62, reach goes 20, 45, 62; a list made
            // beforehand would keep to 20 and lose the third. The order by x is needed for this,
            // and a roof that starts past reach ends the chain.
            foreach (var b in buildings.Skip(1).Where(b => b.X <= reach)) reach = MathF.Max(reach, b.Right);
            Assert.True(reach >= 60f, $"{plan.Name}: the first stretch ends at {reach}");
        }
        Assert.True(CitySegments.Gentle >= EndlessManager.SmallestGentleSet);
    }

    /// <summary>
    /// All segments one after another, as the streamer lays them (the first once more at the end), and a probe every
    /// two units along the way: standing on each roof, and crossing each gap at the height of its higher side.
    /// </summary>
    [Fact]
    public void Everywhere_along_every_segment_something_to_hook_lies_within_reach_ahead_and_above()
    {
        using var run = new HeadlessRunner();
        var plans = CitySegments.All;
        var starts = new List<float>();
        run.Load(80, "chain", s =>
        {
            // The layers are set up before anything is built, since the rays below pick out
            // buildings and rope surfaces by layer.
            GameLayers.Configure(s.Host.World);
            float x = 0f;
            // One round more than there are plans: the remainder brings the first plan back at the
            // end, so probes near the end of the last plan still have something ahead of them.
            for (int i = 0; i <= plans.Count; i++)
            {
                var segment = CitySegmentBuilder.Build(s, i, plans[i % plans.Count], new List<GameObject>());
                segment.Transform.Position = new Vector3(x, 0f, 0f);
                starts.Add(x);
                x += plans[i % plans.Count].Length;
            }
        });
        run.Step();
        var world = run.Host.World;
        var missing = new List<string>();
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            for (float local = 0f; local < plan.Length; local += 2f)
            {
                float x = starts[i] + local;
                // where segments meet, the roofs of both count
                bool onRoof = world.Raycast(new Vector2(x, 80f), -Vector2.UnitY, 120f, GameLayers.Buildings, out var top) && top.Point.Y > CitySegments.StreetY + 1f;
                float y = onRoof ? top.Point.Y + 1.3f : GapHeight(plan, local) + 2f;
                var at = new Vector2(x, y);
                if (!HoldAheadAndAbove(world, at)) missing.Add($"{plan.Name} at {local} (y {y})");
            }
        }
        Assert.True(missing.Count == 0, "nothing to hook from: " + string.Join(", ", missing));
    }

    /// <summary>The higher roof beside a gap (the next segment's first roof counts as street level here).</summary>
    private static float GapHeight(CitySegmentPlan plan, float x)
    {
        var buildings = plan.Pieces.Where(p => p.Kind == CityPieceKind.Building).ToList();
        // Last and First give the nearest roofs on either side, which relies on the plan listing
        // its buildings from left to right. Between a roof of height 6 on the left and 9 on the
        // right the result is 9; a side without a building counts as street level.
        float left = buildings.Where(b => b.Right <= x).Select(b => b.Y).DefaultIfEmpty(CitySegments.StreetY).Last();
        float right = buildings.Where(b => b.X >= x).Select(b => b.Y).DefaultIfEmpty(CitySegments.StreetY).First();
        return MathF.Max(left, right);
    }

    /// <summary>
    /// Searches twice: first a fan of rays for a surface the rope can hit, then a grid of points
    /// for background scenery. One find is enough.
    /// </summary>
    private static bool HoldAheadAndAbove(PhysicsWorld world, Vector2 from)
    {
        for (float deg = 2f; deg <= 88f; deg += 2f)
        {
            var dir = new Vector2(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
            // The hit must be at least one unit ahead and one above, so flat rays need distance:
            // at 4 degrees a hit counts from about 14.3 units on.
            if (world.Raycast(from, dir, Reach, GameLayers.RopeSurfaces, out var hit) && hit.Distance > 0.5f
                && hit.Point.X - from.X >= 1f && hit.Point.Y - from.Y >= 1f) return true;
        }
        // the towers behind catch a rope anywhere the flight line reaches them unhindered
        for (float dx = 1f; dx <= Reach; dx += 1f)
            for (float dy = 1f; dy <= 12f; dy += 1f)
            {
                var p = from + new Vector2(dx, dy);
                // The grid is a rectangle but the rope's reach is a circle, so corners drop out:
                // (22, 10) is about 24.2 away, past 24.
                if ((p - from).Length() > Reach || !world.OverlapPoint(p, GameLayers.BackgroundScenery, out _)) continue;
                // The scenery counts only if no rope surface stands between the doll and that
                // point, as the rope would catch there first.
                if (!world.Raycast(from, p - from, (p - from).Length(), GameLayers.RopeSurfaces, out _)) return true;
            }
        return false;
    }

    [Fact]
    public void At_the_start_only_the_first_segment_is_on_and_only_its_markers_have_made_goons_and_pickups()
    {
        using var game = new CityGame();
        game.Run.Step();
        var streamer = game.Streamer;
        var active = streamer.Segments.Where(s => s.ActiveSelf).ToList();
        Assert.Single(active);
        Assert.Same(streamer.Segments[streamer.lastIndex], active[0]);
        Assert.InRange(streamer.lastIndex, 0, 2);
        // Segments and plans share their index, so the active segment's number also finds the plan
        // whose markers are counted.
        var plan = CitySegments.All[streamer.lastIndex];
        int goons = game.Run.Scene.FindObjectsOfType<Enemy>().Count;
        // The goons are counted over the whole scene, so one made by another segment's marker
        // would break the match.
        Assert.Equal(plan.Pieces.Count(p => p.Kind == CityPieceKind.Enemy), goons);
        int pickups = game.Run.Scene.FindObjectsOfType<HealthPickup>().Count;
        Assert.Equal(plan.Pieces.Count(p => p.Kind == CityPieceKind.Pickup), pickups);
    }

    [Fact]
    public void A_segment_that_comes_round_again_has_its_loose_props_back_where_they_were_made()
    {
        using var game = new CityGame();
        game.Run.Step();
        var streamer = game.Streamer;
        var segment = streamer.Segments.First(s => s.GetComponentsInChildren<HomePose>().Count > 0);
        var crate = segment.GetComponentsInChildren<HomePose>()[0].GameObject;
        // Taken before the crate is disturbed, and relative to the segment, so moving the segment
        // to x = 700 later does not affect the comparison.
        var home = crate.Transform.LocalPosition;
        segment.SetActive(true);
        crate.Transform.Position += new Vector3(3f, -40f, 0f);
        crate.GetComponent<RigidBody>()!.Velocity = new Vector2(5f, -20f);
        game.Run.Step();
        // Off, moved, on again is what a segment goes through when it comes round, and switching
        // it on must bring the crate home.
        segment.SetActive(false);
        segment.Transform.Position = new Vector3(700f, 0f, 0f);
        segment.SetActive(true);
        game.Run.Step();
        Assert.Equal(home.X, crate.Transform.LocalPosition.X, 2);
        // Height is compared to one decimal, more loosely than x, because a frame of gravity has
        // already acted on the crate; the speed of about 20 given above must be gone too.
        Assert.Equal(home.Y, crate.Transform.LocalPosition.Y, 1);
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.Length() < 1f);
    }
}
