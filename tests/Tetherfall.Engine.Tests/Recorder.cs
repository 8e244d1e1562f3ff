/*
 * Turns lifecycle handlers into text: each override hands a fixed word to Note, which appends
 * "label.word" to the list given to the constructor. Recorders that are given the same list
 * interleave their entries in call order, so a test can compare the order across several objects.
 */
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests;

/// <summary>A component that writes every handler call into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public Recorder(List<string> journal, string name)
    {
        Journal = journal;
        Label = name;
    }

    public List<string> Journal { get; }
    public string Label { get; }

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected override void OnCreated() => Note("created");
    protected override void OnEnabled() => Note("enabled");
    protected override void OnStarted() => Note("started");
    protected override void OnFrame() => Note("frame");
    protected override void OnLateFrame() => Note("late");
    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnDisabled() => Note("disabled");
    protected override void OnDestroyed() => Note("destroyed");
}
