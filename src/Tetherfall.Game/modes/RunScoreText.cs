using System.Globalization;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The game-over panel's figures, shown when it opens: the run's points (<see cref="GameOverMoney.RunScore"/>) and the best score, as the keeper stored it.</summary>
public sealed class RunScoreText : Component
{
    public UiText? points;
    public UiText? best;

    /// <summary>Where the keeper stores the best: the city's key unless set (the forest has its own).</summary>
    public IntKey bestKey = StoredKeys.Best;

    protected override void OnEnabled()
    {
        if (points != null) points.Text = GameOverMoney.RunScore(Scene).ToString(CultureInfo.InvariantCulture);
        if (best != null) best.Text = bestKey.Read(Store).ToString(CultureInfo.InvariantCulture);
    }
}
