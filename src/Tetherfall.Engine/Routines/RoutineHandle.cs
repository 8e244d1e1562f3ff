namespace Tetherfall.Engine.Routines;

/// <summary>A handle to a started routine; it knows when its routine has ended, even after the record is reused.</summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal readonly RoutineState? State;
    internal readonly int Generation;

    internal RoutineHandle(RoutineState state)
    {
        State = state;
        Generation = state.Generation;
    }

    public static RoutineHandle None => default;

    public bool IsRunning => State != null && State.Generation == Generation && !State.Stopped;

    public bool Equals(RoutineHandle other) => State == other.State && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle h && Equals(h);

    public override int GetHashCode() => HashCode.Combine(State, Generation);

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}
