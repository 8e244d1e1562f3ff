using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>Marks the top object of a copy made through a <see cref="CopyShelf"/>: leaving play parks it there.</summary>
public sealed class ShelvedCopy : Component
{
    public Template? template;
    public CopyShelf? shelf;

    /// <summary>Switched off and waiting on the shelf.</summary>
    public bool Parked { get; internal set; }

    /// <summary>Made ahead of play to stock the shelf: it wakes once while the scene is built and is parked at once.</summary>
    public bool Preparing { get; internal set; }

    /// <summary>
    /// True while the copy holding <paramref name="part"/> is only stocking a shelf, so a blast or a wreck does not
    /// bang, shake or pay out as the scene is built.
    /// </summary>
    public static bool IsPreparing(Component part) => part.GameObject.Root.GetComponent<ShelvedCopy>() is { Preparing: true };

    /// <summary>
    /// Takes a copy out of play: parked when it came from a shelf that still exists, destroyed otherwise. Returns
    /// false when it was already out (parked, or about to be destroyed).
    /// </summary>
    public static bool Retire(GameObject root)
    {
        if (!root.Exists() || root.IsBeingDestroyed) return false;
        var copy = root.GetComponent<ShelvedCopy>();
        if (copy != null && copy.shelf.Exists())
        {
            if (copy.Parked) return false;
            copy.shelf!.Park(copy);
            return true;
        }
        Destroy(root);
        return true;
    }
}
