using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Enemies;

/// <summary>Helicopters and the real bullets: their own never hit them; the player's hurt them on the hull and on the rotor.</summary>
public class HelicopterHitTests
{
    [Theory]
    [InlineData(-18f, -4f)]
    [InlineData(-5f, 0f)] // level with it: the muzzle is beside the hull
    [InlineData(8f, 0f)] // behind it: the gun fires across the hull
    [InlineData(4f, -3f)]
    [InlineData(0f, 6f)]
    public void A_burst_leaves_the_helicopter_unhurt(float dx, float dy)
    {
        using var run = new HeadlessRunner { FrameSeconds = 0.02f };
        Helicopter heli = null!;
        run.Load(60, "own fire", s =>
        {
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, [HitJointTemplate.Pool, .. CombatPools.All()]);
            var player = new GameObject(s, "Body");
            player.Transform.Position = new Vector3(dx, dy, 0f);
            heli = StoryHelicopter.Add(s, player, Vector2.Zero);
            // a rope's answer: a burst half a second in
            heli.spideyConnection = true;
        });
        int fired = 0;
        for (int i = 0; i < 150; i++)
        {
            // held in place, so the gun keeps its angle to the player
            heli.Transform.Position = Vector3.Zero;
            run.Step();
            fired = Math.Max(fired, run.Scene.FindObjectsOfType<Bullet>().Count);
        }
        Assert.True(fired > 0);
        Assert.Equal(1f, heli.health);
    }

    [Theory]
    [InlineData(0.3f)] // the hull
    [InlineData(0.95f)] // the rotor above it
    public void A_player_bullet_hurts_a_helicopter_on_its_hull_or_its_rotor(float height)
    {
        using var run = new HeadlessRunner { FrameSeconds = 0.02f };
        Helicopter heli = null!;
        run.Load(61, "player fire", s =>
        {
            GameLayers.Configure(s.Host.World);
            SceneBits.Pool(s, [HitJointTemplate.Pool, .. CombatPools.All()]);
            heli = StoryHelicopter.Add(s, new GameObject(s, "Body"), new Vector2(8f, 0f));
            heli.playerBody = null;
        });
        run.Step();
        var shot = Tetherfall.Services.ObjectPooler.Instance!.SpawnFromPool(Tetherfall.Services.PoolTags.PlayerBullet, new Vector2(0f, height), 0f)!;
        shot.GetComponent<Bullet>()!.setValues(Vector3.UnitX, Vector3.Zero);
        Assert.True(run.RunUntil(() => !shot.ActiveSelf, 1f));
        Assert.Equal(1f - Helicopter.BulletDamage(0), heli.health, 4);
    }
}
