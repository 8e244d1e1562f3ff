using System.Collections.Concurrent;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// Every class and interface a component class is, found once per class when its first component is attached (while
/// a scene or template builds). Matching a component against a type then compares references in this short list
/// instead of asking the runtime, whose cast cache would grow in play for pairs it has not met.
/// </summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Cache = new();

    private readonly Type[] types;

    private ComponentKind(Type type)
    {
        var list = new List<Type>();
        for (var t = type; t != null; t = t.BaseType) list.Add(t);
        list.AddRange(type.GetInterfaces());
        types = list.ToArray();
    }

    public static ComponentKind For(Type type) => Cache.GetOrAdd(type, static t => new ComponentKind(t));

    /// <summary>Whether a component of this class is a <paramref name="type"/> (generic variance aside).</summary>
    public bool Is(Type type)
    {
        var list = types;
        for (int i = 0; i < list.Length; i++)
            if (ReferenceEquals(list[i], type)) return true;
        return false;
    }
}
