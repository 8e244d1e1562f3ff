/*
 * Checks how a clinic heals from a limited reserve, when a pickup is taken and when a spawner
 * makes one. Fixture loads one zone at the origin and parks both parts at x -20, outside it. Tests
 * set health directly and use Move, which places a part and runs one step so that entering or
 * leaving is noticed before the next check. The parts share the health on their root, while the
 * zone keeps its own entered flag and remaining reserve.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Health;

namespace Tetherfall.Tests.Health;

/// <summary>Two "Player" parts under one health root, moved in and out of zones, with no gravity.</summary>
public class HealingZoneTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public PlayerHealth Health = null!;
        public GameObject PartA = null!, PartB = null!;
        public Hospital Hospital = null!;
        public Template Pickup = null!;

        public Fixture()
        {
            // The pickup is only a template here, so no pickup is in the scene until a test or a
            // spawner makes one.
            Pickup = new Template("Pickup", root =>
            {
                root.Add(new BoxCollider { Size = new Vector2(1, 1), IsTrigger = true });
                root.Add(new HealthPickup());
            });
            Run.Load(1, "zones", s =>
            {
                s.Host.World.Gravity = Vector2.Zero;
                var zone = new GameObject(s, "clinic");
                zone.Transform.Position = new Vector3(0, 0, 0);
                // The zone reaches from -2 to 2 on both axes, so parts at 0 and 0.5 are inside.
                zone.Add(new BoxCollider { Size = new Vector2(4, 4), IsTrigger = true });
                Hospital = zone.Add(new Hospital());
                var root = new GameObject(s, "doll");
                Health = root.Add(new PlayerHealth { healthBar = new GameObject(s, "bar").Add(new UiImage()) });
                PartA = Part(root, "Body");
                PartB = Part(root, "Head");
            });
            Run.StepSeconds(0.02f);
        }

        private static GameObject Part(GameObject root, string name)
        {
            var part = root.AddChild(name);
            part.Tag = "Player";
            part.Transform.Position = new Vector3(-20, 0, 0);
            // Each part has its own body and collider, so the two can enter and leave zones
            // independently.
            part.Add(new RigidBody { GravityScale = 0 });
            part.Add(new CircleCollider { Radius = 0.3f });
            return part;
        }

        public void Move(GameObject part, float x)
        {
            part.Transform.Position = new Vector3(x, 0, 0);
            Run.StepSeconds(0.02f);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_stay_heals_one_tick_every_half_second_from_the_reserve()
    {
        using var f = new Fixture();
        f.Health.health = 0.5f;
        f.Move(f.PartA, 0);
        Assert.True(f.Hospital.entered);
        // Entering gives the first tick of 0.05 at once, without waiting half a second.
        Assert.Equal(0.55f, f.Health.health, 4);
        f.Run.RunFor(1.05f);
        // Two more ticks fall within 1.05 seconds. Three ticks together took 0.15 from the
        // reserve, which leaves 0.85.
        Assert.Equal(0.65f, f.Health.health, 4);
        Assert.Equal(0.85f, f.Hospital.healAmount, 4);
    }

    [Fact]
    public void Leaving_with_one_part_ends_healing_at_the_next_wake_up_even_with_another_part_inside()
    {
        using var f = new Fixture();
        f.Health.health = 0.2f;
        f.Move(f.PartA, 0);
        f.Move(f.PartB, 0.5f);
        // The zone keeps one flag for the whole doll, so part A leaving clears it although part B
        // is still inside at 0.5.
        f.Move(f.PartA, -20);
        Assert.False(f.Hospital.entered);
        float now = f.Health.health;
        f.Run.RunFor(2f);
        // The comparison is exact: not even one more tick may arrive in the two seconds after
        // leaving.
        Assert.Equal(now, f.Health.health);
    }

    [Fact]
    public void A_full_doll_drains_the_reserve_and_an_empty_zone_never_heals_again()
    {
        using var f = new Fixture();
        f.Move(f.PartA, 0);
        // A reserve of 1 holds twenty ticks of 0.05. With the first on entry, the last is due
        // after about 9.5 seconds, so this run leaves a margin.
        f.Run.RunFor(10.5f);
        Assert.True(f.Hospital.healAmount <= 0f);
        Assert.Equal(1f, f.Health.health);
        f.Move(f.PartA, -20);
        // Health drops only after the part has left, so the return is a fresh entry by a hurt
        // doll. A stocked zone would give several ticks in the next two seconds.
        f.Health.health = 0.4f;
        f.Move(f.PartA, 0);
        f.Run.RunFor(2f);
        Assert.Equal(0.4f, f.Health.health);
    }

    [Fact]
    public void A_pickup_is_taken_only_by_a_hurt_doll()
    {
        using var f = new Fixture();
        var pickup = f.Pickup.Instantiate(f.Run.Scene, new Vector3(10, 0, 0));
        f.Move(f.PartA, 10);
        // The extra step lets a removal take effect, so a pickup that still exists was really left
        // alone.
        f.Run.Step();
        Assert.True(pickup.Exists());
        Assert.Equal(1f, f.Health.health);

        // The part has to leave first, so that coming back counts as a new entry, now with a hurt
        // doll.
        f.Move(f.PartA, -20);
        f.Health.health = 0.5f;
        f.Move(f.PartA, 10);
        // The second part reaches the same spot, yet the pickup heals only once: 0.5 plus 0.2
        // gives 0.7, not 0.9.
        f.Move(f.PartB, 10);
        f.Run.Step();
        Assert.False(pickup.Exists());
        Assert.Equal(0.7f, f.Health.health, 4);
    }

    [Fact]
    public void A_spawner_makes_a_fresh_pickup_every_time_it_is_enabled()
    {
        using var f = new Fixture();
        var spawner = new GameObject(f.Run.Scene, "spawner");
        spawner.Transform.Position = new Vector3(3, 7, 0);
        spawner.Add(new HealthSpawner { healthPickUp = f.Pickup });
        spawner.SetActive(false);
        spawner.SetActive(true);
        var made = f.Run.Scene.FindObjectsOfType<HealthPickup>();
        // One pickup came when the spawner was added to an active object and one when it was
        // switched on again; switching it off makes none.
        Assert.Equal(2, made.Count);
        Assert.All(made, p => Assert.Equal(new Vector3(3, 7, 0), p.Transform.Position));
    }
}
