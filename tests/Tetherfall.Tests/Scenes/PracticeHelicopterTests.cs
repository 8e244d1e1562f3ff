/*
 * Plays the practice scene headless with the real doll and checks what its ropes do to the
 * helicopter and to a goon. Each test opens a scene that has already run for a moment, puts the
 * doll within reach of its target, presses at world points turned into screen points, and steps
 * the run until the rope or the target shows the result. The finger's number is also the index
 * into the rope's arrays, so a press with finger 0 is read back from slot 0.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The practice scene's helicopter and ties with the real doll: hooked and slowed, shot down, a goon tied to a wall.</summary>
public class PracticeHelicopterTests
{
    private static HeadlessRunner Open()
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        run.RunFor(1.5f);
        return run;
    }

    /// <summary>
    /// Shifts the root by the gap between the body and the target, so the whole doll keeps its
    /// pose: with the body at (2, 5) and a target of (30, 21), everything moves by (28, 16). The
    /// velocities are cleared as well, or the doll would carry its old motion into the new place.
    /// </summary>
    private static void PutDollAt(HeadlessRunner run, Vector2 at)
    {
        var body = run.Find(PlayerDoll.BodyName)!;
        body.Root.Transform.Position += (at - body.Transform.Position2).WithZ();
        foreach (var rb in body.Root.GetComponentsInChildren<RigidBody>())
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }

    /// <summary>
    /// The world point is converted with the camera as it stands at the call, so after moving the
    /// doll, step the run before pressing.
    /// </summary>
    private static void Press(HeadlessRunner run, int finger, Vector2 world) => run.Press(finger, run.Host.Rendering.MainCamera!.WorldToScreen(world));

    /// <summary>The doll in the open sky left of the helicopter, which hovers there out of the buildings' way.</summary>
    private static Helicopter Hover(HeadlessRunner run)
    {
        var heli = run.Find<Helicopter>()!;
        PutDollAt(run, new Vector2(30f, 21f));
        heli.Transform.Position = new Vector3(42f, 24f, 0f);
        run.Step();
        return heli;
    }

    [Fact]
    public void The_doll_hooks_the_helicopter_slows_it_and_frees_it_again()
    {
        using var run = Open();
        var heli = Hover(run);
        var rope = run.Find<SwingingScript>()!;
        Assert.Equal(1f, heli.slowDownValue);

        // One unit left of the helicopter's centre, on the side facing the doll, which was put 12
        // units to the left and 3 lower.
        Press(run, 0, heli.Transform.Position2 + new Vector2(-1f, 0.3f));
        run.Step();
        Assert.True(rope.heliHit[0]);
        Assert.True(run.RunUntil(() => rope.addSpiderForces[0], 1f));
        run.RunFor(0.4f);
        Assert.True(heli.spideyConnection);
        Assert.True(heli.slowDownValue < 0.85f);
        Assert.Equal(0f, heli.rb!.Velocity.Y);

        run.Release(0);
        run.Step(2);
        Assert.False(heli.spideyConnection);
        run.RunFor(1.2f);
        Assert.Equal(1f, heli.slowDownValue);
    }

    [Fact]
    public void A_worn_down_helicopter_is_shot_down_by_a_tap_and_leaves_its_wreck()
    {
        using var run = Open();
        var heli = Hover(run);
        heli.health = 0.04f;
        Press(run, 0, heli.Transform.Position2 + new Vector2(-1f, 0.3f));
        run.Step(2);
        run.Release(0);

        Assert.True(run.RunUntil(() => !heli.GameObject.Exists(), 1.5f));
        Assert.NotNull(run.Find<HeliWreck>());
    }

    [Fact]
    public void A_hooked_goon_flung_at_a_building_stays_tied_to_it_and_is_pulled_there()
    {
        using var run = Open();
        var goon = run.Scene.FindObjectsOfType<Enemy>().Single(e => e.EnemyType == Enemy.TypeSingle);
        goon.firstShot = false;
        goon.cooldown = 100f;
        var rope = run.Find<SwingingScript>()!;
        var at = goon.Transform.Position2;
        PutDollAt(run, at + new Vector2(-3f, 0.3f));
        run.Step();

        Press(run, 0, goon.Transform.Position2);
        Assert.True(run.RunUntil(() => rope.addSpiderForces[0], 1f));
        // Read only after the wait above, because slot 0 need not hold a joint before the rope has
        // caught.
        var tie = rope.hitJoint[0]!.GetComponent<EnemyConecting>()!;
        // down to the left, away from the goon: the line meets the edge of the goon's own roof
        Press(run, 1, new Vector2(21.5f, 9f));
        run.Step();

        Assert.True(tie.activateConnection);
        Assert.Equal("Building 3", tie.targetConcect!.Transform.Parent!.GameObject.Name);
        Assert.False(rope.enemyHit[0]);
        var anchor = tie.targetConcect.Transform.Position2;
        // Taken while both fingers are still down. Once they are released, the goon must come more
        // than 2 units nearer within a second.
        float before = Vector2.Distance(goon.Transform.Position2, anchor);
        run.Release(0);
        run.Release(1);
        run.RunFor(1f);
        Assert.True(tie.activateConnection);
        Assert.True(Vector2.Distance(goon.Transform.Position2, anchor) < before - 2f);
    }
}
