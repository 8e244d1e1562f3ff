using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Menus;

namespace Tetherfall.Scenes;

/// <summary>
/// The kit a story level is laid out with, in world units along +x: buildings standing on a street far below (so a
/// gap is a fall), dim towers behind them that catch a rope, the city's props, goon markers on the roofs, health,
/// hint zones and the exit. Pieces that exist only at the easiest difficulty are marked with <see cref="Easy"/>.
/// </summary>
public sealed class StoryStage
{
    /// <summary>The street's top, far below the roofs: below y = -30 a fall is fatal.</summary>
    public const float StreetY = CitySegments.StreetY;

    /// <summary>How far up and down a hint zone reaches, so the doll crosses it however high it swings.</summary>
    public const float HintZoneHeight = 120f;


    private readonly List<(float Left, float Right, float Roof)> roofs = new();
    private int seed;

    public StoryStage(Scene scene, string name, UiText? hintText)
    {
        Scene = scene;
        HintText = hintText;
        Root = new GameObject(scene, name);
    }

    public Scene Scene { get; }

    /// <summary>Every piece of the level sits under this object.</summary>
    public GameObject Root { get; }

    /// <summary>The text the hint zones switch.</summary>
    public UiText? HintText { get; }

    /// <summary>The roof under x: the highest building that covers it, or the street over a gap.</summary>
    public float RoofAt(float x)
    {
        float best = StreetY;
        foreach (var (l, r, roof) in roofs)
            if (x >= l && x <= r && roof > best) best = roof;
        return best;
    }

    /// <summary>A building from the kit with its left edge at x and its roof at the given height.</summary>
    public GameObject Building(float x, float width, float roof, BuildingStyle style, Color? tint = null)
    {
        var o = SceneBits.Building(Scene, "Building", x, width, roof - StreetY, style, ++seed, baseY: StreetY, tint: tint);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        var box = o.GetComponent<BoxCollider>()!;
        float left = o.Transform.Position.X - box.Size.X / 2f;
        roofs.Add((left, left + box.Size.X, StreetY + box.Size.Y));
        CitySegmentBuilder.LayerRoof(o);
        return o;
    }

    /// <summary>A dim tower behind the street: it meets nothing but catches a rope near the touched point.</summary>
    public GameObject Tower(float x, float width, float roof, Color? tint = null)
    {
        var o = SceneBits.Building(Scene, "Tower", x, width, roof - StreetY, BuildingStyle.Glass, 500 + ++seed,
            GameLayers.Background, order: -60, tint: tint ?? CitySegmentBuilder.TowerTint, baseY: StreetY);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>
    /// An unfinished tower: a bare steel frame from the street to the roof, which ropes and feet hold on like a
    /// building. Its height is a whole number of the frame's bays.
    /// </summary>
    public GameObject Frame(float x, float width, int bays)
    {
        var girders = GameArt.Shared.Story.Girders;
        float h = bays * StoryArt.GirderTile;
        var o = Root.AddChild("Frame");
        o.Layer = GameLayers.Ground;
        o.Transform.LocalPosition = new Vector3(x + width / 2f, StreetY, 0f);
        o.Add(new BoxCollider { Size = new Vector2(width, h), Offset = new Vector2(0f, h / 2f) });
        o.Add(new SpriteRenderer { Sprite = girders, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(width, h), SortingOrder = -1 });
        roofs.Add((x, x + width, StreetY + h));
        return o;
    }

    /// <summary>A striped barrier standing on the roof at x.</summary>
    public GameObject Barrier(float x)
    {
        var o = Root.AddChild("Barrier");
        o.Transform.LocalPosition = new Vector3(x, RoofAt(x), 0f);
        o.Add(new SpriteRenderer { Sprite = GameArt.Shared.Story.Barrier, SortingOrder = -3 });
        return o;
    }

    /// <summary>The street under the whole level, so the view never shows a bottomless gap.</summary>
    public GameObject Street(float x0, float x1)
    {
        var o = SceneBits.Street(Scene, x0, x1, StreetY);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>A goon marker on the roof at x: it makes one of the given attack patterns when the scene starts.</summary>
    public GameObject Goon(float x, params int[] types)
    {
        var templates = new Template[types.Length];
        for (int i = 0; i < types.Length; i++) templates[i] = EnemyTemplates.For(types[i]);
        var marker = Root.AddChild(CitySegmentBuilder.EnemyMarkerName);
        marker.Transform.LocalPosition = new Vector3(x, RoofAt(x) + EnemyTuning.StandingHeight, 0f);
        marker.Add(new EnemySpawnPoint { enemy = templates });
        return marker;
    }

    public GameObject Container(float x, float y) => CityProps.Container(Root, new Vector2(x, y), ++seed);

    public GameObject Beam(float x, float y) => CityProps.Beam(Root, new Vector2(x, y));

    public GameObject Jib(float x0, float y, float length) => CityProps.Jib(Root, x0, y, length);

    public GameObject Tyre(GameObject jib, float x, float jibY, float drop) => CityProps.Tyre(Root, jib, x, jibY, drop);

    public GameObject Crate(float x) => CityProps.Crate(Root, new Vector2(x, RoofAt(x)));

    public GameObject Barrel(float x) => CityProps.Barrel(Root, new Vector2(x, RoofAt(x)));

    public GameObject Bush(float x) => CityProps.Bush(Root, new Vector2(x, RoofAt(x)), small: ++seed % 2 == 0);

    public GameObject Tree(float x) => CityProps.Tree(Root, new Vector2(x, RoofAt(x)));

    /// <summary>A rooftop clinic that heals while the doll stays in it.</summary>
    public GameObject Clinic(float x) => CityProps.Clinic(Root, new Vector2(x, RoofAt(x)));

    /// <summary>A health pickup above the roof at x, or floating at (x, y) where a swing passes.</summary>
    public GameObject Pickup(float x, float? y = null)
    {
        var at = new Vector2(x, y ?? RoofAt(x) + 1.2f);
        return CityProps.HealthPickupTemplate.Instantiate(Scene, at.WithZ(), 0f, Root.Transform);
    }

    /// <summary>A hint zone across the level at x: the doll passing it shows the wording on the hint text.</summary>
    public GameObject Hint(float x, string english, string german)
    {
        var zone = Root.AddChild("Hint");
        zone.Layer = GameLayers.Hints;
        zone.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(1f, HintZoneHeight) });
        zone.Add(new SwitchText { text = HintText, newEnglishText = english, newGermanText = german });
        return zone;
    }

    /// <summary>Makes a walking surface from left to right at the given height known to <see cref="RoofAt"/>.</summary>
    public void AddFooting(float left, float right, float top) => roofs.Add((left, right, top));

    /// <summary>The exit on the roof at x: a lit doorway (or the given picture) whose trigger hands over to the next scene.</summary>
    public GameObject Exit(float x, Sprite? picture = null)
    {
        var sprite = picture ?? GameArt.Shared.Story.Exit;
        var o = Root.AddChild("Exit");
        o.Transform.LocalPosition = new Vector3(x, RoofAt(x), 0f);
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -2 });
        // tall, so a doll swinging in over the roof counts as arriving
        o.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(sprite.Size.X, 14f), Offset = new Vector2(0f, 7f) });
        o.Add(new LoadNextScene());
        return o;
    }

    /// <summary>Marks a piece that exists only at the easiest difficulty.</summary>
    public GameObject Easy(GameObject piece)
    {
        piece.Add(new EasyMode());
        return piece;
    }
}
