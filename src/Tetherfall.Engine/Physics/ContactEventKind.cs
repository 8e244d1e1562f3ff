/*
 * Picks which component handlers ContactQueue.Deliver calls for a queued event.
 */
namespace Tetherfall.Engine.Physics;

internal enum ContactEventKind : byte
{
    CollisionBegin,
    TriggerEnter,
    TriggerLeave,
}
