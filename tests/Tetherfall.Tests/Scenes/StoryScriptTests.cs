using Tetherfall.Autopilot;
using Tetherfall.Enemies;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Scenes;

/// <summary>
/// Every story scene can be finished: a recorded input script per scene and difficulty (made by the bench's
/// story-record from the autopilot's play) plays the scene from its start to its hand-over.
/// </summary>
public class StoryScriptTests
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Scenes", "StoryScripts");

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Folder, "*.txt").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    public static InputScript Load(string name) => InputScript.Parse(File.ReadAllText(Path.Combine(Folder, name)));

    [Fact]
    public void Every_story_scene_has_a_script_at_the_easiest_and_at_a_hard_difficulty()
    {
        var have = Directory.GetFiles(Folder, "*.txt").Select(f => Load(Path.GetFileName(f))).Select(s => (s.Scene, s.Difficulty)).ToHashSet();
        foreach (int scene in StoryScenes.Indices)
        {
            Assert.Contains((scene, 0), have);
            Assert.Contains((scene, 2), have);
        }
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_script_plays_its_scene_to_the_hand_over(string name)
    {
        var script = Load(name);
        var (run, player) = StoryRun.Replay(script);
        using var _ = run;
        // a few frames of slack: the script ends on the frame of the hand-over
        Assert.True(run.RunUntil(() => StoryRun.Finished(run.Host, script.Scene), (script.Frames + 5) * InputScript.FrameSeconds),
            $"{name}: scene {run.Host.Scenes.ActiveBuildIndex} after {player.Frame} frames, doll at {run.Find(PlayerDoll.BodyName)?.Transform.Position}");
        Assert.True(player.Done);
    }

    [Theory]
    [InlineData("scene13-d0.txt")]
    [InlineData("scene13-d2.txt")]
    public void The_roost_s_scripts_beat_the_boss_and_the_story_s_end_follows(string name)
    {
        var script = Load(name);
        var (run, _) = StoryRun.Replay(script);
        using var _r = run;
        bool Beaten() => run.Find<GoblinScript>() is { alive: false };
        Assert.True(run.RunUntil(() => Beaten() || run.Host.Scenes.ActiveBuildIndex != GliderRoostScene.BuildIndex, (script.Frames + 5) * InputScript.FrameSeconds));
        Assert.True(Beaten(), $"{name}: the roost handed over with the boss still flying");
        Assert.True(run.RunUntil(() => run.Host.Scenes.ActiveBuildIndex == FinaleScene.BuildIndex, 3f));
    }
}
