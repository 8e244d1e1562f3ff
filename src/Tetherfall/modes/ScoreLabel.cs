namespace Tetherfall.Modes;

/// <summary>The score label's two forms: the points alone, or the multiplier, "X " and the points ("3X 12840").</summary>
public static class ScoreLabel
{
    public static string PointsOnly(int points) => points.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string WithMultiplier(int multiplier, int points)
        => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{multiplier}X {points}");
}
