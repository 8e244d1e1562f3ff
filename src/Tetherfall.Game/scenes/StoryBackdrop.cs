using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Scenes;

/// <summary>
/// The skies of the story scenes, each its own time and place: the rooftops at sunset, the construction yard's cranes
/// against the dusk, the helicopter run's night with searchlights sweeping it, and the woods. Each is made for the
/// scene's view size, and a dark underlay below the nearest layer keeps the sky's bright foot out of sight when the
/// camera drops far.
/// </summary>
public static class StoryBackdrop
{
    /// <summary>The dusk skyline with the low sun and a few clouds drifting with the far city.</summary>
    public static GameObject Sunset(Scene scene, Vector2 at, float orthographicSize = StoryPlay.OrthographicSize)
    {
        var sky = Skyline(scene, at, orthographicSize);
        var art = GameArt.Shared.Backdrop;
        // one drifting holder without a picture of its own, so the sun and the clouds never wrap
        var far = sky.AddChild("SunAndClouds");
        far.Add(new Environment.PralaxBackGround { prallaxEffectMultiplier = new Vector2(0.97f, 0.95f) });
        Piece(far, "Sun", art.Sun, new Vector2(8f, 4f), -95);
        var clouds = art.Clouds;
        (float X, float Y)[] places = [(-14f, 5f), (9f, 8f), (26f, 4f)];
        for (int i = 0; i < places.Length; i++) Piece(far, "Cloud " + (i + 1), clouds[i % clouds.Length], new Vector2(places[i].X, places[i].Y), -94);
        return sky;
    }

    private static void Piece(GameObject holder, string name, Sprite sprite, Vector2 at, int order)
    {
        var o = holder.AddChild(name);
        o.Transform.LocalPosition = at.WithZ();
        o.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }

    /// <summary>The dusk skyline with two rows of tower cranes and half-built towers between its layers.</summary>
    public static GameObject Yard(Scene scene, Vector2 at)
    {
        var sky = Skyline(scene, at);
        var story = GameArt.Shared.Story;
        float half = StoryPlay.OrthographicSize;
        SceneBits.Follower(sky, "CranesFar", story.CranesFar, new Vector2(0f, -half + 1f), new Vector2(story.CranesFar.Size.X * 4f, story.CranesFar.Size.Y),
            SpriteDrawMode.Tiled, new Vector2(0.88f, 0.86f), -88);
        SceneBits.Follower(sky, "CranesNear", story.CranesNear, new Vector2(0f, -half - 0.5f), new Vector2(story.CranesNear.Size.X * 4f, story.CranesNear.Size.Y),
            SpriteDrawMode.Tiled, new Vector2(0.76f, 0.72f), -82);
        return sky;
    }

    /// <summary>The skyline at night, cooler and darker, with searchlights sweeping slowly over it.</summary>
    public static GameObject Night(Scene scene, Vector2 at, float orthographicSize = StoryPlay.OrthographicSize)
    {
        var sky = Skyline(scene, at, orthographicSize);
        var night = new Color(0.42f, 0.48f, 0.78f);
        for (int i = 0; i < sky.Transform.ChildCount; i++)
        {
            var layer = sky.Transform.GetChild(i).GameObject.GetComponent<SpriteRenderer>();
            if (layer != null) layer.Color = night;
        }
        var light = GameArt.Shared.Story.Searchlight;
        // far off: the lights keep their places in the view while the city slides by
        var lamps = sky.AddChild("Searchlights");
        lamps.Add(new Environment.PralaxBackGround { prallaxEffectMultiplier = new Vector2(1f, 0.88f) });
        float[] xs = [-18f, 4f, 22f];
        for (int i = 0; i < xs.Length; i++)
        {
            var beam = lamps.AddChild("Searchlight " + (i + 1));
            beam.Transform.LocalPosition = new Vector3(xs[i], -orthographicSize - 2f, 0f);
            beam.Add(new SpriteRenderer { Sprite = light, SortingLayerName = SortingLayers.Background, SortingOrder = -87, Color = Color.White.WithAlpha(0.5f) });
            beam.Add(new Animator { Controller = Sweep(14f + 4f * i, i % 2 == 0 ? 1f : -1f) });
        }
        return sky;
    }

    /// <summary>The dusk sky over three rows of forest, for the scenes beyond the city.</summary>
    public static GameObject Woods(Scene scene, Vector2 at, float orthographicSize = StoryPlay.OrthographicSize)
        => Placed(SceneBits.Forestline(scene, orthographicSize), at, orthographicSize, WoodsFoot);

    private static GameObject Skyline(Scene scene, Vector2 at, float orthographicSize = StoryPlay.OrthographicSize)
        => Placed(SceneBits.Skyline(scene, orthographicSize), at, orthographicSize, CityFoot);

    /// <summary>The colours at the foot of the nearest city and forest layers.</summary>
    private static readonly Color CityFoot = Color.FromBytes(43, 38, 71), WoodsFoot = Color.FromBytes(29, 58, 54);

    /// <summary>The backdrop at the doll's start, with the underlay that follows its nearest layer.</summary>
    private static GameObject Placed(GameObject sky, Vector2 at, float orthographicSize, Color foot)
    {
        sky.Transform.Position = new Vector3(at.X, at.Y, 0f);
        const float depth = 40f;
        var under = SceneBits.Follower(sky, "Underlay", GameArt.Shared.Backdrop.Sky, new Vector2(0f, -orthographicSize - 0.2f - depth),
            new Vector2(140f, depth), SpriteDrawMode.Stretched, new Vector2(1f, 0.65f), -81);
        under.GetComponent<SpriteRenderer>()!.Color = foot;
        return sky;
    }

    /// <summary>A slow swing of a searchlight from side to side, seconds per swing and which way it starts.</summary>
    private static AnimatorController Sweep(float seconds, float side)
        => AnimatorController.Single(new AnimationClip("Sweep", seconds, loop: true)
            .Animate(AnimatedProperty.Rotation, Curve.Smooth((0f, 25f * side), (seconds / 2f, -25f * side), (seconds, 25f * side))));
}
