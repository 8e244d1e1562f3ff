using System.Runtime.CompilerServices;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// Whether a component is a <typeparamref name="T"/>. Generic code shared by reference types tests "is T" through the
/// runtime's process-wide cache of (type, target) pairs, which grows, allocating a new table on whichever thread
/// meets a pair that does not fit (in play, at a random frame). Most component classes are sealed, and a sealed
/// target matches by its exact type, which needs no cache.
/// </summary>
internal static class ComponentMatch<T> where T : class
{
    private static readonly bool Sealed = typeof(T).IsSealed;

    public static bool Test(Component c, out T match)
    {
        bool ok = Sealed ? c.GetType() == typeof(T) : c is T;
        match = ok ? Unsafe.As<T>(c) : null!;
        return ok;
    }
}
