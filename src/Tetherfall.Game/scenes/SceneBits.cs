using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>Small builders the play scenes share: buildings, the street, props, the sky, the following camera, the pool.</summary>
public static class SceneBits
{
    /// <summary>
    /// A building from the content's kit standing on y = baseY with its left edge at x, as wide and tall as the kit
    /// allows near the wish; its collider is its whole front, on the given layer.
    /// </summary>
    public static GameObject Building(Scene scene, string name, float x, float width, float height, BuildingStyle style, int seed,
        int layer = GameLayers.Ground, string sortingLayer = SortingLayers.Background, int order = 0, Color? tint = null, float baseY = 0f)
    {
        var plan = GameArt.Shared.Buildings.Plan(style, width, height, seed, fireEscape: style == BuildingStyle.Brick);
        var o = new GameObject(scene, name) { Layer = layer };
        o.Transform.Position = new Vector3(x + plan.Width / 2f, baseY, 0f);
        o.Add(new BoxCollider { Size = new Vector2(plan.Width, plan.Height), Offset = new Vector2(0f, plan.Height / 2f) });
        foreach (var piece in plan.Pieces)
        {
            var p = o.AddChild(piece.Kind.ToString());
            p.Transform.LocalPosition = piece.Offset.WithZ();
            p.Add(new SpriteRenderer { Sprite = piece.Sprite, SortingLayerName = sortingLayer, SortingOrder = order, Color = tint ?? Color.White });
        }
        return o;
    }

    /// <summary>A point above the middle of a building's roof (made by <see cref="Building"/>), this high over it.</summary>
    public static Vector2 RoofSpot(GameObject building, float height)
    {
        float roof = building.GetComponent<BoxCollider>()?.Size.Y ?? 0f;
        return new Vector2(building.Transform.Position.X, building.Transform.Position.Y + roof + height);
    }

    /// <summary>The street from x0 to x1 with its top at y = topY, tagged "Ground", and its foundation below.</summary>
    public static GameObject Street(Scene scene, float x0, float x1, float topY = 0f)
    {
        var props = GameArt.Shared.Props;
        float w = x1 - x0;
        var o = new GameObject(scene, "Ground") { Layer = GameLayers.Ground, Tag = ObjectTags.Ground };
        o.Transform.Position = new Vector3((x0 + x1) / 2f, topY, 0f);
        o.Add(new BoxCollider { Size = new Vector2(w, 20f), Offset = new Vector2(0f, -10f) });
        o.Add(new SpriteRenderer { Sprite = props.Street, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, props.Street.Size.Y), SortingOrder = 5 });
        var below = o.AddChild("Foundation");
        below.Transform.LocalPosition = new Vector3(0f, -props.Street.Size.Y + 0.05f, 0f);
        below.Add(new SpriteRenderer { Sprite = props.Foundation, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, 16f), SortingOrder = 4 });
        return o;
    }

    /// <summary>A loose crate the rope can drag.</summary>
    public static GameObject Crate(Scene scene, string name, Vector2 centre, float mass)
    {
        var sprite = GameArt.Shared.Props.Crate;
        var o = new GameObject(scene, name) { Tag = ObjectTags.MovableObject, Layer = GameLayers.Props };
        o.Transform.Position = centre.WithZ();
        o.Add(new RigidBody { Mass = mass, LinearDrag = 0.2f });
        o.Add(new BoxCollider { Size = sprite.Size * 0.95f, Friction = 0.5f });
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 3 });
        return o;
    }

    /// <summary>The dusk sky and three city skylines, each following a share of the camera's movement.</summary>
    public static GameObject Skyline(Scene scene, float orthographicSize)
    {
        var sky = GameArt.Shared.Backdrop;
        return Backdrop(scene, orthographicSize, sky.CityFar, sky.CityMid, sky.CityNear);
    }

    /// <summary>The dusk sky and three ranks of forest behind the trees, each following a share of the camera's movement.</summary>
    public static GameObject Forestline(Scene scene, float orthographicSize)
    {
        var sky = GameArt.Shared.Backdrop;
        return Backdrop(scene, orthographicSize, sky.ForestFar, sky.ForestMid, sky.ForestNear);
    }

    private static GameObject Backdrop(Scene scene, float orthographicSize, Sprite far, Sprite mid, Sprite near)
    {
        var sky = GameArt.Shared.Backdrop;
        var root = new GameObject(scene, "BackGround");
        // the sky moves with the camera; it reaches well past the view both ways, for any framing of the target
        float h = 2f * orthographicSize + 12f;
        Follower(root, "Sky", sky.Sky, new Vector2(0f, -orthographicSize - 4f), new Vector2(140f, h), SpriteDrawMode.Stretched, Vector2.One, -100);
        Follower(root, "Stars", sky.Stars, new Vector2(0f, 1f), new Vector2(140f, orthographicSize + 8f), SpriteDrawMode.Tiled, Vector2.One, -99);
        // the skylines hold no rope: the farther, the more they fade into the sky's haze
        Follower(root, "Far", far, new Vector2(0f, -orthographicSize + 1.5f), new Vector2(far.Size.X * 4f, far.Size.Y), SpriteDrawMode.Tiled, new Vector2(0.92f, 0.9f), -90, SkylineHaze[0]);
        Follower(root, "Mid", mid, new Vector2(0f, -orthographicSize + 0.5f), new Vector2(mid.Size.X * 4f, mid.Size.Y), SpriteDrawMode.Tiled, new Vector2(0.82f, 0.8f), -85, SkylineHaze[1]);
        Follower(root, "Near", near, new Vector2(0f, -orthographicSize - 0.5f), new Vector2(near.Size.X * 4f, near.Size.Y), SpriteDrawMode.Tiled, new Vector2(0.7f, 0.65f), -80, SkylineHaze[2]);
        return root;
    }

    /// <summary>How much of each skyline shows through the sky's haze, far to near.</summary>
    public static readonly float[] SkylineHaze = [0.45f, 0.6f, 0.75f];

    /// <summary>A background layer under the root that follows the given share of the camera's movement.</summary>
    public static GameObject Follower(GameObject root, string name, Sprite sprite, Vector2 at, Vector2 size, SpriteDrawMode mode, Vector2 share, int order, float opacity = 1f)
    {
        var o = root.AddChild(name);
        o.Transform.LocalPosition = at.WithZ();
        o.Add(new SpriteRenderer { Sprite = sprite, DrawMode = mode, Size = size, SortingLayerName = SortingLayers.Background, SortingOrder = order, Color = Color.White.WithAlpha(opacity) });
        o.Add(new PralaxBackGround { prallaxEffectMultiplier = share });
        return o;
    }

    /// <summary>The main camera, following a target with a little lead to the right, with its shake service.</summary>
    public static FollowCamera FollowingCamera(Scene scene, Transform target, float orthographicSize)
    {
        var o = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(target.Position.X, target.Position.Y, -10f);
        o.Add(new Camera { OrthographicSize = orthographicSize, BackgroundColor = Color.FromBytes(34, 30, 52) });
        var follow = o.Add(new FollowCamera { Target = target, ScreenX = 0.4f, ScreenY = 0.38f, Damping = new Vector2(0.35f, 0.5f) });
        follow.Lens.OrthographicSize = orthographicSize;
        o.Add(new CameraShake());
        return follow;
    }

    /// <summary>The scene's pool; every play scene makes it first, so others find it when they are made.</summary>
    public static ObjectPooler Pool(Scene scene, params ObjectPooler.Pool[] pools)
        => new GameObject(scene, "ObjectPooler").Add(new ObjectPooler { pools = pools.ToList() });
}
