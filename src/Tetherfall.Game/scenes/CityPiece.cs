using Tetherfall.Content.Art;

namespace Tetherfall.Scenes;

/// <summary>
/// One piece of a city segment, in the segment's own units (x from its start). Rooftop pieces leave Y as NaN and
/// stand on the roof of the building under them.
/// </summary>
public readonly record struct CityPiece(CityPieceKind Kind, float X, float Y, float Width = 0f, BuildingStyle Style = BuildingStyle.Concrete)
{
    public bool OnRoof => float.IsNaN(Y);

    /// <summary>The right edge of a building, a tower or a jib.</summary>
    public float Right => X + Width;
}
