using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The rotor strikes a player that touches it: once per half second however many parts touch.</summary>
public class HelirotorTests
{
    private static RigidBody Part(GameObject root, string name, Vector2 at, bool box)
    {
        var part = root.AddChild(name);
        part.Tag = ObjectTags.Player;
        part.Layer = GameLayers.Player;
        part.Transform.Position = at.WithZ();
        var body = part.Add(new RigidBody { Mass = 1f, GravityScale = 0f });
        if (box) part.Add(new BoxCollider { Size = new Vector2(0.6f, 0.6f) });
        else part.Add(new CircleCollider { Radius = 0.3f });
        return body;
    }

    /// <summary>Two parts of a player, its body first, both inside the rotor of a helicopter at the origin.</summary>
    private static HeliRig Open(out PlayerHealth playerHealth, out RagdollBalanceControll balance, out RigidBody body, out RigidBody head)
    {
        RagdollBalanceControll? b = null;
        RigidBody? bodyRb = null, headRb = null;
        PlayerHealth? h = null;
        var rig = HeliRig.Open(Vector2.Zero, new Vector2(-30f, 0f), configure: heli => heli.playerBody = null, place: scene =>
        {
            var root = new GameObject(scene, "Player");
            h = root.Add(new PlayerHealth());
            h.healthBar = new GameObject(scene, "bar").Add(new UiImage());
            bodyRb = Part(root, PlayerDoll.BodyName, new Vector2(-1.6f, 1.2f), box: true);
            b = bodyRb.GameObject.Add(new RagdollBalanceControll { Enabled = false, grounded = true });
            headRb = Part(root, PlayerDoll.HeadName, new Vector2(1.2f, 1.15f), box: false);
        });
        playerHealth = h!;
        balance = b!;
        body = bodyRb!;
        head = headRb!;
        return rig;
    }

    [Fact]
    public void Two_parts_touching_the_rotor_are_struck_once_then_again_after_half_a_second()
    {
        using var rig = Open(out var health, out var balance, out var body, out var head);
        rig.Run.RunFor(0.3f);

        Assert.Equal(0.9f, health.health, 5);
        Assert.False(balance.grounded);
        Assert.True(rig.Sounding(SoundNames.Punch));
        // the struck part flies off, away from the rotor's centre
        Assert.True(body.Velocity.Length() > 50f || head.Velocity.Length() > 50f);

        // both parts leave the rotor, then one comes back once the rotor has re-armed
        body.Transform.Position = new Vector3(-20f, 10f, 0f);
        head.Transform.Position = new Vector3(20f, 10f, 0f);
        rig.Run.RunFor(0.3f);
        Assert.Equal(0.9f, health.health, 5);
        body.Velocity = Vector2.Zero;
        body.Transform.Position = new Vector3(-1.6f, 1.2f, 0f);
        rig.Run.Step(2);
        Assert.Equal(0.8f, health.health, 5);
    }

    [Fact]
    public void A_helicopter_switched_off_within_half_a_second_of_a_strike_strikes_again_when_it_comes_back()
    {
        using var rig = Open(out var health, out _, out var body, out var head);
        rig.Run.RunFor(0.1f);
        Assert.Equal(0.9f, health.health, 5);

        // beaten and switched off at once, as a city helicopter is, then made again later
        rig.Heli.GameObject.SetActive(false);
        rig.Run.RunFor(1f);
        body.Velocity = head.Velocity = Vector2.Zero;
        body.Transform.Position = new Vector3(-1.6f, 1.2f, 0f);
        head.Transform.Position = new Vector3(20f, 10f, 0f);
        rig.Heli.GameObject.SetActive(true);
        rig.Run.Step(3);
        Assert.Equal(0.8f, health.health, 5);
    }
}
