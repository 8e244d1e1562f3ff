using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// Whether a component is a <typeparamref name="T"/>. Generic code shared by reference types tests "is T" through the
/// runtime's process-wide cache of (type, target) pairs, which grows (and is emptied again by some collections),
/// allocating a new table on whichever thread meets a pair that does not fit: in play, at a random frame. A sealed
/// target matches by exact type, any other by the component class's own list of what it is (its kind), so neither
/// goes through that cache. Only a generic interface with variant parameters is left to the runtime.
/// </summary>
internal static class ComponentMatch<T> where T : class
{
    private static readonly bool Sealed = typeof(T).IsSealed;
    private static readonly bool Variant = typeof(T).IsGenericType && typeof(T).GetGenericTypeDefinition().GetGenericArguments()
        .Any(a => (a.GenericParameterAttributes & GenericParameterAttributes.VarianceMask) != 0);

    public static bool Test(Component c, out T match)
    {
        bool ok = Sealed ? c.GetType() == typeof(T) : Variant ? c is T : c.Kind.Is(typeof(T));
        match = ok ? Unsafe.As<T>(c) : null!;
        return ok;
    }
}
