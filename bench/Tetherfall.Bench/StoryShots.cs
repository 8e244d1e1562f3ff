using System.Globalization;
using Tetherfall.Autopilot;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "story-shots OUTDIR SCENE [DIFFICULTY] [SECONDS] [WIDTHxHEIGHT] [--german]": a story scene in the real window, its
/// cut scene watched, then played by the autopilot, with a PNG every two seconds: a look at a level while it is laid out.
/// </summary>
internal static class StoryShots
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("story-shots", "OUTDIR SCENE [DIFFICULTY] [SECONDS] [WIDTHxHEIGHT] [--german]", args, 4, out int exit);
        if (tour == null) return exit;
        int scene = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : RooftopsScene.BuildIndex;
        int difficulty = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        float seconds = args.Length > 3 ? float.Parse(args[3], CultureInfo.InvariantCulture) : 40f;
        var host = tour.Host;
        var pilot = new AutopilotInput(host, tour.Input, active: true);
        host.InputSource = pilot;
        StoredKeys.Difficulty.Write(host.Store, difficulty);
        StoredKeys.CutScene.Write(host.Store, 0);
        if (args.Contains("--german")) StoredKeys.Language.Write(host.Store, 1);
        host.Scenes.LoadNow(scene);
        int shots = 0;
        for (float t = 0f; t < seconds && host.Scenes.ActiveBuildIndex == scene; t += 2f)
        {
            var body = host.Scene.Find(PlayerDoll.BodyName);
            var health = body?.Root.GetComponent<Tetherfall.Health.PlayerHealth>();
            tour.Shot($"{++shots:00}-{t:000}s", $"scene {host.Scenes.ActiveBuildIndex} x {body?.Transform.Position.X:0.0} y {body?.Transform.Position.Y:0.0} health {health?.health:0.00} loads {host.Scenes.LoadCount}");
            tour.Frames(2f);
        }
        Console.WriteLine($"story-shots: ended in scene {host.Scenes.ActiveBuildIndex} after {host.Scenes.LoadCount} loads");
        return 0;
    }
}
