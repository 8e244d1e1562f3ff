/*
 * Finds by reflection which of four parameterless handlers a component type replaces, and keeps
 * the answers as flags in a process-wide cache keyed by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tetherfall.Engine.Objects;

/// <summary>Which per-frame handlers a component type overrides, found once per type so the loop skips the rest.</summary>
internal sealed class ComponentHandlers
{
    private static readonly ConcurrentDictionary<Type, ComponentHandlers> Cache = new();

    public bool Frame { get; private init; }
    public bool LateFrame { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool Interface { get; private init; }

    public static ComponentHandlers For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHandlers
    {
        Frame = Overrides(t, "OnFrame"),
        LateFrame = Overrides(t, "OnLateFrame"),
        PhysicsStep = Overrides(t, "OnPhysicsStep"),
        Interface = Overrides(t, "OnInterface"),
    });

    private static bool Overrides(Type t, string name)
    {
        // Handlers are looked up by string, so one renamed without its string gives null and a
        // false flag, not an error.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in an intermediate base class counts too; only a method still declared by
        // Component itself gives false.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
