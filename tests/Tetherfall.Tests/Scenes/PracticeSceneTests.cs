/*
 * Checks the practice scene as it is really registered: what it holds once it has settled, that a
 * held rope moves the doll, and that Escape stops play. Open only loads the scene, so each test
 * first runs it for as long as its own checks need.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class PracticeSceneTests
{
    private static HeadlessRunner Open()
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Load(SceneIndex.Practice);
        return run;
    }

    [Fact]
    public void The_practice_scene_holds_the_doll_its_pool_and_a_following_camera()
    {
        using var run = Open();
        Assert.Equal(SceneIndex.Practice, run.Host.Scenes.ActiveBuildIndex);
        run.RunFor(3f);
        var body = run.Find(PlayerDoll.BodyName)!;
        Assert.True(body.GetComponent<SwingingScript>()!.Enabled);
        Assert.True(body.GetComponent<RagdollBalanceControll>()!.grounded);
        Assert.NotNull(ObjectPooler.Instance!.poolDictionairy![PoolTags.EnemyHitJoint]);
        var cam = run.Host.Rendering.MainCamera!;
        Assert.True(Vector2.Distance(cam.Transform.Position2, body.Transform.Position2) < 8f);
    }

    [Fact]
    public void A_rope_on_the_first_building_pulls_the_doll_towards_it()
    {
        using var run = Open();
        run.RunFor(2f);
        var body = run.Find(PlayerDoll.BodyName)!;
        var cam = run.Host.Rendering.MainCamera!;
        // The start is noted after two seconds of settling, so the 5 units demanded below come
        // from the rope. The finger stays down for the whole 1.5 seconds.
        float x0 = body.Transform.Position.X;
        run.Press(0, cam.WorldToScreen(new Vector2(14.2f, 9.8f)));
        run.RunFor(1.5f);
        Assert.True(body.GetComponent<SwingingScript>()!.addSpiderForces[0]);
        Assert.True(body.Transform.Position.X > x0 + 5f);
    }

    [Fact]
    public void Escape_pauses_the_practice_and_stops_the_ropes()
    {
        using var run = Open();
        run.RunFor(1.5f);
        var rope = run.Find(PlayerDoll.BodyName)!.GetComponent<SwingingScript>()!;
        // Checked before the key press, so that the disabled rope at the end can only be put down
        // to what happened after it.
        Assert.True(rope.Enabled);
        run.PressKey(Key.Escape);
        run.Step(2);
        Assert.Equal(0f, run.Host.Time.TimeScale);
        Assert.False(rope.Enabled);
    }
}
