using Tetherfall.Autopilot;
using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class ForestSoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;

    /// <summary>
    /// Half an hour of the forest under the autopilot, one run throughout (when a run ends it goes on with the giant
    /// 100 behind): nothing throws, no object asks the pool for a tag it lacks, the pool keeps its sizes, the shelf
    /// builds no copy after the first second, and the scene holds no more objects at the end than early on.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_autopilot_forest_runs_clean_without_growth()
    {
        using var game = new ForestGame(seed: 4242);
        var soak = Soak.Play(game, Minutes, () => ForestRunResume.Resume(game.Keeper), output);
        soak.AssertCleanWithoutGrowth(60);
        Assert.True(game.Body.Transform.Position.X > 10000f, "the run went nowhere");
    }
}
