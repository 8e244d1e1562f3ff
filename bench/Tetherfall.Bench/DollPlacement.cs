using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Bench;

/// <summary>Stages a moment for a bench or a tour: the doll's body put at a point, its whole rig moved along and at rest.</summary>
internal static class DollPlacement
{
    public static void PutAtRest(GameObject body, List<RigidBody> parts, Vector2 at)
    {
        body.Root.Transform.Position += (at - body.Transform.Position2).WithZ();
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].Velocity = Vector2.Zero;
            parts[i].AngularVelocity = 0f;
        }
    }
}
