using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>Small builders the play scenes share: static blocks, props, the following camera, the pool.</summary>
public static class SceneBits
{
    public const string GroundTag = "Ground";
    public const string MovableObjectTag = "MovableObject";

    /// <summary>A static box from its bottom-left corner, drawn in a flat colour.</summary>
    public static GameObject Block(Scene scene, string name, Vector2 bottomLeft, Vector2 size, int layer, Color color,
        string sortingLayer = SortingLayers.Buildings, int order = 0)
    {
        var o = new GameObject(scene, name) { Layer = layer };
        o.Transform.Position = (bottomLeft + size / 2f).WithZ();
        o.Add(new BoxCollider { Size = size });
        o.Add(new SpriteRenderer
        {
            Sprite = PlainShapes.Of(scene.Host).Box,
            DrawMode = SpriteDrawMode.Stretched,
            Size = size,
            Color = color,
            SortingLayerName = sortingLayer,
            SortingOrder = order,
        });
        return o;
    }

    /// <summary>A loose crate the rope can drag.</summary>
    public static GameObject Crate(Scene scene, string name, Vector2 centre, float side, float mass, Color color)
    {
        var o = new GameObject(scene, name) { Tag = MovableObjectTag, Layer = GameLayers.Props };
        o.Transform.Position = centre.WithZ();
        o.Add(new RigidBody { Mass = mass, LinearDrag = 0.2f });
        o.Add(new BoxCollider { Size = new Vector2(side), Friction = 0.5f });
        o.Add(new SpriteRenderer
        {
            Sprite = PlainShapes.Of(scene.Host).Box,
            DrawMode = SpriteDrawMode.Stretched,
            Size = new Vector2(side),
            Color = color,
            SortingOrder = 1,
        });
        return o;
    }

    /// <summary>The main camera, following a target with a little lead to the right.</summary>
    public static FollowCamera FollowingCamera(Scene scene, Transform target, float orthographicSize, Color sky)
    {
        var o = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(target.Position.X, target.Position.Y, -10f);
        o.Add(new Camera { OrthographicSize = orthographicSize, BackgroundColor = sky });
        var follow = o.Add(new FollowCamera { Target = target, ScreenX = 0.4f, ScreenY = 0.45f, Damping = new Vector2(0.35f, 0.5f) });
        follow.Lens.OrthographicSize = orthographicSize;
        return follow;
    }

    /// <summary>The scene's pool; every play scene makes it first, so others find it when they are made.</summary>
    public static ObjectPooler Pool(Scene scene, params ObjectPooler.Pool[] pools)
        => new GameObject(scene, "ObjectPooler").Add(new ObjectPooler { pools = pools.ToList() });
}
