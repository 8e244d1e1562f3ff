using System.Globalization;

namespace Tetherfall.Modes;

/// <summary>The score label's two forms: the points alone, or the multiplier, "X " and the points ("3X 12840").</summary>
public static class ScoreLabel
{
    /// <summary>Room for the longer form with any two integers.</summary>
    public const int MaxLength = 11 + 2 + 11;

    public static string PointsOnly(int points) => points.ToString(CultureInfo.InvariantCulture);

    public static string WithMultiplier(int multiplier, int points)
        => string.Create(CultureInfo.InvariantCulture, $"{multiplier}X {points}");

    /// <summary>Writes a form into a buffer of at least <see cref="MaxLength"/> characters; returns its length.</summary>
    public static int Write(Span<char> into, bool withMultiplier, int multiplier, int points)
    {
        int n = 0;
        if (withMultiplier)
        {
            multiplier.TryFormat(into, out n, default, CultureInfo.InvariantCulture);
            into[n++] = 'X';
            into[n++] = ' ';
        }
        points.TryFormat(into[n..], out int digits, default, CultureInfo.InvariantCulture);
        return n + digits;
    }
}
