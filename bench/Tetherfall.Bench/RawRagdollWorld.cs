/*
 * Builds the rag doll benchmark directly on Aether from RagdollLayout's tables: static boxes
 * first, then each doll's parts with their hinges. The constructor does all the building and keeps
 * the torsos, which Push drives with a force that depends on the step number. A caller pushes,
 * then steps, and can read how many bodies are still awake.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Tetherfall.Bench;

/// <summary>The benchmark world built on the bare library, set up as the engine sets up its bodies.</summary>
internal sealed class RawRagdollWorld
{
    private readonly World world = new(new AVec(0f, -9.81f));
    private readonly Body[] torsos = new Body[RagdollLayout.Dolls];

    public RawRagdollWorld()
    {
        for (int i = 0; i < RagdollLayout.StaticBoxes; i++)
        {
            var (centre, size) = RagdollLayout.StaticBox(i);
            var b = world.CreateBody(new AVec(centre.X, centre.Y), 0f, BodyType.Static);
            b.IgnoreCCD = true;
            // CreateRectangle takes half extents, so a 20 by 2 ground piece is passed as 10 and 1.
            b.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(size.X / 2, size.Y / 2), 1f)).Friction = 0.4f;
        }
        var parts = RagdollLayout.Parts;
        // Reused for each doll. A parent must stand before its children in Parts, or a hinge would
        // reach the previous doll's body, or null on the first doll.
        var bodies = new Body[parts.Length];
        for (int d = 0; d < RagdollLayout.Dolls; d++)
        {
            var origin = RagdollLayout.DollOrigin(d);
            for (int p = 0; p < parts.Length; p++)
            {
                var part = parts[p];
                var c = origin + part.Centre;
                var b = world.CreateBody(new AVec(c.X, c.Y), 0f, BodyType.Dynamic);
                b.IgnoreCCD = true;
                // Gives about 0.04995; one 0.02 s step of 1 - 0.02 * damping then equals 1 / (1 +
                // 0.02 * 0.05).
                b.AngularDamping = 0.05f / (1f + 0.02f * 0.05f);
                Shape shape = part.IsCircle
                    ? new CircleShape(part.Size.X, 1f)
                    : new PolygonShape(PolygonTools.CreateRectangle(part.Size.X / 2, part.Size.Y / 2), 1f);
                // Makes each part weigh PartMass whatever its shape: the 0.6 by 1.2 torso has area
                // 0.72, so density 1.389.
                shape.Density = RagdollLayout.PartMass / shape.MassData.Area;
                b.CreateFixture(shape).Friction = 0.4f;
                bodies[p] = b;
                if (part.Parent < 0) continue;
                var parent = bodies[part.Parent];
                var pin = origin + part.Pin;
                // One world pin is expressed in both bodies' frames. The head's pin at (0, 1.2)
                // becomes (0, 0.6) on the torso and (0, -0.25) on the head.
                var pinA = parent.GetLocalPoint(new AVec(pin.X, pin.Y));
                var pinB = b.GetLocalPoint(new AVec(pin.X, pin.Y));
                var hinge = new RevoluteJoint(parent, b, pinA, pinB) { LimitEnabled = true, MaxMotorTorque = 10000f };
                hinge.SetLimits(part.Lower * MathF.PI / 180f, part.Upper * MathF.PI / 180f);
                world.Add(hinge);
            }
            torsos[d] = bodies[0];
        }
    }

    public void Push(int step)
    {
        for (int d = 0; d < torsos.Length; d++)
        {
            var f = RagdollLayout.Push(d, step);
            var b = torsos[d];
            // Applied at the centre of mass, so the push itself adds no torque.
            b.ApplyForce(new AVec(f.X, f.Y), b.WorldCenter);
        }
    }

    public void Step() => world.Step(0.02f);

    public int AwakeBodies()
    {
        int n = 0;
        foreach (var b in world.BodyList) if (b.Awake && b.BodyType == BodyType.Dynamic) n++;
        return n;
    }
}
