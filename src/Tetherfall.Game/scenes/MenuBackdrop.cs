using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The menu's world: a dusk skyline for the city, a twilight wood for the forest, and between them the one
/// rooftop ledge where the idle doll stands (both backdrops line their surface up with it).
/// </summary>
public static class MenuBackdrop
{
    public const float OrthographicSize = 5.4f;

    /// <summary>Where the doll stands: the ledge's top and the doll's home x, right of the menu's buttons.</summary>
    public const float GroundTop = -1.4f;
    public const float DollHome = 4.6f;

    private static readonly Color ForestSky = new(0.55f, 0.95f, 0.85f);

    public static GameObject City(Scene scene)
    {
        var art = GameArt.Shared;
        var sky = art.Backdrop;
        var root = new GameObject(scene, "CityBackGround");
        Sky(root, sky, Color.White);
        Layer(root, sky.CityFar, 0.55f, -5.0f, -80, -3f);
        Layer(root, sky.CityMid, 0.6f, -5.4f, -70, 5f);
        Layer(root, sky.CityNear, 0.7f, -5.6f, -60, -9f);

        // the ledge the doll stands on: the top of a concrete block whose roof slab is the surface
        var ledge = art.Buildings.Plan(BuildingStyle.Concrete, 12f, 12f, seed: 3);
        var block = root.AddChild("Rooftop");
        block.Transform.LocalPosition = new Vector3(DollHome + 1.2f, GroundTop - 0.3f - ledge.Height, 0f);
        foreach (var piece in ledge.Pieces) Piece(block, piece, -40);

        var props = art.Props;
        Prop(root, props.Lamp, new Vector2(DollHome + 4.3f, GroundTop), 1f, -30);
        Prop(root, props.Barrel, new Vector2(DollHome - 2.6f, GroundTop), 1f, -30);
        Prop(root, props.Crate, new Vector2(DollHome - 3.6f, GroundTop), 1f, -31);
        return root;
    }

    public static GameObject Forest(Scene scene)
    {
        var art = GameArt.Shared;
        var sky = art.Backdrop;
        var props = art.Props;
        var root = new GameObject(scene, "ForestBackGround");
        Sky(root, sky, ForestSky);
        Layer(root, sky.ForestFar, 0.45f, -5.0f, -80, -3f);
        Layer(root, sky.ForestMid, 0.42f, -5.4f, -70, 5f);
        Layer(root, sky.ForestNear, 0.36f, -5.8f, -60, -9f);

        // a mossy rock shelf in the ledge's place
        var shelf = root.AddChild("Shelf");
        shelf.Transform.LocalPosition = new Vector3(DollHome + 1.2f, GroundTop, 0f);
        shelf.Add(new SpriteRenderer
        {
            Sprite = props.Foundation,
            DrawMode = SpriteDrawMode.Tiled,
            Size = new Vector2(12f, 5f),
            Color = new Color(0.55f, 0.78f, 0.58f),
            SortingLayerName = SortingLayers.Background,
            SortingOrder = -40,
        });
        Prop(root, props.Bush, new Vector2(DollHome - 3.4f, GroundTop - 0.1f), 1f, -30);
        Prop(root, props.BushSmall, new Vector2(DollHome + 3.8f, GroundTop - 0.1f), 1f, -30);
        Prop(root, props.BushSmall, new Vector2(DollHome - 1.6f, GroundTop - 0.1f), 0.8f, -29);
        return root;
    }

    /// <summary>The ledge's collider, shared by both backdrops.</summary>
    public static GameObject Ledge(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);
        var ledge = new GameObject(scene, "MenuLedge") { Layer = GameLayers.Ground, Tag = ObjectTags.Ground };
        ledge.Transform.Position = new Vector3(DollHome + 1.2f, GroundTop - 0.5f, 0f);
        ledge.Add(new BoxCollider { Size = new Vector2(12f, 1f) });
        return ledge;
    }

    /// <summary>
    /// The idle doll on the ledge: the play doll with its rope and balance controllers left off (the menu's clicks
    /// must not fire ropes), its servos driven by <see cref="MenuBalance"/>.
    /// </summary>
    public static GameObject Doll(Scene scene)
    {
        float standing = -(DollLayout.LeftHip.Y + DollLayout.Foot.Y);
        var doll = PlayerDoll.Template.Instantiate(scene, new Vector3(DollHome, GroundTop + standing + 0.05f, 0f));
        doll.Name = "MenuDoll";
        var body = PlayerDoll.BodyOf(doll);
        if (body.GetComponent<RopeController>() is { } rope) rope.Enabled = false;
        if (body.GetComponent<ActivateSwinging>() is { } handOver) handOver.Enabled = false;
        var controller = body.GetComponent<RagdollBalanceControll>();
        if (controller != null) controller.Enabled = false;
        body.Add(new MenuBalance { balanceScripts = controller?.balanceScripts ?? doll.GetComponentsInChildren<Balance>(includeInactive: true) });
        return doll;
    }

    /// <summary>The menu's music: its own theme, looped.</summary>
    public static Sound[] Songs() => [new Sound { name = Services.SoundNames.MenuTheme, clip = SoundLibrary.Shared.Get(Services.SoundNames.MenuTheme) }];

    /// <summary>The map card's picture of each map: a shopfront for the city, a canopy for the forest.</summary>
    public static Sprite?[] MapPictures()
    {
        var art = GameArt.Shared;
        return [art.Buildings.Ground(BuildingStyle.Brick, 8), art.Props.TreeCanopy];
    }

    private static void Sky(GameObject root, BackdropSprites sky, Color tint)
    {
        float bottom = -OrthographicSize - 0.5f, height = 2f * OrthographicSize + 1f;
        var gradient = root.AddChild("Sky");
        gradient.Transform.LocalPosition = new Vector3(0f, bottom, 0f);
        gradient.Add(new SpriteRenderer { Sprite = sky.Sky, DrawMode = SpriteDrawMode.Stretched, Size = new Vector2(60f, height), Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = -100 });
        var stars = root.AddChild("Stars");
        stars.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        stars.Add(new SpriteRenderer { Sprite = sky.Stars, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(64f, 12f), Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = -99 });
        var sun = root.AddChild("Sun");
        sun.Transform.LocalPosition = new Vector3(-1.5f, -1.2f, 0f);
        sun.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        sun.Add(new SpriteRenderer { Sprite = sky.Sun, Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = -95 });
        var clouds = sky.Clouds;
        (float X, float Y)[] at = [(-6.5f, 3.6f), (2.5f, 2.4f), (8f, 4.1f)];
        for (int i = 0; i < at.Length; i++)
        {
            var cloud = root.AddChild("Cloud");
            cloud.Transform.LocalPosition = new Vector3(at[i].X, at[i].Y, 0f);
            cloud.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            cloud.Add(new SpriteRenderer { Sprite = clouds[i % clouds.Length], Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = -94 });
        }
    }

    /// <summary>A repeating skyline layer, scaled, its bottom at the given height; the offset picks which part shows.</summary>
    private static void Layer(GameObject root, Sprite sprite, float scale, float bottom, int order, float offset)
    {
        var layer = root.AddChild(sprite.Name);
        layer.Transform.LocalPosition = new Vector3(offset, bottom, 0f);
        layer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        layer.Add(new SpriteRenderer { Sprite = sprite, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(sprite.Size.X * 2f, sprite.Size.Y), SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }

    private static void Piece(GameObject parent, BuildingPiece piece, int order)
    {
        var obj = parent.AddChild(piece.Kind.ToString());
        obj.Transform.LocalPosition = new Vector3(piece.Offset, 0f);
        obj.Add(new SpriteRenderer { Sprite = piece.Sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }

    private static void Prop(GameObject root, Sprite sprite, Vector2 at, float scale, int order)
    {
        var prop = root.AddChild(sprite.Name);
        prop.Transform.LocalPosition = new Vector3(at.X, at.Y + sprite.Pivot.Y * sprite.Size.Y * scale, 0f);
        prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
        prop.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }
}
