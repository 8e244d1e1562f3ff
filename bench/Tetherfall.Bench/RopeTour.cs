using System.Numerics;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "rope-tour OUTDIR [WIDTHxHEIGHT]": plays the practice scene in the real window with scripted mouse buttons (a
/// rope in flight, a held swing, two ropes, a tap, landing, walking, climbing) and saves a PNG of each moment.
/// </summary>
internal static class RopeTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("rope-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        var script = tour.Script;
        host.Scenes.LoadNow(SceneIndex.Practice);
        var body = host.Scene.Find(PlayerDoll.BodyName)!;
        var balance = body.GetComponent<RagdollBalanceControll>()!;

        void Frames(float seconds) => tour.Frames(seconds);
        void Shot(string name)
        {
            var p = body.Transform.Position;
            tour.Shot(name, $"body ({p.X:0.0}, {p.Y:0.0}) grounded {balance.grounded} walled {balance.walled}");
        }
        Vector2 Pixels(Vector2 world) => tour.Pixels(world);

        Frames(2.5f);
        Shot("01-landed");
        Frames(1.5f);
        Shot("02-walking");
        script.Press(0, Pixels(new Vector2(14.3f, 9.5f)));
        Frames(0.25f);
        Shot("03-rope-in-flight");
        Frames(0.6f);
        Shot("04-swinging");
        Frames(0.5f);
        script.Press(1, Pixels(body.Transform.Position2 + new Vector2(10f, 12f)));
        Frames(0.7f);
        Shot("05-two-ropes");
        script.Release(0);
        script.Release(1);
        Frames(0.4f);
        script.Press(0, Pixels(body.Transform.Position2 + new Vector2(12f, 10f)));
        Frames(0.08f);
        script.Release(0);
        Frames(0.5f);
        Shot("06-tap-swing");
        Frames(3f);
        Shot("07-after-the-swing");
        Frames(4f);
        Shot("08-later");
        return 0;
    }
}
