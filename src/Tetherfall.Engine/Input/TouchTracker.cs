using System.Numerics;

namespace Tetherfall.Engine.Input;

/// <summary>
/// Turns held pointers (mouse buttons, scripted fingers) into touches with phases: began on the first frame down,
/// moved or stationary while held, ended once on the frame it was let go. Touches are listed in the order they began.
/// </summary>
public sealed class TouchTracker
{
    private readonly Finger[] fingers = new Finger[InputState.MaxTouches];
    private readonly Touch[] frame = new Touch[InputState.MaxTouches];
    private readonly int[] order = new int[InputState.MaxTouches];
    private long sequence;

    /// <summary>Sets whether a finger is down this frame and where it is.</summary>
    public void Set(int fingerId, bool down, Vector2 position)
    {
        if ((uint)fingerId >= (uint)fingers.Length) return;
        ref var f = ref fingers[fingerId];
        f.Down = down;
        f.Position = position;
    }

    /// <summary>Lifts a finger where it last was.</summary>
    public void Release(int fingerId)
    {
        if ((uint)fingerId < (uint)fingers.Length) fingers[fingerId].Down = false;
    }

    public bool IsDown(int fingerId) => (uint)fingerId < (uint)fingers.Length && fingers[fingerId].Down;

    /// <summary>Writes this frame's touches into the input state and advances the fingers to the next frame.</summary>
    public void Apply(InputState input) => input.SetTouches(frame.AsSpan(0, Advance()));

    /// <summary>
    /// Adds this frame's touches after the ones already in the input state (a second source, such as a pad) and
    /// advances the fingers; a finger the state already has is left out.
    /// </summary>
    public void AppendTo(InputState input)
    {
        int n = Advance();
        for (int i = 0; i < n; i++) input.AppendTouch(frame[i]);
    }

    private int Advance()
    {
        int n = 0;
        for (int id = 0; id < fingers.Length; id++)
        {
            ref var f = ref fingers[id];
            if (f.Down && !f.WasDown) f.BeganAt = ++sequence;
            if (f.Down || f.WasDown) order[n++] = id;
        }
        // order by the time each touch began (a small insertion sort; n is at most 10)
        for (int i = 1; i < n; i++)
        {
            int k = order[i], j = i - 1;
            while (j >= 0 && fingers[order[j]].BeganAt > fingers[k].BeganAt) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }
        for (int i = 0; i < n; i++)
        {
            int id = order[i];
            ref var f = ref fingers[id];
            TouchPhase phase = f.Down
                ? !f.WasDown ? TouchPhase.Began : f.Position != f.LastPosition ? TouchPhase.Moved : TouchPhase.Stationary
                : TouchPhase.Ended;
            frame[i] = new Touch(id, f.Position, phase);
        }
        for (int id = 0; id < fingers.Length; id++)
        {
            ref var f = ref fingers[id];
            f.WasDown = f.Down;
            f.LastPosition = f.Position;
        }
        return n;
    }

    private struct Finger
    {
        public bool Down;
        public bool WasDown;
        public Vector2 Position;
        public Vector2 LastPosition;
        public long BeganAt;
    }
}
