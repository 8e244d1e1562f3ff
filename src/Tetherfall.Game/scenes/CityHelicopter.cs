using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;
using Tetherfall.Modes;

namespace Tetherfall.Scenes;

/// <summary>
/// The city chase's helicopter: woken with the scene and switched off at once, with its health bar hidden, for the chase's keeper to bring in
/// beside the player from time to time; its wreck pays the keeper's bonus.
/// </summary>
public static class CityHelicopter
{
    public const string Name = "Helicopter";

    /// <summary>
    /// Adds the switched-off helicopter that chases the player's body and hands it to the keeper, if one is given.
    /// The scene's pool needs "EnemyBullet" and "BulletParticles", its audio "Helicopter", "Shoot" and "Punch".
    /// </summary>
    public static HelicopterEndlessMode Add(Scene scene, GameObject playerBody, PointSystem? keeper = null, Template? missile = null)
    {
        HelicopterBuild.AddSounds(scene);
        var (panel, fill) = HelicopterHealthBar.Add(scene);
        panel.SetActive(false);
        HelicopterEndlessMode heli;
        GameObject root;
        using (scene.Building())
        {
            root = new GameObject(scene, Name);
            root.Transform.Position = new Vector3(playerBody.Transform.Position.X + HelicopterEndlessMode.EntryOffset.X, 40f, 0f);
            heli = new HelicopterEndlessMode
            {
                playerBody = playerBody, HealthBar = fill, healthDisplay = panel, DeadBody = HelicopterWrecks.City, MissileTemplate = missile ?? ProjectileTemplates.Missile,
            };
            HelicopterBuild.Machine(root, heli);
            root.Add(heli);
            HelicopterHealthBar.FollowAbove(panel, root);
            // woken once with the scene and switched off at once: the keeper's first call in play builds nothing
            new GameObject(scene, "HelicopterStandby").Add(new ParkWhenWoken { objects = { root } });
        }
        if (keeper != null) keeper.Helicopter = root;
        return heli;
    }
}
