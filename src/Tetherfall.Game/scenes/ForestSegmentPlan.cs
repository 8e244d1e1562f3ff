namespace Tetherfall.Scenes;

/// <summary>A hand-made stretch of the forest run: its name, how far it reaches along x, and its pieces.</summary>
public sealed record ForestSegmentPlan(string Name, int Length, IReadOnlyList<ForestPiece> Pieces)
{
    /// <summary>True when a ground strip lies under x.</summary>
    public bool GroundAt(float x)
    {
        foreach (var p in Pieces)
            if (p.Kind == ForestPieceKind.Ground && x >= p.X && x <= p.Right) return true;
        return false;
    }
}
