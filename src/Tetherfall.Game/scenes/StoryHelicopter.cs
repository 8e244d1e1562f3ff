using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Scenes;

/// <summary>The story scenes' helicopter, with its health bar on the interface and the wreck it leaves.</summary>
public static class StoryHelicopter
{
    public const string Name = "Helicopter";

    /// <summary>Adds a helicopter at the position that chases the player's body; its bar shows while it flies.</summary>
    public static Helicopter Add(Scene scene, GameObject playerBody, Vector2 position, Template? missile = null, Template? wreck = null)
    {
        HelicopterBuild.AddSounds(scene);
        var (panel, fill) = HelicopterHealthBar.Add(scene);
        var root = new GameObject(scene, Name);
        root.Transform.Position = new Vector3(position, 0f);
        var heli = new Helicopter { playerBody = playerBody, HealthBar = fill, DeadBody = wreck ?? HelicopterWrecks.Story, MissileTemplate = missile ?? ProjectileTemplates.Missile };
        HelicopterBuild.Machine(root, heli);
        panel.Add(new HeliHealthDisplay { helicopter = root });
        HelicopterHealthBar.FollowAbove(panel, root);
        return root.Add(heli);
    }
}
