using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The arena's hall as <see cref="ArenaLayout"/> places it: the back wall of window bays a little behind the play, the
/// floor either side of the furnace shaft, the walls and the roof, the girders, and the lamps hanging on chains
/// (background scenery, so a rope thrown near one catches it). Every solid part is on the ground layer, so ropes
/// hold on it, the doll stands and climbs on it and a fall's revive lands on it.
/// </summary>
public static class ArenaHall
{
    /// <summary>Plates are drawn in squares of this size, so the view draws only the squares it sees.</summary>
    public const float Chunk = 16f;

    /// <summary>Share of the camera's movement the back wall follows: it stands a little behind the play (sideways only, so its foot stays on the floor).</summary>
    public static readonly Vector2 BackWallShare = new(0.25f, 0f);

    /// <summary>The back wall is dimmed, so the girders and the fighters stand out against it.</summary>
    private static readonly Color BackWallShade = new(0.72f, 0.7f, 0.8f);

    /// <summary>The shaft's far wall, deep in shadow above the furnace.</summary>
    private static readonly Color ShaftWallShade = new(0.3f, 0.26f, 0.27f);

    /// <summary>The shaft's walls, blackened by the furnace.</summary>
    private static readonly Color Soot = new(0.55f, 0.45f, 0.42f);

    private const int BackWallOrder = -90, LampOrder = -40, GlowOrder = -50, SolidOrder = -10, GirderOrder = -8, GrateOrder = -5;

    public static void Build(Scene scene)
    {
        var art = GameArt.Shared.Arena;
        var hall = new GameObject(scene, "Hall");
        BackWall(hall, art);

        float far = ArenaLayout.Right + ArenaLayout.Thickness;
        float roofTop = ArenaLayout.Roof + ArenaLayout.Thickness;
        float deep = ArenaLayout.ShaftBottom - 10f;
        float shaft = ArenaLayout.ShaftHalfWidth;
        Floor(hall, art, "FloorLeft", -far, -shaft, deep);
        Floor(hall, art, "FloorRight", shaft, far, deep);
        Solid(hall, art, "ShaftBottom", -shaft, deep, shaft, ArenaLayout.ShaftBottom);
        Solid(hall, art, "WallLeft", -far, ArenaLayout.Floor, ArenaLayout.Left, roofTop);
        Solid(hall, art, "WallRight", ArenaLayout.Right, ArenaLayout.Floor, far, roofTop);
        Solid(hall, art, "Roof", ArenaLayout.Left, ArenaLayout.Roof, ArenaLayout.Right, roofTop);

        // the shaft's far wall, blackened, behind the furnace's light
        var shaftWall = hall.AddChild("ShaftWall");
        shaftWall.Transform.Position = new Vector3(0f, ArenaLayout.Floor, 0f);
        shaftWall.Add(new SpriteRenderer { Sprite = art.Plate, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(2f * shaft, ArenaLayout.Floor - ArenaLayout.ShaftBottom), Color = ShaftWallShade, SortingLayerName = SortingLayers.Background, SortingOrder = GlowOrder - 1 });
        var glow = hall.AddChild("ShaftGlow");
        glow.Transform.Position = new Vector3(0f, ArenaLayout.ShaftBottom, 0f);
        glow.Add(new SpriteRenderer { Sprite = art.ShaftGlow, DrawMode = SpriteDrawMode.Stretched, Size = new Vector2(2f * shaft, ArenaLayout.Floor - ArenaLayout.ShaftBottom), SortingLayerName = SortingLayers.Background, SortingOrder = GlowOrder });
        var grate = hall.AddChild("Grate");
        grate.Transform.Position = new Vector3(0f, ArenaLayout.Floor, 0f);
        grate.Add(new SpriteRenderer { Sprite = art.Grate, SortingLayerName = SortingLayers.Background, SortingOrder = GrateOrder });

        for (int i = 0; i < ArenaLayout.Girders.Length; i++) Girder(hall, art, i);
        foreach (var (x, y) in ArenaLayout.Lamps) Lamp(hall, art, x, y);
    }

    private static void BackWall(GameObject hall, ArenaSprites art)
    {
        var wall = hall.AddChild("BackWall");
        wall.Transform.Position = new Vector3(0f, ArenaLayout.Floor, 0f);
        float width = 2f * (ArenaLayout.Right + ArenaLayout.Thickness) + 2f * ArenaArt.BayWidth;
        wall.Add(new SpriteRenderer
        {
            Sprite = art.Bay, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(width, ArenaArt.BayHeight), Color = BackWallShade,
            SortingLayerName = SortingLayers.Background, SortingOrder = BackWallOrder,
        });
        wall.Add(new PralaxBackGround { prallaxEffectMultiplier = BackWallShare });
    }

    /// <summary>
    /// The floor's walking surface with its striped lip, on a body of sooty plates reaching down past the shaft's
    /// foot. Only the lip is ground: the shaft's walls below it give no hold to a rope or a hand, so a doll that
    /// drops in falls, and is put back on the floor, instead of hanging in the shaft for good.
    /// </summary>
    private static void Floor(GameObject hall, ArenaSprites art, string name, float x0, float x1, float bottom)
    {
        float lip = ArenaLayout.Floor - ArenaLayout.LipDepth;
        Solid(hall, art, name + "Body", x0, bottom, x1, lip, GameLayers.Default, Soot);
        var floor = Solid(hall, art, name, x0, lip, x1, ArenaLayout.Floor);
        floor.Tag = ObjectTags.Ground;
        var deck = floor.AddChild("Deck");
        deck.Transform.Position = new Vector3((x0 + x1) / 2f, ArenaLayout.Floor, 0f);
        deck.Add(new SpriteRenderer { Sprite = art.Deck, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(x1 - x0, ArenaArt.DeckDepth), SortingLayerName = SortingLayers.Background, SortingOrder = SolidOrder + 1 });
    }

    /// <summary>A box from (x0, y0) to (x1, y1), of the ground layer unless told, drawn in riveted plates.</summary>
    private static GameObject Solid(GameObject hall, ArenaSprites art, string name, float x0, float y0, float x1, float y1,
        int layer = GameLayers.Ground, Color? tint = null)
    {
        var o = hall.AddChild(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(x1 - x0, y1 - y0), Friction = 0.6f });
        for (float y = y1; y > y0 + 0.01f; y -= Chunk)
        {
            for (float x = x0; x < x1 - 0.01f; x += Chunk)
            {
                float w = MathF.Min(Chunk, x1 - x), h = MathF.Min(Chunk, y - y0);
                var piece = o.AddChild("Plates");
                piece.Transform.Position = new Vector3(x + w / 2f, y, 0f);
                piece.Add(new SpriteRenderer { Sprite = art.Plate, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, h), Color = tint ?? Color.White, SortingLayerName = SortingLayers.Background, SortingOrder = SolidOrder });
            }
        }
        return o;
    }

    private static void Girder(GameObject hall, ArenaSprites art, int index)
    {
        var (x0, x1, top) = ArenaLayout.Girders[index];
        var o = hall.AddChild("Girder " + (index + 1));
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3((x0 + x1) / 2f, top - ArenaArt.GirderDepth / 2f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(x1 - x0, ArenaArt.GirderDepth), Friction = 0.6f });
        o.Add(new SpriteRenderer { Sprite = art.Girder, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(x1 - x0, ArenaArt.GirderDepth), SortingLayerName = SortingLayers.Background, SortingOrder = GirderOrder });
        // a girder against a wall needs no plate at that end
        foreach (float x in new[] { x0, x1 })
        {
            if (x <= ArenaLayout.Left || x >= ArenaLayout.Right) continue;
            var end = o.AddChild("End");
            end.Transform.Position = new Vector3(x, o.Transform.Position.Y, 0f);
            end.Add(new SpriteRenderer { Sprite = art.GirderEnd, SortingLayerName = SortingLayers.Background, SortingOrder = GirderOrder + 1 });
        }
    }

    /// <summary>A lamp on a chain from the roof, lighting the air below it; the lamp catches a rope.</summary>
    private static void Lamp(GameObject hall, ArenaSprites art, float x, float y)
    {
        var o = hall.AddChild("Lamp");
        o.Layer = GameLayers.Background;
        o.Transform.Position = new Vector3(x, y, 0f);
        o.Add(new BoxCollider { Size = new Vector2(1.5f, 0.9f), Offset = new Vector2(0f, -0.55f) });
        o.Add(new SpriteRenderer { Sprite = art.Lamp, SortingLayerName = SortingLayers.Background, SortingOrder = LampOrder });
        var chain = o.AddChild("Chain");
        chain.Transform.LocalPosition = Vector3.Zero;
        chain.Add(new SpriteRenderer { Sprite = art.Chain, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(art.Chain.Size.X, ArenaLayout.Roof - y), SortingLayerName = SortingLayers.Background, SortingOrder = LampOrder - 1 });
        var cone = o.AddChild("Light");
        cone.Transform.LocalPosition = new Vector3(0f, -0.85f, 0f);
        cone.Add(new SpriteRenderer { Sprite = art.LightCone, SortingLayerName = SortingLayers.Background, SortingOrder = LampOrder + 1 });
    }
}
