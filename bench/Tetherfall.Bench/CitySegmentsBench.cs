/*
 * Measures every segment in isolation. Run walks the segment list and hands each plan to Cross,
 * which builds a fresh headless world with only that segment in it, lets the autopilot drive, and
 * steps frame by frame until the doll is across, has fallen or is out of time. Seconds comes back
 * null unless the doll got across, and that decides which figure Run prints.
 */
using System.Numerics;
using Tetherfall.Autopilot;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Bench;

/// <summary>
/// "city-segments": each city segment alone, the doll standing on its first roof and the autopilot on: how fast it
/// crosses the segment (units per second, from standing) and how often it got stuck on the way.
/// </summary>
internal static class CitySegmentsBench
{
    /// <summary>
    /// Game time, counted in frames: 20 s at 60 frames a second allows 1,200 steps.
    /// </summary>
    public const float MaxSeconds = 20f;

    public static int Run()
    {
        var plans = CitySegments.All;
        for (int index = 0; index < plans.Count; index++)
        {
            var (seconds, stuck, reached) = Cross(index, plans[index]);
            string name = $"city.segment.{index:00}";
            // Without a crossing time there is no speed to work out, so the x position where the
            // run stopped is printed instead.
            if (seconds is { } s) Figures.Print(name + ".speed", plans[index].Length / s, "u/s");
            else Figures.Print(name + ".reached", reached, "units");
            Figures.Print(name + ".stuck", stuck, "times", "0");
        }
        return 0;
    }

    private static (float? Seconds, int Stuck, float Reached) Cross(int index, CitySegmentPlan plan)
    {
        using var run = new HeadlessRunner();
        var pilot = new AutopilotInput(run.Host, run.Input, active: true);
        run.Host.InputSource = pilot;
        // Filled in by the load callback; the frame loop below needs it set by then.
        GameObject body = null!;
        run.Load(72, "segment", s =>
        {
            s.Host.World.Gravity = PlayerDoll.Gravity;
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, HitJointTemplate.Pool);
            RopeSoundBank.AudioManager(s);
            CitySegmentBuilder.Build(s, index, plan, new List<GameObject>());
            var first = plan.Pieces[0];
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(first.X + 3f, first.Y + 2f, 0f));
            body = PlayerDoll.BodyOf(doll);
            body.GetComponent<ActivateSwinging>()!.activationTime = 0f;
            var camera = SceneBits.FollowingCamera(s, body.Transform, CityScene.OrthographicSize);
            camera.ScreenX = CityScene.ScreenX;
            camera.ScreenY = CityScene.ScreenY;
        });
        for (int f = 0; f < MaxSeconds * 60f; f++)
        {
            var p = body.Transform.Position2;
            // The finish lies 6 units short of the segment's end, while Run divides the full
            // length by the time. A 60-unit segment counts as crossed past x 54; at frame 300 that
            // is 5 s, so 12 u/s.
            if (p.X > plan.Length - 6f) return (f / 60f, pilot.Pilot.Unstuck, p.X);
            // A doll this low has dropped off the roofs, so the remaining frames are skipped and
            // the segment counts as not crossed.
            if (p.Y < -30f) break;
            run.Step();
        }
        return (null, pilot.Pilot.Unstuck, body.Transform.Position.X);
    }
}
