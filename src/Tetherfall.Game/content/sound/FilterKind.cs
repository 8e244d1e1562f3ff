/*
 * Names three filter responses, numbered 0 to 2 in order.
 */
namespace Tetherfall.Content.Sound;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
