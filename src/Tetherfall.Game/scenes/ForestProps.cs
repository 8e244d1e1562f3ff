using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The forest's pieces, made under a segment's root at segment-local places. The ground is solid and tagged
/// "Ground" with its walking surface at y = 0; trees stand behind the path as background scenery (a rope holds on
/// their trunks and crowns where it is thrown, nothing bumps into them) and fall when the giant walks into them;
/// rocks stand beside the path (the doll passes in front, goons and beasts meet them); logs are loose; ferns and
/// bushes burst into leaves; stumps and mushrooms are pictures.
/// </summary>
public static class ForestProps
{
    public const float GroundDepth = 20f;
    public const float EarthDepth = 40f;
    public const float LogMass = 6f;
    public const string FellName = "Fell";

    /// <summary>The tree's part that falls, turning about the foot of the trunk.</summary>
    public static readonly AnimatorController TreeFall = ForestAnimations.Tree(FellName);

    /// <summary>Draw orders: trees far behind, rocks behind the doll, the ground in the play plane, bushes in front of the doll.</summary>
    public const int TrunkOrder = -40, CrownOrder = -38, GroundOrder = 6, RockOrder = -6, BushOrder = 12;

    /// <summary>A strip of ground from x0 to x1, with a bank where it ends at a ravine.</summary>
    public static GameObject Ground(GameObject parent, float x0, float x1, bool bankLeft, bool bankRight)
    {
        var art = GameArt.Shared.Forest;
        float w = x1 - x0;
        var o = parent.AddChild("Ground");
        o.Layer = GameLayers.Ground;
        o.Tag = ObjectTags.Ground;
        o.Transform.LocalPosition = new Vector3((x0 + x1) / 2f, 0f, 0f);
        o.Add(new BoxCollider { Size = new Vector2(w, GroundDepth), Offset = new Vector2(0f, -GroundDepth / 2f) });
        float top = art.Ground.Size.Y;
        o.Add(new SpriteRenderer { Sprite = art.Ground, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, top), SortingOrder = GroundOrder });
        var earth = o.AddChild("Earth");
        earth.Transform.LocalPosition = new Vector3(0f, -2.95f, 0f);
        earth.Add(new SpriteRenderer { Sprite = art.Earth, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(w, EarthDepth), SortingOrder = GroundOrder - 1 });
        if (bankLeft) Bank(o, -w / 2f, flip: true);
        if (bankRight) Bank(o, w / 2f, flip: false);
        return o;
    }

    private static void Bank(GameObject ground, float x, bool flip)
    {
        var art = GameArt.Shared.Forest;
        var bank = ground.AddChild("Bank");
        bank.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        bank.Add(new SpriteRenderer { Sprite = art.Bank, FlipX = flip, SortingOrder = GroundOrder + 1 });
        // the earth of a ravine's wall, down to where the fall ends
        var wall = bank.AddChild("Wall");
        wall.Transform.LocalPosition = new Vector3(flip ? -0.35f : 0.35f, -2.95f, 0f);
        wall.Add(new SpriteRenderer { Sprite = art.Earth, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(0.7f, EarthDepth), SortingOrder = GroundOrder - 1 });
    }

    /// <summary>
    /// A tree the giant fells: the box the giant's reach walks into (on the giant's own layer, so nothing else meets
    /// it) and the fall on the top object at the foot of the trunk; the trunk and the crown (or a whole pine) turn with
    /// the falling part, which stands up again when its segment comes round.
    /// </summary>
    public static GameObject Tree(GameObject parent, float x, ForestTree kind)
    {
        var art = GameArt.Shared.Forest;
        var tree = parent.AddChild("Tree");
        tree.Layer = GameLayers.Titan;
        tree.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        tree.Add(new BoxCollider { Size = new Vector2(2f, 8f), Offset = new Vector2(0f, 4f) });
        tree.Add(new Animator { Controller = TreeFall });
        tree.Add(new TitanForrest());
        var fell = tree.AddChild(FellName);
        fell.Add(new HomePose());

        if (kind == ForestTree.Pine)
        {
            var pine = Scenery(fell, "Pine", Vector2.Zero, art.Pine, TrunkOrder);
            pine.Add(new PolygonCollider { Points = [new(-3f, 2.3f), new(3f, 2.3f), new(0f, 11.7f)] });
            pine.Add(new BoxCollider { Size = new Vector2(0.5f, 3f), Offset = new Vector2(0f, 1.5f) });
            return tree;
        }
        bool tall = kind is ForestTree.TallBroad or ForestTree.TallRound;
        var trunkSprite = tall ? art.TrunkTall : art.TrunkShort;
        float h = trunkSprite.Size.Y;
        var trunk = Scenery(fell, "Trunk", Vector2.Zero, trunkSprite, TrunkOrder);
        trunk.Add(new BoxCollider { Size = new Vector2(trunkSprite.Size.X * 0.5f, h), Offset = new Vector2(0f, h / 2f) });
        bool broad = kind is ForestTree.TallBroad or ForestTree.ShortBroad;
        var crownSprite = broad ? art.CrownBroad : art.CrownRound;
        var crown = Scenery(fell, "Crown", new Vector2(0f, h - 0.6f), crownSprite, CrownOrder);
        crown.Add(new CapsuleCollider { Size = crownSprite.Size * new Vector2(0.85f, 0.75f), Direction = CapsuleDirection.Horizontal });
        return tree;
    }

    /// <summary>A picture a rope holds on where it is thrown; it meets nothing.</summary>
    private static GameObject Scenery(GameObject parent, string name, Vector2 at, Sprite sprite, int order)
    {
        var o = parent.AddChild(name);
        o.Layer = GameLayers.Background;
        o.Transform.LocalPosition = at.WithZ();
        o.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.Background, SortingOrder = order });
        return o;
    }

    /// <summary>A mossy rock beside the path: the doll passes in front of it, a beast turns at it, a goon takes cover behind it.</summary>
    public static GameObject Rock(GameObject parent, float x, bool big)
    {
        var art = GameArt.Shared.Forest;
        var sprite = big ? art.Boulder : art.Rock;
        var o = parent.AddChild(big ? "Boulder" : "Rock");
        o.Layer = GameLayers.Rocks;
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var size = sprite.Size * new Vector2(0.8f, 0.88f);
        o.Add(new BoxCollider { Size = size, Offset = new Vector2(0f, size.Y / 2f) });
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = RockOrder });
        return o;
    }

    /// <summary>A stump beside the path, a picture only.</summary>
    public static GameObject Stump(GameObject parent, float x)
    {
        var o = parent.AddChild("Stump");
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        o.Add(new SpriteRenderer { Sprite = GameArt.Shared.Forest.Stump, SortingOrder = RockOrder });
        return o;
    }

    /// <summary>A fallen log lying on the path: light enough for the doll to shove and a rope to drag; it comes back in place with its segment.</summary>
    public static GameObject Log(GameObject parent, float x)
    {
        var sprite = GameArt.Shared.Forest.Log;
        var o = parent.AddChild("Log");
        o.Tag = ObjectTags.MovableObject;
        o.Layer = GameLayers.Props;
        o.Transform.LocalPosition = new Vector3(x, sprite.Size.Y / 2f, 0f);
        o.Add(new RigidBody { Mass = LogMass, LinearDrag = 0.5f, AngularDrag = 2f });
        o.Add(new CapsuleCollider { Size = new Vector2(sprite.Size.X * 0.96f, sprite.Size.Y * 0.8f), Direction = CapsuleDirection.Horizontal, Friction = 0.8f });
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = RockOrder + 1 });
        o.Add(new HomePose());
        return o;
    }

    /// <summary>A bush or a fern in front of the path: the doll crashes through it in a burst of leaves.</summary>
    public static GameObject Foliage(GameObject parent, float x, bool fern)
    {
        var art = GameArt.Shared.Forest;
        var sprite = fern ? art.Fern : art.Bush;
        var o = parent.AddChild(fern ? "Fern" : "Bush");
        o.Transform.LocalPosition = new Vector3(x, -0.1f, 0f);
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = BushOrder });
        o.Add(new BoxCollider { IsTrigger = true, Size = sprite.Size * new Vector2(0.8f, 0.8f), Offset = new Vector2(0f, sprite.Size.Y * 0.45f) });
        o.Add(new LeavesScript());
        return o;
    }

    /// <summary>Glowing caps on the forest floor, for the dusk's light.</summary>
    public static GameObject Mushrooms(GameObject parent, float x)
    {
        var o = parent.AddChild("Mushrooms");
        o.Transform.LocalPosition = new Vector3(x, -0.05f, 0f);
        o.Add(new SpriteRenderer { Sprite = GameArt.Shared.Forest.Mushrooms, SortingOrder = GroundOrder + 2 });
        return o;
    }
}
