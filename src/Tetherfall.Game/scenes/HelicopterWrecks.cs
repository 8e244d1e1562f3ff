using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Modes;

namespace Tetherfall.Scenes;

/// <summary>The wrecks beaten helicopters leave: the story's falls and goes; the city's also pays the bonus, and goes with it.</summary>
public static class HelicopterWrecks
{
    public const string Name = "HeliWreck";

    public static readonly Template Story = new(Name, root => Wreck(root, lifetime: 6f));

    /// <summary>The helicopter run's: beating its helicopter moves the story on.</summary>
    public static readonly Template StoryBoss = new(Name, root =>
    {
        Wreck(root, lifetime: 6f);
        root.Add(new Level.LoadNextLevel());
    });

    public static readonly Template City = new(Name, root =>
    {
        // the bonus removes its object once paid
        Wreck(root, lifetime: 0f);
        root.Add(new HeliDeathPoints());
    });

    private static void Wreck(GameObject root, float lifetime)
    {
        var art = GameArt.Shared.Helicopter;
        root.Layer = GameLayers.Default;
        root.Add(new RigidBody { Mass = 8f, LinearDrag = 0.3f, AngularDrag = 0.5f });
        root.Add(new BoxCollider { Size = HelicopterBuild.HullSize, Offset = HelicopterBuild.HullOffset });
        root.Add(new SpriteRenderer { Sprite = art.Wreck, SortingOrder = HelicopterBuild.SortingOrder });
        var smoke = root.AddChild("Smoke");
        smoke.Transform.LocalPosition = new System.Numerics.Vector3(0.4f, 0.6f, 0f);
        smoke.Add(new SpriteRenderer { Sprite = GameArt.Shared.Effects.Smoke, SortingOrder = HelicopterBuild.SortingOrder + 1 });
        root.Add(new HeliWreck { lifetime = lifetime });
    }
}
