using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// Pays the coins of a run when the game-over panel is shown: a hundredth of the score, rounded down, shown as "+N".
/// A watched advertisement in the forest pays the same amount once more.
/// </summary>
public sealed class GameOverMoney : Component
{
    /// <summary>The panel pays one coin per this many points, rounded down.</summary>
    public const int PointsPerCoin = 100;

    public UiText? text;

    /// <summary>Coins paid for this run.</summary>
    public int money;

    protected override void OnEnabled()
    {
        money = RunScore(Scene) / PointsPerCoin;
        Show();
        Coins.Add(Scene, money);
    }

    /// <summary>
    /// The run's score, by the keeper this scene has (not by the map the menu last chose): the arena keeper's points,
    /// which it never stores; the forest's or the city's run, as their keepers stored it before showing the panel.
    /// </summary>
    public static int RunScore(Scene scene)
    {
        if (ScoreKeepers.Find<PointSystemFigthingMode>(scene, ScoreKeeperKind.Arena) is { } arena) return arena.points;
        var store = scene.Host.Store;
        return ScoreKeepers.Find(scene, ScoreKeeperKind.Forest) != null ? StoredKeys.PointsForest.Read(store) : StoredKeys.Points.Read(store);
    }

    public void doublePoints()
    {
        Coins.Add(Scene, money);
        money *= 2;
        Show();
    }

    private void Show()
    {
        if (text != null) text.Text = "+" + money;
    }
}
