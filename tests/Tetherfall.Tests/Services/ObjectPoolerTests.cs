/*
 * Checks the life of pooled objects in ObjectPooler: filling, handing out in rotation, reuse,
 * replacement after destruction, and the change of scene. Each pool is a queue of inactive copies
 * under a tag in poolDictionairy, which stays null until the pooler's start step. Most tests
 * therefore go through Make, which loads a scene and steps once before SpawnFromPool is called.
 * EnableCounter sits on the bullet copies and shows whether a hand-out really enabled them or
 * merely moved them.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

public class ObjectPoolerTests
{
    /// <summary>Counts how often its object was enabled; stands for a pooled object's enable-time reset.</summary>
    private sealed class EnableCounter : Component
    {
        /// <summary>
        /// Rises only on a change from disabled to enabled, so moving an object that is already
        /// active leaves it alone.
        /// </summary>
        public int Enables;
        /// <summary>
        /// Nothing resets this, so a value set by a test shows whether state survives reuse.
        /// </summary>
        public int Hits;
        protected override void OnEnabled() => Enables++;
    }

    private static readonly Template Bullet = new("EnemyBullet", root => root.Add(new EnableCounter()));
    private static readonly Template Spark = new("Spark", _ => { });

    /// <summary>
    /// The single step runs the pooler's start, without which every spawn would return null. The
    /// caller disposes the runner.
    /// </summary>
    private static (HeadlessRunner, ObjectPooler) Make(params ObjectPooler.Pool[] pools)
    {
        var run = new HeadlessRunner();
        ObjectPooler? pooler = null;
        run.Load(2, "play", s => pooler = new GameObject(s, "ObjectPooler").Add(new ObjectPooler { pools = pools.ToList() }));
        run.Step();
        return (run, pooler!);
    }

    [Fact]
    public void Filling_makes_inactive_copies_named_after_their_templates()
    {
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 3), new ObjectPooler.Pool("BulletParticles", Spark, 2));
        using var _ = run;
        // Instance is static and so outlives a single runner; this holds because the pooler made
        // here is the latest to start.
        Assert.Same(pooler, ObjectPooler.Instance);
        var bullets = pooler.poolDictionairy!["EnemyBullet"].ToArray();
        Assert.Equal(3, bullets.Length);
        Assert.Equal(3, bullets.Distinct().Count());
        Assert.All(bullets, b =>
        {
            Assert.False(b.ActiveSelf);
            Assert.Contains("EnemyBullet", b.Name);
            // The copies stand at the scene root, not under the pooler.
            Assert.Null(b.Parent);
        });
        Assert.Equal(2, pooler.poolDictionairy["BulletParticles"].Count);
    }

    [Fact]
    public void Hand_outs_rotate_and_take_over_an_object_still_in_use_without_resetting_it()
    {
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 3));
        using var _ = run;
        var first = pooler.SpawnFromPool("EnemyBullet", new Vector2(1, 1), 0f)!;
        var second = pooler.SpawnFromPool("EnemyBullet", new Vector2(2, 2), 0f)!;
        var third = pooler.SpawnFromPool("EnemyBullet", new Vector2(3, 3), 0f)!;
        // Marks the first copy after its hand-out, so that a reset during the next one would show.
        first.GetComponent<EnableCounter>()!.Hits = 7;
        int enables = first.GetComponent<EnableCounter>()!.Enables;

        // With three copies, the fourth request comes round to the first, which is still active.
        // It is moved and turned, but since it was never switched off no enable call follows and
        // its Hits stay at 7.
        var fourth = pooler.SpawnFromPool("EnemyBullet", new Vector2(9, -4), 45f)!;

        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Same(first, fourth);
        Assert.True(fourth.ActiveSelf);
        Assert.Equal(new Vector3(9, -4, 0), fourth.Transform.Position);
        Assert.Equal(45f, fourth.Transform.Rotation);
        Assert.Equal(enables, fourth.GetComponent<EnableCounter>()!.Enables);
        Assert.Equal(7, fourth.GetComponent<EnableCounter>()!.Hits);
        // Taking over the first copy must not disturb the others in use.
        Assert.Equal(new Vector3(2, 2, 0), second.Transform.Position);
    }

    [Fact]
    public void A_returned_object_is_enabled_again_when_handed_out()
    {
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 1));
        using var _ = run;
        var b = pooler.SpawnFromPool("EnemyBullet", Vector2.Zero, 0f)!;
        int enables = b.GetComponent<EnableCounter>()!.Enables;
        // Switching the object off is what returns it. The pool holds one copy, so the next
        // request must yield this same object, now with a real change from off to on.
        b.SetActive(false);
        pooler.SpawnFromPool("EnemyBullet", Vector2.One, 0f);
        Assert.True(b.ActiveSelf);
        Assert.Equal(enables + 1, b.GetComponent<EnableCounter>()!.Enables);
    }

    [Fact]
    public void The_depth_of_the_source_point_is_dropped()
    {
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 2));
        using var _ = run;
        // Passes a three-part position; the depth of 5 must come out as 0, while x, y and the
        // negative angle are kept.
        var b = pooler.SpawnFromPool("EnemyBullet", new Vector3(3, 4, 5), -30f)!;
        Assert.Equal(new Vector3(3, 4, 0), b.Transform.Position);
        Assert.Equal(-30f, b.Transform.Rotation);
    }

    /// <summary>
    /// Tags match exactly: a difference in case or a trailing space makes a tag unknown.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("enemybullet")]
    [InlineData("EnemyBullet ")]
    public void An_unknown_tag_logs_one_line_returns_nothing_and_leaves_the_queues_alone(string tag)
    {
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 3));
        using var _ = run;
        // A snapshot in queue order. Comparing it afterwards also catches a rotation, which a
        // comparison of counts would miss.
        var before = pooler.poolDictionairy!["EnemyBullet"].ToArray();

        Assert.Null(pooler.SpawnFromPool(tag, new Vector2(1, 2), 0f));

        Assert.Contains("Pool with tag + " + tag + " does not exist", run.Host.Log.Recent);
        Assert.Equal(before, pooler.poolDictionairy["EnemyBullet"].ToArray());
        Assert.All(before, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void Nothing_spawns_before_the_start_step()
    {
        using var run = new HeadlessRunner();
        ObjectPooler? pooler = null;
        run.Load(2, "play", s => pooler = new GameObject(s, "p").Add(new ObjectPooler { pools = [new("EnemyBullet", Bullet, 1)] }));
        // No step has run since the load, so the request returns null instead of throwing.
        Assert.Null(pooler!.SpawnFromPool("EnemyBullet", Vector2.Zero, 0f));
        run.Step();
        Assert.NotNull(pooler.SpawnFromPool("EnemyBullet", Vector2.Zero, 0f));
    }

    [Fact]
    public void A_pool_built_with_its_scene_makes_its_copies_as_the_load_ends_and_one_made_in_play_at_its_start()
    {
        using var run = new HeadlessRunner();
        ObjectPooler? pooler = null;
        run.Load(2, "play", s => pooler = new GameObject(s, "p").Add(new ObjectPooler { pools = [new("EnemyBullet", Bullet, 3)] }));
        // the copies are there before the first frame, switched off, but not handed out until the start step
        Assert.Equal(1 + 3, run.Scene.ObjectCount);
        // The copies exist, but the dictionary that serves requests is only set at start.
        Assert.Null(pooler!.poolDictionairy);

        // Added after the load has ended, so at first it brings only its own object. Its two
        // copies appear with the next step, taking the count from 5 to 7.
        var late = new GameObject(run.Scene, "late").Add(new ObjectPooler { pools = [new("Leaves", Spark, 2)] });
        Assert.Equal(1 + 3 + 1, run.Scene.ObjectCount);
        run.Step();
        Assert.Equal(1 + 3 + 1 + 2, run.Scene.ObjectCount);
        Assert.Equal(3, pooler.poolDictionairy!["EnemyBullet"].Count(b => !b.ActiveSelf));
        Assert.Equal(2, late.poolDictionairy!["Leaves"].Count);

        // a later load builds no copies for a pool that is gone
        run.Load(3, "next", _ => { });
        // The count is that of the new scene; neither old copies nor newly built ones may turn up
        // in it.
        Assert.Equal(0, run.Scene.ObjectCount);
    }

    [Fact]
    public void A_faulty_pool_is_logged_and_skipped_while_the_others_fill()
    {
        // The second entry repeats a tag and the third has size 0, so both are refused. The fourth
        // is valid and shows that filling carries on after a faulty entry.
        var (run, pooler) = Make(
            new ObjectPooler.Pool("EnemyBullet", Bullet, 2),
            new ObjectPooler.Pool("EnemyBullet", Spark, 5),
            new ObjectPooler.Pool("Leaves", Spark, 0),
            new ObjectPooler.Pool("500", Spark, 1));
        using var _ = run;
        Assert.Equal(["EnemyBullet", "500"], pooler.poolDictionairy!.Keys);
        Assert.Equal(2, pooler.poolDictionairy["EnemyBullet"].Count);
        // The name shows that the first entry with the tag won and that no Spark copy was mixed
        // into its queue.
        Assert.Equal("EnemyBullet", pooler.poolDictionairy["EnemyBullet"].Peek().Name);
        Assert.Equal(2, run.Host.Log.Recent.Count(l => l.Contains("is set up wrongly")));
    }

    [Fact]
    public void A_copy_destroyed_with_its_parent_is_replaced_by_a_fresh_one()
    {
        // A pool of one makes the next request meet the destroyed copy at once.
        var (run, pooler) = Make(new ObjectPooler.Pool("EnemyHitJoint", Spark, 1));
        using var _ = run;
        var joint = pooler.SpawnFromPool("EnemyHitJoint", Vector2.Zero, 0f)!;
        var enemy = new GameObject(run.Scene, "Enemy");
        // Hanging the copy under the enemy ties its life to that object, so destroying the enemy
        // destroys it too.
        joint.Transform.SetParent(enemy.Transform);
        Component.Destroy(enemy);
        run.Step();
        Assert.False(joint.Exists());

        var next = pooler.SpawnFromPool("EnemyHitJoint", new Vector2(5, 5), 0f)!;
        Assert.True(next.Exists());
        Assert.True(next.ActiveInHierarchy);
        // The replacement has joined the queue: a second request returns it again and does not
        // build another.
        Assert.Same(next, pooler.SpawnFromPool("EnemyHitJoint", Vector2.Zero, 0f));
    }

    [Fact]
    public void The_pool_of_a_newly_loaded_scene_replaces_the_previous_one()
    {
        var (run, first) = Make(new ObjectPooler.Pool("EnemyBullet", Bullet, 1));
        using var _ = run;
        ObjectPooler? second = null;
        // This pooler has no pools, so only its start in the new scene can make it the Instance.
        run.Host.Scenes.Register(3, "next", s => second = new GameObject(s, "p").Add(new ObjectPooler()));
        run.Host.Scenes.Load(3);
        run.Step();
        Assert.NotSame(first, second);
        Assert.Same(second, ObjectPooler.Instance);
    }
}
