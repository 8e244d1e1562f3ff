using Tetherfall.Engine.Hosting;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// A component published as its engine's one instance of a kind (the pool, the shake service, the ad glue). The
/// instance lives on the engine host, not in a static, so each test's host has its own; a published component
/// that has been destroyed reads as absent. A component may also be published under an interface it implements,
/// so code below it finds it by that interface.
/// </summary>
public static class SharedInstance
{
    /// <summary>The instance published on the engine of this thread, or null.</summary>
    public static T? Of<T>() where T : class => Of<T>(EngineHost.CurrentOrNull);

    public static T? Of<T>(EngineHost? host) where T : class
    {
        var value = host?.GetShared<T>();
        return value is Component c && !c.Exists() ? null : value;
    }

    /// <summary>Publishes the component on its engine in place of any earlier one: the one made last is the one.</summary>
    public static void Publish<T>(T component) where T : class => HostOf(component).SetShared(component);

    /// <summary>
    /// Publishes the component unless another live one is already published; false then, and the caller removes
    /// itself (the glue objects that survive scene loads come once).
    /// </summary>
    public static bool Claim<T>(T component) where T : class
    {
        var host = HostOf(component);
        var existing = Of<T>(host);
        if (existing != null && !ReferenceEquals(existing, component)) return false;
        host.SetShared(component);
        return true;
    }

    /// <summary>Withdraws the component if it is the one published; for its destroy handler.</summary>
    public static void Withdraw<T>(T component) where T : class
    {
        var host = HostOf(component);
        if (ReferenceEquals(host.GetShared<T>(), component)) host.SetShared<T>(null);
    }

    private static EngineHost HostOf(object component)
        => component is Component c ? c.GameObject.Scene.Host : throw new ArgumentException("only a component is published", nameof(component));
}
