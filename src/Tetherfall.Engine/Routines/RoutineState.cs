using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Routines;

/// <summary>The scheduler's record of one running routine or delayed call; records are reused, handles carry a generation.</summary>
internal sealed class RoutineState
{
    public Component Owner = null!;
    public IEnumerator<Wait>? Iterator;
    public Stack<IEnumerator<Wait>>? Outer;
    public Action<Component>? NamedCall;
    public Action? Call;

    public WaitKind Kind;
    public double ResumeAt;
    public long Ticket;
    public Func<bool>? Condition;

    public int Generation;
    public bool Stopped;
    public bool Executing;

    public bool IsDelayedCall => NamedCall != null || Call != null;

    public void Clear()
    {
        Owner = null!;
        Iterator = null;
        Outer?.Clear();
        NamedCall = null;
        Call = null;
        Condition = null;
        Stopped = false;
        Executing = false;
    }
}
