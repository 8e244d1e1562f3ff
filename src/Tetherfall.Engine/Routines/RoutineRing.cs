namespace Tetherfall.Engine.Routines;

/// <summary>
/// A few reusable routines of one kind for one owner, for the sequences that can run more than once at a time
/// (two reloads, a burst outliving a knock-out, a rope throw started before the last one ended). Hands out one that
/// is not running; makes another only when all run.
/// </summary>
public sealed class RoutineRing<T> where T : ReusableRoutine
{
    private readonly List<T> items;
    private readonly Func<T> make;

    public RoutineRing(Func<T> make, int count)
    {
        this.make = make;
        items = new List<T>(count);
        for (int i = 0; i < count; i++) items.Add(make());
    }

    /// <summary>How many instances exist; grows only when more run at once than were made.</summary>
    public int Count => items.Count;

    public T Free()
    {
        for (int i = 0; i < items.Count; i++)
            if (!items[i].Running) return items[i];
        var extra = make();
        items.Add(extra);
        return extra;
    }
}
