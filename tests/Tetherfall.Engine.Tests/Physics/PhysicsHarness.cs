/*
 * Wraps a headless runner so that a physics test can build a scene in a few lines and advance it
 * by whole steps. The constructor sets the frame length, loads an empty scene and then sets
 * gravity, which is zero unless a test asks for it, so that velocities change only through what
 * the test does. Each test makes its own harness and disposes it, which disposes the runner.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

/// <summary>A headless engine with an empty scene, frames of exactly one physics step, and helpers that make bodies.</summary>
internal sealed class PhysicsHarness : IDisposable
{
    public const float StepSeconds = 0.02f;

    public PhysicsHarness(Vector2? gravity = null)
    {
        Runner = new HeadlessRunner { FrameSeconds = StepSeconds };
        Runner.Load(40, "physics", _ => { });
        World.Gravity = gravity ?? Vector2.Zero;
    }

    public HeadlessRunner Runner { get; }

    public PhysicsWorld World => Runner.Host.World;

    /// <summary>Runs frames; each runs one physics step.</summary>
    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>
    /// Rotation is in degrees; the object lies at z = 0 and has no body or collider yet.
    /// </summary>
    public GameObject Make(string name, Vector2 position, float rotation = 0f, int layer = 0)
    {
        var o = new GameObject(Runner.Scene, name) { Layer = layer };
        o.Transform.SetPositionAndRotation(new Vector3(position, 0f), rotation);
        return o;
    }

    public GameObject Box(string name, Vector2 position, Vector2 size, BodyType? body = null, bool trigger = false, int layer = 0)
    {
        var o = Make(name, position, 0f, layer);
        // With no body type given, no RigidBody is added, and the collider stands in the world as
        // a static one.
        if (body is { } type) o.Add(new RigidBody { BodyType = type });
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public GameObject Ball(string name, Vector2 position, float radius, BodyType? body = null, bool trigger = false, int layer = 0)
    {
        var o = Make(name, position, 0f, layer);
        if (body is { } type) o.Add(new RigidBody { BodyType = type });
        o.Add(new CircleCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    public void Dispose() => Runner.Dispose();
}
