/*
 * Tells the stage of a touch, which TouchTracker derives by comparing consecutive frames.
 */
namespace Tetherfall.Engine.Input;

public enum TouchPhase : byte
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
