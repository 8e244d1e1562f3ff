using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;
using Tetherfall.Modes;

namespace Tetherfall.Scenes;

/// <summary>
/// The city chase's helicopter: made switched off (and woken once with the scene), with its health bar hidden, for the chase's keeper to bring in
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
        var root = new GameObject(scene, Name);
        root.Transform.Position = new Vector3(playerBody.Transform.Position.X + HelicopterEndlessMode.EntryOffset.X, 40f, 0f);
        var heli = new HelicopterEndlessMode
        {
            playerBody = playerBody, HealthBar = fill, healthDisplay = panel, DeadBody = HelicopterWrecks.City, MissileTemplate = missile ?? ProjectileTemplates.Missile,
        };
        HelicopterBuild.Machine(root, heli);
        root.Add(heli);
        HelicopterHealthBar.FollowAbove(panel, root);
        root.SetActive(false);
        // woken once with the scene: the keeper's first call in play builds nothing
        new GameObject(scene, "HelicopterStandby").Add(new WakeOnce { objects = { root } });
        if (keeper != null) keeper.Helicopter = root;
        return heli;
    }
}
