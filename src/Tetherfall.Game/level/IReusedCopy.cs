using System.Numerics;

namespace Tetherfall.Level;

/// <summary>
/// A part of a copy that must be made fresh again when its copy comes off a <see cref="CopyShelf"/>; called while the
/// copy is still switched off, after its top object has been moved by <c>moved</c> to its new place.
/// </summary>
public interface IReusedCopy
{
    void Reused(Vector3 moved);
}
