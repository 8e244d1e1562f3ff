using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>Marks the top object of a copy made through a <see cref="CopyShelf"/>: leaving play parks it there.</summary>
public sealed class ShelvedCopy : Component
{
    public Template? template;
    public CopyShelf? shelf;

    /// <summary>Switched off and waiting on the shelf.</summary>
    public bool Parked { get; internal set; }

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
