using System.Collections;

namespace Tetherfall.Engine.Routines;

/// <summary>
/// A routine object that is started again and again instead of being made anew, so a sequence that runs many
/// times (an attack, a reload, a rope throw, a weapon cycle) allocates nothing. It counts as running from its
/// <c>Begin</c> until it ends or is stopped (the scheduler disposes a routine it stops). A subclass gives a
/// <c>Begin</c> that calls <see cref="Restart"/> and sets up its run, and an <see cref="Advance"/> that runs up to the
/// next wait.
/// </summary>
public abstract class ReusableRoutine : IEnumerator<Wait>
{
    public bool Running { get; private set; }

    public Wait Current { get; protected set; }

    /// <summary>True during the first <see cref="Advance"/> of a run, where a routine sets itself up.</summary>
    protected bool IsFirstStep { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>Readies a fresh run; subclasses call it from their <c>Begin</c>.</summary>
    protected void Restart()
    {
        Running = true;
        IsFirstStep = true;
        Current = default;
    }

    public bool MoveNext()
    {
        if (!Running) return false;
        bool more = Advance();
        IsFirstStep = false;
        if (more) return true;
        Running = false;
        return false;
    }

    /// <summary>Runs up to the next wait, sets <see cref="Current"/> and returns true; or returns false at the end.</summary>
    protected abstract bool Advance();

    public void Reset() => Running = false;

    public void Dispose() => Running = false;
}
