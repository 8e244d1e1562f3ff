/*
 * Finds a component's parameterless void method by name: Find keeps the outcome per type and name,
 * a miss as null, and Make wraps the method in a delegate that takes the component as its
 * argument.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Routines;

/// <summary>Turns "TypeName.MethodName" into a cached open delegate, so a call by name costs no reflection after the first.</summary>
internal static class NamedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Cache = new();
    private static readonly MethodInfo MakeMethod = typeof(NamedCalls).GetMethod(nameof(Make), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<Component>? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        // Climbing with DeclaredOnly tries the most derived type first and also reaches private
        // methods of base types, which one lookup on the derived type would not return.
        for (var t = key.Item1; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void))
                return (Action<Component>)MakeMethod.MakeGenericMethod(t).Invoke(null, [m])!;
        }
        return null;
    });

    private static Action<Component> Make<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
