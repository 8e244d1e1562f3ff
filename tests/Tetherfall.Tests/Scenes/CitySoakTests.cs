using Xunit.Abstractions;

namespace Tetherfall.Tests.Scenes;

public class CitySoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;

    /// <summary>
    /// Half an hour of the chase under the autopilot, revived whenever a run ends so it stays one chase: nothing throws,
    /// no object asks the pool for a tag it lacks, the pool keeps its sizes, the shelf builds no copy after the first
    /// second, and the scene holds no more objects at the end than it did early on.
    /// </summary>
    [Fact]
    public void Half_an_hour_of_autopilot_chase_runs_clean_without_growth()
    {
        using var game = new CityGame(seed: 4242);
        var soak = Soak.Play(game, Minutes, () =>
        {
            game.Keeper.hasRevived = false;
            game.Keeper.AdPlayed();
        }, output);
        soak.AssertCleanWithoutGrowth(120);
        Assert.True(game.Body.Transform.Position.X > 3000f, "the chase went nowhere");
    }
}
