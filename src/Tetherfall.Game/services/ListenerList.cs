using Tetherfall.Engine.Objects;

namespace Tetherfall.Services;

/// <summary>
/// Listeners without arguments, called in the order they were added. A listener belongs to a component; once that
/// component is destroyed (with its scene) it receives nothing and is dropped.
/// </summary>
public sealed class ListenerList
{
    private readonly List<(Component? Owner, Action Listener)> listeners = new();

    public int Count
    {
        get
        {
            Prune();
            return listeners.Count;
        }
    }

    public void Add(Component? owner, Action listener) => listeners.Add((owner, listener));

    /// <summary>Drops every listener of this owner.</summary>
    public void Remove(Component owner) => listeners.RemoveAll(l => l.Owner == owner);

    public void Invoke()
    {
        Prune();
        // a listener may add or remove listeners; call the ones present now
        var now = listeners.ToArray();
        foreach (var (owner, listener) in now)
            if (owner == null || owner.Exists()) listener();
    }

    private void Prune() => listeners.RemoveAll(static l => l.Owner != null && !l.Owner.Exists());
}
