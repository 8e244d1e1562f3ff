/*
 * Builds the menu's scenery from shared art through static methods that keep no state between
 * calls. City and Forest each create a root object and hang the sky, glow, far layer, near layer,
 * standing surface and props under it, using the small private helpers. Depth comes from sorting
 * orders alone, from -100 for the sky up to -29 for the front props. Neither root carries a
 * collider: Ledge makes that as a separate object, so the doll needs it beside whichever backdrop
 * is shown.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The menu's world: a dusk skyline for the city, a twilight wood for the forest, and between them the one
/// rooftop ledge where the idle doll stands (both backdrops line their surface up with it).
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Half the view's height in world units; Sky and Gradient both derive their height from it as
    /// 2 * 5.4 + 1 = 11.8, so they must change together.
    /// </summary>
    public const float OrthographicSize = 5.4f;

    /// <summary>Where the doll stands: the ledge's top and the doll's home x, right of the menu's buttons.</summary>
    public const float GroundTop = -3.3f;
    /// <summary>
    /// Both surfaces and the collider are centred 1.2 to the right of this, and the props are
    /// placed relative to it, so moving it carries them along while skyline and trees stay put.
    /// </summary>
    public const float DollHome = 4.6f;

    // far and near skyline: x, width, height, style
    private static readonly (float X, float W, float H, BuildingStyle Style)[] FarCity =
    [
        (-12f, 12f, 34f, BuildingStyle.Glass), (-7.5f, 8f, 26f, BuildingStyle.Concrete), (-3.2f, 16f, 40f, BuildingStyle.Glass),
        (1.8f, 8f, 22f, BuildingStyle.Brick), (5.8f, 12f, 31f, BuildingStyle.Concrete), (10.5f, 16f, 36f, BuildingStyle.Glass),
    ];

    /// <summary>
    /// Widths and heights are sizes before scaling: 12 wide at City's scale of 0.5 shows as 6
    /// units. The gap between x -0.9 and 8.8 leaves room behind the doll at 4.6.
    /// </summary>
    private static readonly (float X, float W, float H, BuildingStyle Style)[] NearCity =
    [
        (-10.8f, 12f, 16f, BuildingStyle.Brick), (-5.4f, 8f, 22f, BuildingStyle.Concrete), (-0.9f, 12f, 13f, BuildingStyle.Brick),
        (8.8f, 8f, 19f, BuildingStyle.Glass),
    ];

    private static readonly (float X, float Scale)[] FarTrees =
        [(-11f, 1.3f), (-8.6f, 1.6f), (-6f, 1.2f), (-3.4f, 1.7f), (-0.8f, 1.4f), (1.9f, 1.6f), (4.4f, 1.25f), (7f, 1.7f), (9.7f, 1.35f), (12f, 1.5f)];

    /// <summary>
    /// As in the near skyline, the wide gap from -1.6 to 8.4 keeps trunks away from the doll.
    /// </summary>
    private static readonly (float X, float Scale)[] NearTrees =
        [(-10f, 1.5f), (-5.8f, 1.8f), (-1.6f, 1.45f), (8.4f, 1.7f), (11.6f, 1.5f)];

    /// <summary>
    /// In both scenes the far tint is darker than the near one, which keeps the two layers apart.
    /// </summary>
    private static readonly Color FarTint = new(0.40f, 0.36f, 0.58f);
    private static readonly Color NearTint = new(0.68f, 0.62f, 0.78f);
    private static readonly Color ForestFarTint = new(0.22f, 0.36f, 0.40f);
    private static readonly Color ForestNearTint = new(0.46f, 0.62f, 0.55f);

    public static GameObject City(Scene scene)
    {
        var art = GameArt.Shared;
        var root = new GameObject(scene, "CityBackGround");
        Sky(root, "sky/city-dusk", Color.FromBytes(36, 30, 74), Color.FromBytes(150, 72, 110), Color.FromBytes(246, 160, 98));
        Glow(root, art, new Vector2(-3.5f, -3.2f), 11f, Color.FromBytes(255, 186, 110).WithAlpha(0.55f));

        var buildings = art.Buildings;
        // The seed comes from x alone, so -7.5 gives -75 and moving a building also changes its
        // seed. The near row adds 7 to its seeds.
        foreach (var b in FarCity) Building(root, buildings, b.Style, b.W, b.H, b.X, -5.6f, 0.32f, FarTint, -80, (int)(b.X * 10));
        foreach (var b in NearCity) Building(root, buildings, b.Style, b.W, b.H, b.X, -6.2f, 0.5f, NearTint, -60, (int)(b.X * 10) + 7);

        // the ledge the doll stands on: the top of a concrete block whose roof slab is the surface
        var ledge = buildings.Plan(BuildingStyle.Concrete, 12f, 12f, seed: 3);
        var block = root.AddChild("Rooftop");
        // Subtracting the planned height puts that height 0.3 below GroundTop, leaving the last
        // 0.3 to the roof slab. For a height of 12 the block's origin would be at -3.3 - 0.3 - 12
        // = -15.6. The plan's own Height is used instead of the requested 12, so the surface
        // follows what was really planned.
        block.Transform.LocalPosition = new Vector3(DollHome + 1.2f, GroundTop - 0.3f - ledge.Height, 0f);
        foreach (var piece in ledge.Pieces) Piece(block, piece, Color.White, -40);

        var props = art.Props;
        Prop(root, props.Lamp, new Vector2(DollHome + 4.3f, GroundTop), 1f, -30);
        Prop(root, props.Barrel, new Vector2(DollHome - 2.6f, GroundTop), 1f, -30);
        // One order lower than the barrel, so the barrel is drawn in front where the two overlap.
        Prop(root, props.Crate, new Vector2(DollHome - 3.6f, GroundTop), 1f, -31);
        return root;
    }

    public static GameObject Forest(Scene scene)
    {
        var art = GameArt.Shared;
        var props = art.Props;
        var root = new GameObject(scene, "ForestBackGround");
        Sky(root, "sky/forest-dusk", Color.FromBytes(14, 34, 48), Color.FromBytes(52, 96, 92), Color.FromBytes(214, 190, 120));
        Glow(root, art, new Vector2(-2.5f, -2.6f), 10f, Color.FromBytes(255, 224, 150).WithAlpha(0.45f));

        // The far trees' scales are cut by 0.7, so a listed 1.3 becomes 0.91; the near trees use
        // theirs unchanged.
        foreach (var t in FarTrees) Tree(root, props, t.X, -4.4f, t.Scale * 0.7f, ForestFarTint, -80);
        foreach (var t in NearTrees) Tree(root, props, t.X, -4.8f, t.Scale, ForestNearTint, -60);

        // a mossy rock shelf in the ledge's place
        var shelf = root.AddChild("Shelf");
        // No height is subtracted here, unlike the city's block, so the Foundation sprite's pivot
        // decides where the visible surface falls against GroundTop.
        shelf.Transform.LocalPosition = new Vector3(DollHome + 1.2f, GroundTop, 0f);
        shelf.Add(new SpriteRenderer
        {
            Sprite = props.Foundation,
            DrawMode = SpriteDrawMode.Tiled,
            Size = new Vector2(12f, 3f),
            Color = new Color(0.55f, 0.78f, 0.58f),
            SortingLayerName = SortingLayers.Background,
            SortingOrder = -40,
        });
        // The bushes sit 0.1 below the surface so that their bases sink into the shelf, which is
        // drawn behind them.
        Prop(root, props.Bush, new Vector2(DollHome - 3.4f, GroundTop - 0.1f), 1f, -30);
        Prop(root, props.BushSmall, new Vector2(DollHome + 3.8f, GroundTop - 0.1f), 1f, -30);
        Prop(root, props.BushSmall, new Vector2(DollHome - 1.6f, GroundTop - 0.1f), 0.8f, -29);
        return root;
    }

    /// <summary>The ledge's collider, shared by both backdrops.</summary>
    public static GameObject Ledge(Scene scene)
    {
        var ledge = new GameObject(scene, "MenuLedge");
        // The box is 1 high and centred on the object, so lowering it by 0.5 puts its top exactly
        // at GroundTop. It spans 6 units either side of x 5.8, from -0.2 to 11.8.
        ledge.Transform.Position = new Vector3(DollHome + 1.2f, GroundTop - 0.5f, 0f);
        ledge.Add(new BoxCollider { Size = new Vector2(12f, 1f) });
        return ledge;
    }

    /// <summary>The menu's music: its own theme, looped.</summary>
    public static Sound[] Songs() => [new Sound { name = Content.SoundNames.MenuTheme, clip = SoundLibrary.Shared.Get(Content.SoundNames.MenuTheme) }];

    /// <summary>The map card's picture of each map: a shopfront for the city, a canopy for the forest.</summary>
    public static Sprite?[] MapPictures()
    {
        var art = GameArt.Shared;
        // The order matters to callers that index by map: city first, forest second.
        return [art.Buildings.Ground(BuildingStyle.Brick, 8), art.Props.TreeCanopy];
    }

    public static Sprite? CoinIcon() => null;

    private static void Sky(GameObject root, string name, Color top, Color middle, Color horizon)
    {
        var sky = root.AddChild("Sky");
        sky.Add(new SpriteRenderer
        {
            Sprite = Gradient(name, top, middle, horizon),
            DrawMode = SpriteDrawMode.Stretched,
            Size = new Vector2(60f, 2f * OrthographicSize + 1f),
            SortingLayerName = SortingLayers.Background,
            SortingOrder = -100,
        });
    }

    /// <summary>
    /// The size is a scale factor on the glow sprite, not a width in world units. Order -90 puts it
    /// over the sky but behind the buildings and trees.
    /// </summary>
    private static void Glow(GameObject root, GameArt art, Vector2 at, float size, Color color)
    {
        var glow = root.AddChild("Glow");
        glow.Transform.LocalPosition = new Vector3(at, 0f);
        glow.Transform.LocalScale = new Vector3(size, size, 1f);
        glow.Add(new SpriteRenderer { Sprite = art.Effects.SoftGlow, Color = color, SortingLayerName = SortingLayers.Background, SortingOrder = -90 });
    }

    private static void Building(GameObject root, BuildingKit kit, BuildingStyle style, float width, float height, float x, float bottom, float scale, Color tint, int order, int seed)
    {
        // The plan is made at full size and the parent's scale shrinks all its pieces together: 12
        // by 34 at 0.32 shows as about 3.8 by 10.9. Scaling the pieces one by one would leave
        // their offsets too wide.
        var plan = kit.Plan(style, width, height, seed);
        var obj = root.AddChild("Building");
        obj.Transform.LocalPosition = new Vector3(x, bottom, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        foreach (var piece in plan.Pieces) Piece(obj, piece, tint, order);
    }

    private static void Piece(GameObject parent, BuildingPiece piece, Color tint, int order)
    {
        var obj = parent.AddChild(piece.Kind.ToString());
        obj.Transform.LocalPosition = new Vector3(piece.Offset, 0f);
        obj.Add(new SpriteRenderer { Sprite = piece.Sprite, Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }

    private static void Tree(GameObject root, PropSprites props, float x, float bottom, float scale, Color tint, int order)
    {
        var tree = root.AddChild("Tree");
        tree.Transform.LocalPosition = new Vector3(x, bottom, 0f);
        tree.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var trunk = tree.AddChild("Trunk");
        trunk.Add(new SpriteRenderer { Sprite = props.TreeTrunk, Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = order });
        var canopy = tree.AddChild("Canopy");
        // Starting the canopy at 0.9 of the trunk's height overlaps the trunk's top tenth, so no
        // gap shows. The offset is local and grows with the tree's scale.
        canopy.Transform.LocalPosition = new Vector3(0f, props.TreeTrunk.Size.Y * 0.9f, 0f);
        // One order above the trunk hides the join; it also puts canopies over the trunks of
        // neighbouring trees in the same layer.
        canopy.Add(new SpriteRenderer { Sprite = props.TreeCanopy, Color = tint, SortingLayerName = SortingLayers.Background, SortingOrder = order + 1 });
    }

    private static void Prop(GameObject root, Sprite sprite, Vector2 at, float scale, int order)
    {
        var prop = root.AddChild(sprite.Name);
        // Raises the sprite by the part of it below its pivot, so its bottom edge rests on at.Y
        // whatever the pivot. With pivot 0.5, height 1 and scale 0.8 the lift is 0.4.
        prop.Transform.LocalPosition = new Vector3(at.X, at.Y + sprite.Pivot.Y * sprite.Size.Y * scale, 0f);
        prop.Transform.LocalScale = new Vector3(scale, scale, 1f);
        prop.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
    }

    private static Sprite Gradient(string name, Color top, Color middle, Color horizon)
    {
        const int h = 256;
        // Colour changes only from row to row, so two columns are enough; Sky stretches them to 60
        // units.
        var image = new Image(2, h);
        for (int y = 0; y < h; y++)
        {
            float t = y / (h - 1f); // 0 at the top
            // Both halves reach the middle colour at 0.55, so no seam shows there. Row 0 is
            // exactly the top colour and row 255, where t is 1, the horizon colour.
            var c = t < 0.55f ? Color.Lerp(top, middle, t / 0.55f) : Color.Lerp(middle, horizon, (t - 0.55f) / 0.45f);
            image.SetPixel(0, y, c);
            image.SetPixel(1, y, c);
        }
        // 256 pixels over 11.8 units is about 21.7 pixels per unit, which makes the sprite's own
        // height equal to the one Sky asks for.
        return Sprite.Whole(new Texture(name, image), h / (2f * OrthographicSize + 1f));
    }
}
