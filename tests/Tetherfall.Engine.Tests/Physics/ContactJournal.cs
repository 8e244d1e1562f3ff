/*
 * A component for the physics tests that records what its object hears about contacts. Each
 * handler passes a short text to Note, which adds it to the journal with the label in front.
 * Several components can share one list, which then shows the order of calls between objects.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

/// <summary>Writes every contact call into a journal, and notes whether the world was still stepping at the time.</summary>
internal sealed class ContactJournal : Component
{
    public ContactJournal(List<string> journal, string label)
    {
        Journal = journal;
        Label = label;
    }

    public List<string> Journal { get; }
    public string Label { get; }
    /// <summary>
    /// Once set it stays set, so one check at the end of a test covers all the calls before it.
    /// </summary>
    public bool CalledInsideStep { get; private set; }
    public Collision? Last { get; private set; }
    public RigidBody? LastBody { get; private set; }
    public System.Numerics.Vector2 LastPoint { get; private set; }
    public System.Numerics.Vector2 LastNormal { get; private set; }
    public System.Numerics.Vector2 LastRelativeVelocity { get; private set; }

    private void Note(string what)
    {
        if (Physics.Native.IsLocked) CalledInsideStep = true;
        Journal.Add($"{Label}.{what}");
    }

    /// <summary>
    /// Copies the details out during the call, so a test can read them after later steps. LastBody
    /// is null when the other side has no body.
    /// </summary>
    protected override void OnCollisionBegin(Collision collision)
    {
        Last = collision;
        LastBody = collision.RigidBody;
        LastPoint = collision.Point;
        LastNormal = collision.Normal;
        LastRelativeVelocity = collision.RelativeVelocity;
        Note($"hit {collision.Other.Name}");
    }

    protected override void OnTriggerEnter(Collider other) => Note($"enter {other.GameObject.Name}");

    protected override void OnTriggerLeave(Collider other) => Note($"leave {other.GameObject.Name}");
}
