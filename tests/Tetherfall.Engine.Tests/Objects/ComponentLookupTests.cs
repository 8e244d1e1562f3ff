/*
 * Compares component lookups with what C#'s own "is" operator says, for classes, interfaces and a
 * covariant interface. Each query type is passed to the generic Found through reflection, which
 * returns the names GetComponents gave and the names expected.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Objects;

public class ComponentLookupTests
{
    private interface IMarked;

    private interface IDerivedMark : IMarked;

    private interface IOut<out T>;

    private abstract class Middle : Component, IDerivedMark;

    private class Open : Middle, IOut<string>;

    private sealed class Closed : Open;

    private sealed class Plain : Component;

    /// <summary>
    /// IOut&lt;object&gt; matches Open and Closed, because out T lets their IOut&lt;string&gt;
    /// stand for it. IDisposable matches none of the components, which covers the empty result.
    /// </summary>
    public static TheoryData<Type> Queries => [typeof(Component), typeof(Middle), typeof(Open), typeof(Closed), typeof(Plain), typeof(IMarked), typeof(IDerivedMark), typeof(IOut<object>), typeof(IOut<string>), typeof(IDisposable)];

    [Theory]
    [MemberData(nameof(Queries))]
    public void Lookups_by_class_interface_or_variant_interface_agree_with_the_language(Type query)
    {
        using var run = new HeadlessRunner();
        GameObject o = null!;
        run.Load(1, "t", s =>
        {
            o = new GameObject(s, "o");
            o.Add(new Plain());
            o.Add(new Open());
            o.Add(new Closed());
        });
        // The type is known only at run time, so the generic method has to be closed over it here.
        var method = typeof(ComponentLookupTests).GetMethod(nameof(Found), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MakeGenericMethod(query);
        var (found, expected) = ((List<string>, List<string>))method.Invoke(null, [o])!;
        Assert.Equal(expected, found);
    }

    private static (List<string>, List<string>) Found<T>(GameObject o) where T : class
    {
        var list = new List<T>();
        o.GetComponents(list);
        var expected = new List<string>();
        // The array follows the order of adding. Open was added before Closed, which is also an
        // Open, so GetComponent<Open>() yields the Open itself.
        foreach (var c in new Component[] { o.GetComponent<Plain>()!, o.GetComponent<Open>()!, o.GetComponent<Closed>()! })
            if (c is T) expected.Add(c.GetType().Name);
        // The single lookup must give the first match, or null when there is none.
        Assert.Equal(expected.FirstOrDefault(), o.GetComponent<T>()?.GetType().Name);
        return (list.Select(c => c.GetType().Name).ToList(), expected);
    }
}
