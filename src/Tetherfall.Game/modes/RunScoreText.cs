using System.Globalization;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The game-over panel's figures, shown when it opens: the run's points and the best score.</summary>
public sealed class RunScoreText : Component
{
    public UiText? points;
    public UiText? best;

    protected override void OnEnabled()
    {
        if (points != null) points.Text = GameOverMoney.RunScore(Scene).ToString(CultureInfo.InvariantCulture);
        if (best != null) best.Text = StoredKeys.Best.Read(Store).ToString(CultureInfo.InvariantCulture);
    }
}
