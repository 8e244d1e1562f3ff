using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// The kit the tutorial's scenes are laid out with, in world units along +x: buildings standing on a street far
/// below (a gap is a fall, and below y = -30 the lesson starts again), dim towers behind, crane arms, goon dummies
/// that never attack, hint zones, and the clinic and exit of the last lesson.
/// </summary>
public sealed class TutorialStage
{
    /// <summary>The street's top, far below the roofs.</summary>
    public const float StreetY = CitySegments.StreetY;

    /// <summary>How far up and down a hint zone reaches, so the doll passes it however high it swings.</summary>
    public const float HintZoneHeight = 120f;

    public const string DummyName = "Dummy";

    private static readonly Color TowerTint = new(0.42f, 0.42f, 0.6f);

    private int seed;

    public TutorialStage(Scene scene, UiText hintText)
    {
        Scene = scene;
        HintText = hintText;
        Root = new GameObject(scene, "Lesson");
    }

    public Scene Scene { get; }

    /// <summary>Every piece of the lesson sits under this object.</summary>
    public GameObject Root { get; }

    /// <summary>The text the hint zones switch.</summary>
    public UiText HintText { get; }

    /// <summary>A building with its left edge at x and its roof at the given height; its collider is its front.</summary>
    public GameObject Building(float x, float width, float roof, BuildingStyle style)
    {
        var o = SceneBits.Building(Scene, "Building", x, width, roof - StreetY, style, ++seed, baseY: StreetY);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>The roof height of a building made by <see cref="Building"/>.</summary>
    public static float RoofOf(GameObject building) => building.Transform.Position.Y + building.GetComponent<BoxCollider>()!.Size.Y;

    /// <summary>A dim tower behind the buildings: it meets nothing but catches a rope near the pointer.</summary>
    public GameObject Tower(float x, float width, float roof)
    {
        var o = SceneBits.Building(Scene, "Tower", x, width, roof - StreetY, BuildingStyle.Glass, 500 + ++seed,
            GameLayers.Background, order: -60, tint: TowerTint, baseY: StreetY);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>The street under the whole lesson, so the view never shows a bottomless gap.</summary>
    public GameObject Street(float x0, float x1)
    {
        var o = SceneBits.Street(Scene, x0, x1, StreetY);
        o.Transform.SetParent(Root.Transform, worldPositionStays: true);
        return o;
    }

    /// <summary>A crane arm reaching right from x0 at height y: ropes and feet hold on it.</summary>
    public GameObject Jib(float x0, float y, float length) => CityProps.Jib(Root, x0, y, length);

    /// <summary>
    /// A goon dummy standing at the given point: an unarmed goon whose pattern (a rider's, with no beast under it)
    /// never attacks, so the player can try things on it without danger. Like every goon it is a top-level object,
    /// since the rope tells a held goon from the surface it is flung at by their top-level objects.
    /// </summary>
    public GameObject Dummy(Vector2 standing)
    {
        var copy = EnemyTemplates.For(Enemy.TypeThrow).Instantiate(Scene, (standing + new Vector2(0f, EnemyTuning.StandingHeight)).WithZ());
        copy.Name = DummyName;
        var enemy = EnemyTemplates.EnemyOf(copy);
        enemy.EnemyType = Enemy.TypeRider;
        enemy.MissileTemplate = null;
        return copy;
    }

    /// <summary>
    /// A hint zone across the lesson at x: the doll passing it puts the hint on the banner. With
    /// <paramref name="anyCollider"/> whatever passes it does (a dummy knocked off its post).
    /// </summary>
    public GameObject Hint(float x, TutorialHint hint, float y = 0f, float height = HintZoneHeight, float width = 1f, bool anyCollider = false)
    {
        var zone = Root.AddChild("HintZone");
        if (!anyCollider) zone.Layer = GameLayers.Hints;
        zone.Transform.LocalPosition = new Vector3(x, y, 0f);
        zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(width, height) });
        zone.Add(new SwitchText { text = HintText, newEnglishText = hint.English, newGermanText = hint.German });
        return zone;
    }

    /// <summary>A rooftop clinic that heals while the doll stays in it.</summary>
    public GameObject Clinic(Vector2 onRoof) => CityProps.Clinic(Root, onRoof);

    /// <summary>The way out on the roof at x: a lit doorway whose trigger hands over to the next scene.</summary>
    public GameObject Exit(Vector2 onRoof)
    {
        var sprite = GameArt.Shared.Tutorial.Door;
        var o = Root.AddChild("Exit");
        o.Transform.LocalPosition = onRoof.WithZ();
        o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = -2 });
        // tall, so a doll swinging in over the roof counts as arriving
        o.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(sprite.Size.X, 14f), Offset = new Vector2(0f, 7f) });
        o.Add(new LoadNextScene());
        return o;
    }
}
