/*
 * Covers the pooling of template copies: CopyShelf.Make hands out a copy, ShelvedCopy.Retire takes
 * it out of play, and a later Make of the same template returns the same object. The tests begin
 * with a plain crate, with and without a shelf in the scene, and go on to a goon and a missile,
 * whose changed state has to be restored on reuse. Object identity shows that a copy was reused,
 * and positions, flags and counts show the state it came back in.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Scenes;
using Tetherfall.Tests.Enemies;

namespace Tetherfall.Tests.Level;

public class CopyShelfTests
{
    /// <summary>
    /// Sits on the crate's lid rather than its root, so an entry in the list shows that the reuse
    /// notice reaches components on children too.
    /// </summary>
    private sealed class MoveLog : Component, IReusedCopy
    {
        public readonly List<Vector3> moves = new();
        public void Reused(Vector3 moved) => moves.Add(moved);
    }

    private static readonly Template Crate = new("Crate", root => root.AddChild("Lid").Add(new MoveLog()));

    /// <summary>
    /// Returns a running scene that the caller must dispose. The marker passes through a local
    /// because a lambda cannot capture an out parameter.
    /// </summary>
    private static HeadlessRunner Scene(bool withShelf, out GameObject marker)
    {
        var run = new HeadlessRunner();
        GameObject made = null!;
        run.Load(2, "shelf", s =>
        {
            if (withShelf) new GameObject(s, "CopyShelf").Add(new CopyShelf());
            made = new GameObject(s, "Marker");
            made.Transform.Position = new Vector3(3f, 1f, 0f);
        });
        marker = made;
        return run;
    }

    [Fact]
    public void A_retired_copy_comes_back_as_the_next_copy_of_its_template_moved_and_told_so()
    {
        using var run = Scene(withShelf: true, out var marker);
        var maker = marker.Add(new MoveLog());
        var first = CopyShelf.Make(maker, Crate, new Vector3(3f, 1f, 0f));
        var lid = first.FindChild("Lid")!.GetComponent<MoveLog>()!;
        Assert.True(ShelvedCopy.Retire(first));
        Assert.False(first.ActiveSelf);
        // A copy that is already inactive is refused, so a second call cannot shelve it twice.
        Assert.False(ShelvedCopy.Retire(first)); // already out of play

        var second = CopyShelf.Make(maker, Crate, new Vector3(10f, -2f, 0f));
        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Equal(new Vector3(10f, -2f, 0f), second.Transform.Position);
        // The notice carries the displacement, not the new position: from (3, 1) to (10, -2) is
        // (7, -3). The single entry also shows that the first Make, which built the copy, sent no
        // notice.
        Assert.Equal([new Vector3(7f, -3f, 0f)], lid.moves);

        // two in play at once need two copies; after that, the count of objects holds however often they cycle
        var third = CopyShelf.Make(maker, Crate, Vector3.Zero);
        Assert.NotSame(second, third);
        // Counted while both copies exist, so any extra build in the loop would raise the number.
        // Both are retired before either is made again, so it does not matter which of the two
        // objects each variable receives.
        int objects = run.Scene.ObjectCount;
        for (int i = 0; i < 50; i++)
        {
            ShelvedCopy.Retire(second);
            ShelvedCopy.Retire(third);
            run.Step();
            second = CopyShelf.Make(maker, Crate, new Vector3(i, 0f, 0f));
            third = CopyShelf.Make(maker, Crate, new Vector3(-i, 0f, 0f));
        }
        Assert.Equal(objects, run.Scene.ObjectCount);
        Assert.Equal(2, run.Find<CopyShelf>()!.Made);
    }

    [Fact]
    public void Without_a_shelf_copies_are_built_fresh_and_destroyed_when_they_leave_play()
    {
        using var run = Scene(withShelf: false, out var marker);
        var maker = marker.Add(new MoveLog());
        var first = CopyShelf.Make(maker, Crate, Vector3.Zero);
        Assert.Null(first.GetComponent<ShelvedCopy>());
        Assert.True(ShelvedCopy.Retire(first));
        run.Step();
        // Retire returns true here as well, but it destroys the copy, and the object is checked
        // for being gone after a frame has passed.
        Assert.False(first.Exists());
        Assert.NotSame(first, CopyShelf.Make(maker, Crate, Vector3.Zero));
    }

    [Fact]
    public void A_goon_made_again_elsewhere_stands_in_its_own_pose_at_rest_and_armed_afresh()
    {
        GameObject marker = null!;
        using var field = CombatField.Open(s =>
        {
            new GameObject(s, "CopyShelf").Add(new CopyShelf());
            CombatField.Slab(s, "Roof", new Vector2(0f, 0f), new Vector2(60f, 10f));
            marker = new GameObject(s, "Marker");
        }, gravity: true);
        var template = EnemyTemplates.For(Enemy.TypeMissile);
        var maker = marker.Add(new EnemySpawnPoint());
        // The slab is 10 high and centred on y 0, so its top is at 5. It spans x from -30 to 30,
        // which leaves the second place at x 20 on the same roof.
        var standAt = new Vector3(0f, 5f + EnemyTuning.StandingHeight, 0f);
        var goon = CopyShelf.Make(maker, template, standAt);
        // Taken before any simulation step, so these are the template's own part offsets and not a
        // pose that physics has already bent.
        var offsets = Enumerable.Range(0, goon.Transform.ChildCount).Select(i => goon.Transform.GetChild(i).Position - standAt).ToArray();
        var enemy = EnemyTemplates.EnemyOf(goon);
        field.Run.StepSeconds(CombatField.Step, 30);

        // knocked about and out, then out of play
        enemy.GotShot();
        // Gives the bodies a speed, and the following step moves them out of pose, so that a reuse
        // which only shifted the root would fail the checks on offsets and velocities below.
        foreach (var body in goon.GetComponentsInChildren<RigidBody>()) body.Velocity = new Vector2(4f, 9f);
        field.Run.Step();
        ShelvedCopy.Retire(goon);
        field.Run.Step();

        var newPlace = standAt + new Vector3(20f, 0f, 0f);
        var again = CopyShelf.Make(maker, template, newPlace);
        Assert.Same(goon, again);
        for (int i = 0; i < offsets.Length; i++)
        {
            var part = again.Transform.GetChild(i);
            // Checked before another step runs, so physics cannot hide a misplaced part. Children
            // without a rigid body are held to their position only.
            Assert.True(Vector3.Distance(newPlace + offsets[i], part.Position) < 1e-3f, $"{part.GameObject.Name} at {part.Position}");
            var body = part.GameObject.GetComponent<RigidBody>();
            if (body != null) Assert.Equal(Vector2.Zero, body.Velocity);
        }
        Assert.True(enemy.aimable);
        Assert.False(enemy.shootable);
        Assert.True(enemy.firstShot);
        Assert.Null(enemy.missileShot);
        Assert.All(enemy.balanceScripts, b => Assert.True(b.Enabled));

        // and it stands there in play: its bodies came back where their objects are
        field.Run.StepSeconds(CombatField.Step, 30);
        var torso = enemy.Transform.Position;
        // The looser bound of 0.5 allows the goon to settle over 30 steps, yet would catch bodies
        // left at the old place 20 units away.
        Assert.True(Vector3.Distance(newPlace + offsets[0], torso) < 0.5f, $"torso at {torso}");
    }

    [Fact]
    public void A_spent_missile_and_its_blast_come_back_as_new_the_blast_hitting_again()
    {
        GameObject marker = null!;
        using var field = CombatField.Open(s =>
        {
            new GameObject(s, "CopyShelf").Add(new CopyShelf());
            // The wall's near face is at x 3.5 and it spans y -3 to 3, so the missile hits it both
            // from y 0 and, on reuse, from y 1.
            CombatField.Slab(s, "Wall", new Vector2(4f, 0f), new Vector2(1f, 6f));
            marker = new GameObject(s, "Launcher");
        });
        var maker = marker.Add(new EnemySpawnPoint());
        var copy = CopyShelf.Make(maker, ProjectileTemplates.Missile, Vector3.Zero, 180f);
        var missile = copy.GetComponent<Missile>()!;
        // Read before the flight, as the value the reused missile must have again.
        float fullSpeed = missile.speed;
        // A missile comes from the shelf disabled, and enabling it stands in for the launch. The
        // same is expected after reuse, hence the second enabling further down.
        missile.Enabled = true;
        Assert.True(field.StepUntil(() => !copy.ActiveSelf, 2f));
        var blast = field.Scene.FindObjectsOfType<Explosion>().Single();
        // The blast has to leave play by itself before the second shot, otherwise no parked blast
        // would be there to take.
        Assert.True(field.StepUntil(() => !blast.GameObject.ActiveSelf, 5f), "the blast goes when its smoke is gone");

        var again = CopyShelf.Make(maker, ProjectileTemplates.Missile, new Vector3(0f, 1f, 0f), 180f);
        Assert.Same(copy, again);
        Assert.False(missile.Enabled);
        Assert.False(missile.collider!.Enabled);
        Assert.True(missile.onlyonce && missile.moving);
        Assert.Equal(fullSpeed, missile.speed);
        missile.Enabled = true;
        Assert.Equal(1, field.Playing(CombatField.BombClip)); // the first bang rings on
        Assert.True(field.StepUntil(() => !copy.ActiveSelf, 2f));
        // Single and Same together show that the second impact reused the first blast and built no
        // other.
        Assert.Same(blast, field.Scene.FindObjectsOfType<Explosion>().Single());
        Assert.True(blast.GameObject.ActiveSelf && blast.colider!.Enabled);
        Assert.False(blast.hitPlayer);
        // One clip still sounding from the first impact plus one from the second, so the reused
        // blast did play its sound again.
        Assert.Equal(2, field.Playing(CombatField.BombClip));
    }
}
