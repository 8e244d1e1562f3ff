using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The practice playground: a street of buildings of several heights over a long ground, background towers that
/// catch a rope, a crate to drag, and the doll with a camera that follows it.
/// </summary>
public static class PracticeScene
{
    public const int BuildIndex = SceneIndex.Practice;
    public const string Name = "Practice";

    /// <summary>Where the doll starts, above the street.</summary>
    public static readonly Vector2 Spawn = new(0f, 3f);

    public static readonly Color Sky = Color.FromBytes(120, 168, 206);
    private static readonly Color Street = Color.FromBytes(58, 62, 70);
    private static readonly Color Stone = Color.FromBytes(150, 142, 132);
    private static readonly Color Brick = Color.FromBytes(156, 96, 78);
    private static readonly Color Glass = Color.FromBytes(96, 126, 150);
    private static readonly Color Distant = Color.FromBytes(92, 118, 146);
    private static readonly Color Wood = Color.FromBytes(170, 120, 62);

    /// <summary>Buildings as (left edge, width, height), standing on the street.</summary>
    public static readonly (float X, float Width, float Height)[] Buildings =
    [
        (-40f, 10f, 30f),
        (14f, 6f, 10f),
        (26f, 5f, 16f),
        (37f, 8f, 7f),
        (52f, 4f, 22f),
        (63f, 9f, 12f),
        (80f, 6f, 18f),
        (94f, 7f, 9f),
        (108f, 10f, 26f),
    ];

    /// <summary>Background towers as (left edge, width, height); they meet nothing but catch a rope.</summary>
    public static readonly (float X, float Width, float Height)[] Towers =
    [
        (2f, 7f, 24f),
        (44f, 6f, 30f),
        (72f, 5f, 27f),
        (98f, 8f, 34f),
    ];

    public static void Build(Scene scene)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);

        SceneBits.Pool(scene, HitJointTemplate.Pool);
        RopeSoundBank.AudioManager(scene);

        var ground = SceneBits.Block(scene, "Ground", new Vector2(-60f, -10f), new Vector2(200f, 10f), GameLayers.Ground, Street);
        ground.Tag = SceneBits.GroundTag;
        for (int i = 0; i < Buildings.Length; i++)
        {
            var (x, w, h) = Buildings[i];
            var color = (i % 3) switch { 0 => Stone, 1 => Brick, _ => Glass };
            SceneBits.Block(scene, "Building " + (i + 1), new Vector2(x, 0f), new Vector2(w, h), GameLayers.Ground, color);
        }
        for (int i = 0; i < Towers.Length; i++)
        {
            var (x, w, h) = Towers[i];
            SceneBits.Block(scene, "Tower " + (i + 1), new Vector2(x, 0f), new Vector2(w, h), GameLayers.Background, Distant,
                SortingLayers.Background);
        }
        SceneBits.Crate(scene, "Crate", new Vector2(8f, 0.6f), 1.2f, 3f, Wood);

        var doll = PlayerDoll.Template.Instantiate(scene, Spawn.WithZ());
        SceneBits.FollowingCamera(scene, PlayerDoll.BodyOf(doll).Transform, 9f, Sky);
        new Engine.Objects.GameObject(scene, "Exit").Add(new EscapeToMenu());
    }
}
