using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Rendering;

/// <summary>Writes the visibility calls it gets into a journal.</summary>
internal sealed class Watcher(List<string> journal, string label) : Component
{
    protected override void OnBecameVisible() => journal.Add(label + " visible");
    protected override void OnBecameInvisible() => journal.Add(label + " invisible");
}
