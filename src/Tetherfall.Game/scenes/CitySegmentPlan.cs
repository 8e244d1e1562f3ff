namespace Tetherfall.Scenes;

/// <summary>A hand-made stretch of the city chase: its name, how far it reaches along x, and its pieces.</summary>
public sealed record CitySegmentPlan(string Name, int Length, IReadOnlyList<CityPiece> Pieces)
{
    /// <summary>The roof under x: the highest building that covers it, or null over a gap.</summary>
    public float? RoofAt(float x)
    {
        float? best = null;
        foreach (var p in Pieces)
            if (p.Kind == CityPieceKind.Building && x >= p.X && x <= p.Right && (best == null || p.Y > best)) best = p.Y;
        return best;
    }
}
