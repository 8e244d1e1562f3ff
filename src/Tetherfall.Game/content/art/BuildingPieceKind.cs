/*
 * Tells which part of a building a placed sprite is.
 */
namespace Tetherfall.Content.Art;

public enum BuildingPieceKind
{
    GroundFloor,
    Floor,
    Roof,
    FireEscape,
}
