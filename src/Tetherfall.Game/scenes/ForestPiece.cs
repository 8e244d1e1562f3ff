namespace Tetherfall.Scenes;

/// <summary>
/// One piece of a forest segment, in the segment's own units (x from its start). Y is a height where one matters
/// (a goon on a rock, a floating pickup; NaN for a pickup on the ground); Width is a ground strip's length.
/// </summary>
public readonly record struct ForestPiece(ForestPieceKind Kind, float X, float Y = 0f, float Width = 0f,
    ForestTree Tree = ForestTree.TallBroad, bool Big = false, bool BankLeft = false, bool BankRight = false)
{
    public float Right => X + Width;
}
