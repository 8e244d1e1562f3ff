/*
 * Selects how CombinedShape merges its two shapes' bounds and distances.
 */
namespace Tetherfall.Content.Painting;

public enum CombineMode
{
    Union,
    Intersect,
    Subtract,
}
