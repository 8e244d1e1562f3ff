/*
 * Checks that the roost's boss and the chase's glider stay disabled while a cut scene holds the
 * doll, and start once it is skipped or was already seen. Open writes the stored cut scene value,
 * loads the scene and steps one frame, and the tests choose between 0, which plays the cut scene,
 * and 1, which goes straight to play.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Environment;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The story's second half as built: the roost's boss and the chase's glider wait for their cut scenes, the glider flees ahead.</summary>
public class GliderScenesTests
{
    private static HeadlessRunner Open(int scene, int cutScene)
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        // Written before the load, because the scene has to find the value when it opens.
        StoredKeys.CutScene.Write(run.Host.Store, cutScene);
        run.Load(scene);
        run.Step();
        return run;
    }

    [Fact]
    public void The_boss_waits_while_the_cut_scene_holds_the_doll_and_starts_when_it_is_skipped()
    {
        using var run = Open(GliderRoostScene.BuildIndex, cutScene: 0);
        var boss = run.Find<GoblinScript>()!;
        Assert.True(run.Find<CutScenePlayer>()!.HoldsPlay);
        // One second longer than the boss's attack pause, so a boss that was running would have
        // had time to attack.
        run.RunFor(GoblinScript.AttackPause + 1f);
        Assert.False(boss.Enabled);
        // still where it was made: no push, no attack
        Assert.True(Vector2.Distance(GliderRoostScene.BossStart, boss.Transform.Position2) < 0.1f);
        // Only active bombs count, so inactive ones in the scene do not fail the check.
        Assert.Equal(0, run.Scene.FindObjectsOfType<GoblinBomb>().Count(b => b.GameObject.ActiveSelf));
        run.PressKey(Key.Space);
        run.Step(2);
        Assert.True(boss.Enabled);
    }

    [Fact]
    public void Opened_again_without_its_cut_scene_the_roost_s_boss_starts_at_once()
    {
        using var run = Open(GliderRoostScene.BuildIndex, cutScene: 1);
        run.Step();
        Assert.True(run.Find<GoblinScript>()!.Enabled);
    }

    [Fact]
    public void The_chase_s_glider_hovers_while_the_cut_scene_holds_the_doll_and_flees_when_it_is_skipped()
    {
        using var run = Open(GliderChaseScene.BuildIndex, cutScene: 0);
        var glider = run.Find<GoblinFlyingAway>()!;
        Assert.True(run.Find<CutScenePlayer>()!.HoldsPlay);
        run.RunFor(3.5f);
        Assert.False(glider.Enabled);
        // The distance is measured after 3.5 seconds, so even a slow drift away from the start
        // would show.
        Assert.True(Vector2.Distance(GliderChaseScene.GliderStart, glider.Transform.Position2) < 0.01f);
        // the line already shows the start's gap of 20
        Assert.Equal((20f - GoblinFlyingAway.CatchGap) / GoblinFlyingAway.LineUnits, glider.lineImage!.FillAmount, 4);
        // Space skips the cut scene, and the two frames after it let the release reach the glider.
        run.PressKey(Key.Space);
        run.Step(2);
        Assert.True(glider.Enabled);
        Assert.True(glider.firstFiveSeconds);
        run.RunFor(1f);
        Assert.True(glider.Transform.Position.X > GliderChaseScene.GliderStart.X + 10f, $"{glider.Transform.Position}");
    }

    [Fact]
    public void The_chase_s_glider_dashes_ahead_of_the_doll_and_the_line_shows_it()
    {
        using var run = Open(GliderChaseScene.BuildIndex, cutScene: 1);
        run.Step();
        var glider = run.Find<GoblinFlyingAway>()!;
        Assert.True(glider.Enabled);
        // The starting gap is read from the running scene, so the check is on its growth of more
        // than 20 and not on a fixed value.
        float start = glider.distance;
        run.RunFor(3f);
        Assert.True(glider.distance > start + 20f, $"{start} then {glider.distance}");
        Assert.True(glider.lineImage!.ClampedFill > 0.1f);
        Assert.False(glider.caught);
    }
}
