/*
 * Runs a headless scene with one trigger zone and two crates, and checks that an entry leads to
 * the next scene two seconds later and just once. The crates are moved into the zone one after the
 * other while simulated time advances, so the second entry falls inside the wait begun by the
 * first.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Tests.Level;

public class ShootingTutorialEndTests
{
    [Fact]
    public void Whatever_enters_the_way_out_opens_the_scene_after_the_tutorials_two_seconds_later_once()
    {
        using var run = new HeadlessRunner();
        int built = 0;
        run.Host.Scenes.Register(SceneIndex.AfterShootingTutorial, "after", _ => built++);
        var movers = new List<GameObject>();
        run.Load(SceneIndex.ShootingTutorial, "shooting", s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            var exit = new GameObject(s, "WayOut");
            exit.Add(new BoxCollider { Size = new Vector2(2f, 2f), IsTrigger = true });
            exit.Add(new ShootingTutorialEnd());
            // two crates, not the doll: any collider counts
            for (int i = 0; i < 2; i++)
            {
                var crate = new GameObject(s, "Crate");
                crate.Transform.Position = new Vector3(10f + i, 0f, 0f);
                crate.Add(new RigidBody { GravityScale = 0f });
                crate.Add(new CircleCollider { Radius = 0.3f });
                movers.Add(crate);
            }
        });
        // Set to 1 beforehand so that the 0 read at the end shows a reset on the way out, not
        // merely a value nobody stored.
        StoredKeys.CutScene.Write(run.Host.Store, 1);
        foreach (var crate in movers)
        {
            crate.GetComponent<RigidBody>()!.Position = Vector2.Zero;
            run.RunFor(0.25f);
        }
        // Brings the time since the first crate moved to 0.25 + 0.25 + 1.5 = 2.0 s, the last
        // moment before the change is due.
        run.RunFor(1.5f);
        Assert.Equal(SceneIndex.ShootingTutorial, run.Host.Scenes.ActiveBuildIndex);
        run.RunFor(0.3f);
        Assert.Equal(SceneIndex.AfterShootingTutorial, run.Host.Scenes.ActiveBuildIndex);
        Assert.Equal(0, StoredKeys.CutScene.Read(run.Host.Store));
        // A second load started by the later crate would fall due in this extra second and raise
        // the count to 2.
        run.RunFor(1f);
        Assert.Equal(1, built);
    }
}
