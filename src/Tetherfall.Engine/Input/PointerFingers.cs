namespace Tetherfall.Engine.Input;

/// <summary>
/// Fingers 0 and 1 at the pointer, held by the keys <see cref="InputState.FingerKeys"/> names: how a mouse (or a
/// key the player bound) becomes the touches the rope controllers read. A press that came and went between two
/// frames holds its finger for one frame, so it ends on the next as a quick tap instead of being lost.
/// </summary>
public static class PointerFingers
{
    public static void Follow(InputState input, TouchTracker tracker)
    {
        var keys = input.FingerKeys;
        for (int f = 0; f < keys.Length; f++)
            tracker.Set(f, input.KeyHeld(keys[f]) || input.KeyDown(keys[f]), input.PointerPosition);
    }
}
