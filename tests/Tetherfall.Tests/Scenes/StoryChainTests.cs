/*
 * Follows the story from the menu into its scenes and checks what is carried between them through
 * the store: the scene reached, the difficulty, and whether a cut scene is due. The chain test
 * goes through one run in order, from the menu button to a death, a reload and the exit, so each
 * part depends on the one before. The difficulty test loads a story scene directly instead.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

/// <summary>The real story scenes in their chain: from the menu, through a death, to the next scene.</summary>
public class StoryChainTests
{
    private static HeadlessRunner Menu()
    {
        var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        run.Host.SetShared(new GameSettings { Advertising = "none", Analytics = "none", Social = "none" });
        StoredKeys.CutScene.Write(run.Host.Store, 1);
        run.Load(SceneIndex.Menu);
        run.Step();
        return run;
    }

    /// <summary>
    /// Looked up afresh at each call, because a load replaces the scene's objects and a kept
    /// reference would belong to the old scene.
    /// </summary>
    private static CutScenePlayer CutScene(HeadlessRunner run) => run.Find<CutScenePlayer>()!;

    [Fact]
    public void From_the_menu_the_first_scene_plays_its_cut_scene_a_death_reloads_it_without_and_the_exit_leads_to_the_next_with_its_own()
    {
        using var run = Menu();
        run.Find("Difficulty0")!.GetComponent<UiButton>()!.Click();
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == RooftopsScene.BuildIndex, 1f));
        Assert.True(CutScene(run).playCutScene);
        Assert.Equal(RooftopsScene.BuildIndex, StoredKeys.CurrentScene.Read(run.Host.Store));

        // A death loads the same scene again, so the active index cannot show it; only the load
        // count tells the reload from no reload.
        int loads = run.Host.Scenes.LoadCount;
        run.Find<PlayerHealth>()!.Damage(1f);
        Assert.True(run.RunUntil(() => run.Host.Scenes.LoadCount > loads, 2f));
        Assert.Equal(RooftopsScene.BuildIndex, run.Host.Scenes.ActiveBuildIndex);
        Assert.False(CutScene(run).playCutScene);

        // the doll carried to the exit's door
        var body = run.Find(PlayerDoll.BodyName)!;
        var exit = run.Find<LoadNextScene>()!.Transform.Position2 + new Vector2(0f, 1.5f);
        body.Root.Transform.Position += (exit - body.Transform.Position2).WithZ();
        foreach (var rb in body.Root.GetComponentsInChildren<RigidBody>()) rb.Velocity = Vector2.Zero;
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == ConstructionYardScene.BuildIndex, 1f));
        Assert.True(CutScene(run).playCutScene);
        Assert.Equal(ConstructionYardScene.BuildIndex, StoredKeys.CurrentScene.Read(run.Host.Store));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_pieces_for_the_easiest_level_are_there_only_at_it(int difficulty, bool there)
    {
        using var run = new HeadlessRunner(registerScenes: SceneCatalog.RegisterAll);
        // Stored before the load, so that the scene finds the difficulty as it starts: 0 must
        // leave at least one piece, 2 none.
        StoredKeys.Difficulty.Write(run.Host.Store, difficulty);
        run.Load(RooftopsScene.BuildIndex);
        run.Step(2);
        Assert.Equal(there, run.Scene.FindObjectsOfType<EasyMode>().Any());
    }
}
