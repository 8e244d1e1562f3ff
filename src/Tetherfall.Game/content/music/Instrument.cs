/*
 * Lists the voices in mixing order; Kick must precede the tracks it ducks.
 */
namespace Tetherfall.Content.Music;

public enum Instrument
{
    Kick,
    Snare,
    Clap,
    HatClosed,
    HatOpen,
    Bass,
    Pad,
    Pluck,
    Lead,
    Bell,
    Brass,
}
