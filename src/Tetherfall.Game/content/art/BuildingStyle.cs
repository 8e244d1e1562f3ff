/*
 * Chooses a building's wall, trim and windows; names enter sprite names.
 */
namespace Tetherfall.Content.Art;

public enum BuildingStyle
{
    Brick,
    Concrete,
    Glass,
}
