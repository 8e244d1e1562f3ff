namespace Tetherfall.Content.Art;

/// <summary>
/// A building made of stacked sprites, bottom to top: the ground floor, floors, the roof cap, then any fire
/// escape sections. Its pivot is the bottom centre; <see cref="Height"/> is the roof line (the top of a
/// building's collider), <see cref="Width"/> its width.
/// </summary>
public sealed record BuildingPlan(BuildingStyle Style, float Width, float Height, IReadOnlyList<BuildingPiece> Pieces);
