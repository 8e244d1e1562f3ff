using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>
/// The forest's pieces for a story level: the floor at y = 0 with ravines between its stretches (a ravine is a fall),
/// trees whose trunks and crowns catch a rope but stop nothing, rocks that stop the doll and turn a charging beast,
/// ferns, logs, and the beasts with their riders.
/// </summary>
public static class ForestPieces
{
    /// <summary>How deep the earth under the floor reaches, past the height below which a fall is fatal.</summary>
    public const float EarthDepth = 40f;

    /// <summary>The floor from x0 to x1, its top at y = 0, with a bank at each end that meets a ravine.</summary>
    public static GameObject Ground(StoryStage s, float x0, float x1, bool bankLeft = true, bool bankRight = true)
    {
        var art = GameArt.Shared.Forest;
        float w = x1 - x0;
        var o = s.Root.AddChild("ForestFloor");
        o.Layer = GameLayers.Ground;
        o.Tag = Services.ObjectTags.Ground;
        o.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, 0f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(w, EarthDepth), Offset = new Vector2(0f, -EarthDepth / 2f) });
        o.Add(new SpriteRenderer { Sprite = art.Ground, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, art.Ground.Size.Y), SortingOrder = 5 });
        var earth = o.AddChild("Earth");
        earth.Transform.LocalPosition = new Vector3(0f, -art.Ground.Size.Y + 0.5f, 0f);
        earth.Add(new SpriteRenderer { Sprite = art.Earth, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, EarthDepth), SortingOrder = 4 });
        if (bankRight) Bank(o, w / 2f, flip: false);
        if (bankLeft) Bank(o, -w / 2f, flip: true);
        s.AddFooting(x0, x1, 0f);
        return o;
    }

    private static void Bank(GameObject floor, float x, bool flip)
    {
        var bank = floor.AddChild("Bank");
        bank.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        bank.Add(new SpriteRenderer { Sprite = GameArt.Shared.Forest.Bank, FlipX = flip, SortingOrder = 6 });
    }

    /// <summary>A tree standing at x: a tall or short trunk under a broad or round crown, all of it a hold for the rope.</summary>
    public static GameObject Tree(StoryStage s, float x, bool tall = true, bool broad = true)
    {
        var art = GameArt.Shared.Forest;
        var trunkSprite = tall ? art.TrunkTall : art.TrunkShort;
        var crownSprite = broad ? art.CrownBroad : art.CrownRound;
        var o = s.Root.AddChild("Tree");
        o.Layer = GameLayers.Background;
        o.Transform.LocalPosition = new Vector3(x, s.RoofAt(x), 0f);
        float h = trunkSprite.Size.Y;
        o.Add(new BoxCollider { Size = new Vector2(trunkSprite.Size.X * 0.6f, h), Offset = new Vector2(0f, h / 2f) });
        o.Add(new SpriteRenderer { Sprite = trunkSprite, SortingOrder = -22 });
        var crown = o.AddChild("Crown");
        crown.Layer = GameLayers.Background;
        crown.Transform.LocalPosition = new Vector3(0f, h - 0.4f, 0f);
        crown.Add(new CircleCollider { Radius = crownSprite.Size.Y * 0.45f });
        crown.Add(new SpriteRenderer { Sprite = crownSprite, SortingOrder = -21 });
        return o;
    }

    /// <summary>A pine on the floor at x; only scenery, behind the trees that hold ropes.</summary>
    public static GameObject Pine(StoryStage s, float x) => Scenery(s, "Pine", GameArt.Shared.Forest.Pine, x, -30);

    public static GameObject Fern(StoryStage s, float x) => Scenery(s, "Fern", GameArt.Shared.Forest.Fern, x, 7);

    public static GameObject Mushrooms(StoryStage s, float x) => Scenery(s, "Mushrooms", GameArt.Shared.Forest.Mushrooms, x, 7);

    /// <summary>A boulder on the floor at x: the doll stands and climbs on it, and a beast that walks up to it turns about.</summary>
    public static GameObject Boulder(StoryStage s, float x)
    {
        var sprite = GameArt.Shared.Forest.Boulder;
        var o = Scenery(s, "Boulder", sprite, x, 3);
        o.Layer = GameLayers.Ground;
        o.Add(new PolygonCollider
        {
            Points = [new(-sprite.Size.X * 0.46f, 0f), new(sprite.Size.X * 0.46f, 0f), new(sprite.Size.X * 0.3f, sprite.Size.Y * 0.8f), new(-sprite.Size.X * 0.28f, sprite.Size.Y * 0.85f)],
        });
        return o;
    }

    /// <summary>A beast with its rider on the floor at x, facing -x, its patrol held between the rocks on either side.</summary>
    public static GameObject Beast(StoryStage s, float x) => RhinoTemplates.Rhino.Instantiate(s.Scene, new Vector3(x, s.RoofAt(x), 0f), 0f, s.Root.Transform);

    private static GameObject Scenery(StoryStage s, string name, Sprite sprite, float x, int order)
    {
        var o = s.Root.AddChild(name);
        o.Transform.LocalPosition = new Vector3(x, s.RoofAt(x), 0f);
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        return o;
    }
}
