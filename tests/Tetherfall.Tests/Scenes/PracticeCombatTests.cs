/*
 * Tests the practice scene's goons and their fights with the doll, using real shots from the pool.
 * Open loads the scene, Goon picks an enemy by its pattern, and PutDollAt moves the doll into
 * range. A short run before each placement lets the goons settle on their roofs.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Health;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class PracticeCombatTests
{
    private static HeadlessRunner Open()
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        return run;
    }

    /// <summary>
    /// Single throws unless exactly one goon has the pattern, so a missing or doubled goon fails
    /// here at once.
    /// </summary>
    private static Enemy Goon(HeadlessRunner run, int type)
        => run.Scene.FindObjectsOfType<Enemy>().Single(e => e.EnemyType == type);

    /// <summary>Puts the doll's body at a point, every part at rest.</summary>
    private static void PutDollAt(HeadlessRunner run, Vector2 at)
    {
        var body = run.Find(PlayerDoll.BodyName)!;
        // The root moves by the body's offset from the target, so the body lands on the point and
        // the other parts keep their pose.
        body.Root.Transform.Position += (at - body.Transform.Position2).WithZ();
        foreach (var rb in body.Root.GetComponentsInChildren<RigidBody>())
        {
            // Both speeds are cleared, or the parts would carry their old motion into the new
            // place.
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }

    [Fact]
    public void A_goon_of_each_pattern_stands_on_a_roof_ahead()
    {
        using var run = Open();
        run.RunFor(2f);
        var types = new HashSet<int>();
        foreach (var enemy in run.Scene.FindObjectsOfType<Enemy>())
        {
            types.Add(enemy.EnemyType);
            Assert.True(MathF.Abs(Angles.ShortestDifference(enemy.Transform.Rotation, 0f)) < 5f);
            Assert.True(enemy.Transform.Position.Y > 7f, $"pattern {enemy.EnemyType} at {enemy.Transform.Position}");
            Assert.True(enemy.Transform.Position.X > 20f);
        }
        // The set drops duplicates, so this checks that all six patterns occur, whatever their
        // number of goons.
        Assert.Equal([0, 1, 2, 3, 4, 5], types.Order());
    }

    [Fact]
    public void A_tap_on_a_hooked_goon_shoots_it_with_a_real_bullet()
    {
        using var run = Open();
        var gunman = Goon(run, Enemy.TypeSingle);
        // hold its fire, so only the doll shoots
        gunman.firstShot = false;
        gunman.cooldown = 100f;
        run.RunFor(1.5f);
        var torso = gunman.Transform.Position2;
        PutDollAt(run, torso + new Vector2(-3f, 0.3f));
        run.RunFor(0.3f);

        var cam = run.Host.Rendering.MainCamera!;
        // The goon's position is read again, since it may have shifted while the doll settled
        // beside it.
        run.Press(0, cam.WorldToScreen(gunman.Transform.Position2));
        // Three frames between press and release keep this a tap and not a held rope.
        run.Step(3);
        run.Release(0);
        Assert.True(run.RunUntil(() => !gunman.aimable, 1f));
        var bullets = ObjectPooler.Instance!.poolDictionairy![PoolTags.PlayerBullet].Select(o => o.GetComponent<Bullet>()!).ToList();
        // Exactly one pooled bullet may be marked as a hit, which ties the goon's fall to a bullet
        // and not to contact with the doll.
        Assert.Single(bullets, b => b.hit);
        Assert.Contains(run.Find<AudioManager>()!.audiosources, v => v.IsPlaying && v.Clip?.Name == SoundNames.Punch);
    }

    [Fact]
    public void A_doll_in_sight_of_a_goon_is_shot_and_loses_health()
    {
        using var run = Open();
        run.RunFor(1.5f);
        var burster = Goon(run, Enemy.TypeBurst);
        var health = run.Find<PlayerHealth>()!;
        // on the goon's roof, a few steps before it
        PutDollAt(run, burster.Transform.Position2 + new Vector2(-4f, 0.3f));
        // Any loss below full health is enough, and the wait ends at the first hit.
        Assert.True(run.RunUntil(() => health.health < 1f, 3f));
    }
}
