using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;

namespace Tetherfall.Scenes;

/// <summary>
/// A story scene's cut scene: the camera leaves the doll for a point that glides through the given stops (over what
/// the scene holds, ending back at the doll), the chapter's title shows meanwhile, and at the end (or on a skip) the
/// camera is the doll's again.
/// </summary>
public static class StoryCutScene
{
    public const string ViewName = "CutSceneView";

    /// <summary>When the title card shows and goes, seconds from the start.</summary>
    public const float TitleFrom = 0.4f, TitleFor = 3.6f;

    /// <summary>
    /// Adds the cut scene; <paramref name="stops"/> are (seconds, x, y), the first at 0 and the last at the doll's
    /// place, at the cut scene's end. Made after the audio manager, so the sting replaces the theme it started.
    /// </summary>
    /// <remarks>
    /// The backdrop is moved with the camera's jump at the start, so its layers stand as if the scene had opened
    /// where the cut scene does; they then follow the pan back like any camera move.
    /// </remarks>
    public static CutScenePlayer Add(Scene scene, FollowCamera camera, Transform body, StoryInterface ui, GameObject? backdrop, string? intro, float introTime,
        params (float Time, float X, float Y)[] stops)
    {
        var view = new GameObject(scene, ViewName);
        view.Transform.Position = new Vector3(stops[0].X, stops[0].Y, 0f);
        var xs = new (float, float)[stops.Length];
        var ys = new (float, float)[stops.Length];
        for (int i = 0; i < stops.Length; i++)
        {
            xs[i] = (stops[i].Time, stops[i].X);
            ys[i] = (stops[i].Time, stops[i].Y);
        }
        float end = stops[^1].Time;
        var pan = new AnimationClip("CutScenePan", end)
            .Animate(AnimatedProperty.PositionX, Curve.Smooth(xs))
            .Animate(AnimatedProperty.PositionY, Curve.Smooth(ys));

        var timeline = new Timeline()
            .Add(new AnimationTrack(view, pan))
            .Add(new ActivationTrack(ui.Title, TitleFrom, TitleFrom + TitleFor, activeAfter: false))
            .Add(new CallTrack()
                .At(0f, () =>
                {
                    var from = camera.Transform.Position;
                    camera.Target = view.Transform;
                    camera.SnapNow();
                    if (backdrop != null) backdrop.Transform.Position += camera.Transform.Position - from;
                })
                .At(end, () => camera.Target = body));
        timeline.Duration = end;

        var o = new GameObject(scene, "CutScene");
        o.Add(new TimelinePlayer { Timeline = timeline });
        return o.Add(new CutScenePlayer { IntroAudio = intro, introTime = introTime, SkipText = ui.SkipText });
    }
}
