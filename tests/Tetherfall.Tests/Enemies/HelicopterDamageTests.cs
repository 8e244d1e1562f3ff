/*
 * Checks how damage ends a helicopter's life in its two forms. A story helicopter loses health,
 * leaves a wreck and is removed from the scene, while a city one is only switched off and can be
 * revived by Instantiate. The last test leaves the revival to the city keeper instead of calling
 * it by hand. HeliRig supplies the scene for the first two cases and CityKeeperFixture for the
 * keeper's.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Modes;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>Hits wear a helicopter down; beaten, it leaves one wreck, and the city one comes back whole beside the player.</summary>
public class HelicopterDamageTests
{
    private static int Wrecks(HeliRig rig) => rig.Run.Scene.FindObjectsOfType<HeliWreck>().Count;

    [Fact]
    public void Hits_lower_health_and_its_bar_until_a_story_helicopter_is_beaten_into_one_wreck()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero);
        var heli = (Helicopter)rig.Heli;
        rig.Run.Step();
        Assert.True(rig.Sounding(SoundNames.Helicopter));

        // A blast takes 0.4: health goes from 1 to 0.6, then to 0.2 with no wreck yet, and the
        // third blast takes more than is left.
        heli.Damage(Helicopter.BlastDamage);
        Assert.Equal(0.6f, heli.health, 5);
        Assert.Equal(0.6f, heli.HealthBar!.FillAmount, 5);
        heli.Damage(Helicopter.BlastDamage);
        Assert.Equal(0, Wrecks(rig));

        // Read before the last blast, because the wreck must appear where the helicopter was when
        // it was beaten.
        var at = heli.Transform.Position;
        heli.Damage(Helicopter.BlastDamage);
        // a second hit in the same step finds it beaten already
        heli.Damage(Helicopter.BulletDamage(0));
        Assert.Equal(1, Wrecks(rig));
        var wreck = rig.Run.Scene.FindObjectOfType<HeliWreck>()!;
        Assert.Equal(at.X, wreck.Transform.Position.X, 4);
        Assert.Equal(at.Y, wreck.Transform.Position.Y, 4);
        Assert.False(rig.Sounding(SoundNames.Helicopter));
        // The wreck is there at once, but the helicopter's own removal is checked only after two
        // more steps.
        rig.Run.Step(2);
        Assert.False(heli.GameObject.Exists());
        // its bar goes with it
        Assert.False(heli.HealthBar.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, 0.05f)]
    [InlineData(2, 0.08f)]
    public void A_bullet_takes_more_off_a_story_helicopter_at_higher_difficulty(int difficulty, float damage)
        => Assert.Equal(damage, Helicopter.BulletDamage(difficulty), 5);

    [Fact]
    public void A_beaten_city_helicopter_is_switched_off_and_comes_back_whole_thirty_right_and_five_above_the_player()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), new Vector2(3f, 2f), city: true);
        var heli = (HelicopterEndlessMode)rig.Heli;
        heli.Instantiate();
        rig.Run.Step();
        Assert.True(heli.healthDisplay!.ActiveSelf);
        Assert.True(rig.Sounding(SoundNames.Helicopter));

        // Thirteen bullets are enough to beat it from full health, and the count of one wreck also
        // shows that no hit in the run makes a second.
        for (int i = 0; i < 13; i++) heli.Damage(HelicopterEndlessMode.BulletDamage);
        Assert.Equal(1, Wrecks(rig));
        Assert.False(heli.GameObject.ActiveSelf);
        Assert.False(heli.healthDisplay.ActiveSelf);
        Assert.False(rig.Sounding(SoundNames.Helicopter));
        Assert.NotNull(rig.Run.Scene.FindObjectOfType<HeliDeathPoints>());

        // The player moves while the helicopter is off, so the return must use the new place: 40 +
        // 30 = 70 across and 7 + 5 = 12 up.
        rig.Player.Transform.Position = new Vector3(40f, 7f, 0f);
        rig.Run.RunFor(1f);
        // The object is switched on first and then reset; the keeper test below covers the same
        // return without these calls.
        heli.GameObject.SetActive(true);
        heli.Instantiate();
        Assert.Equal(1f, heli.health);
        Assert.Equal(1f, heli.HealthBar!.FillAmount);
        Assert.True(heli.healthDisplay.ActiveSelf);
        Assert.Equal(new Vector3(70f, 12f, 0f), heli.Transform.Position);
        // A physics step must not pull the body back to where it was beaten; half a unit leaves
        // room for one step of flight.
        rig.Run.Step();
        Assert.InRange(heli.Transform.Position.X, 69.5f, 70.5f);
        Assert.InRange(heli.Transform.Position.Y, 11.5f, 12.5f);
        // and can be beaten again
        for (int i = 0; i < 13; i++) heli.Damage(HelicopterEndlessMode.BulletDamage);
        Assert.False(heli.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_city_keeper_brings_its_helicopter_in_beside_the_doll()
    {
        using var fx = new Modes.CityKeeperFixture();
        fx.Body.Transform.Position = new Vector3(12f, 6f, 0f);
        var heli = CityHelicopter.Add(fx.Run.Scene, fx.Body, fx.Keeper);
        // A beaten value is planted here, so finding full health later proves that the keeper
        // restored it.
        heli.health = -0.5f;
        Assert.Same(heli.GameObject, fx.Keeper.Helicopter);
        Assert.False(heli.GameObject.ActiveSelf);

        // the pursuer is held far behind, so the run goes on
        Assert.True(fx.Run.RunUntil(() =>
        {
            fx.Keeper.OcPosition = -1e4f;
            return heli.GameObject.ActiveSelf;
        }, 85f));
        var p = fx.Body.Transform.Position;
        Assert.Equal(1f, heli.health);
        // With the body at (12, 6) the helicopter should arrive near (42, 11); the one unit either
        // way allows for flight before the check.
        Assert.InRange(heli.Transform.Position.X - p.X, 29f, 31f);
        Assert.InRange(heli.Transform.Position.Y - p.Y, 4f, 6f);
    }
}
