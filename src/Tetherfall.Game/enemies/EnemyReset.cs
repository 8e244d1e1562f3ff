using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;

namespace Tetherfall.Enemies;

/// <summary>
/// Remembers where an enemy's parts stood when it was made and puts them back there every time the enemy is switched
/// on again (a reused segment, a revive). Velocities are left as they are. Sits on the enemy's top object.
/// </summary>
public sealed class EnemyReset : Component, IReusedCopy
{
    public List<GameObject> bodyParts = new();
    public List<Vector3> bodyPositions = new();
    public List<float> bodyRotations = new();

    protected override void OnCreated()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var part = t.GetChild(i);
            bodyParts.Add(part.GameObject);
            bodyPositions.Add(part.Position);
            bodyRotations.Add(part.Rotation);
        }
    }

    /// <summary>A copy made again elsewhere: its pose is kept relative to its new place, and it starts at rest.</summary>
    public void Reused(Vector3 moved)
    {
        for (int i = 0; i < bodyParts.Count; i++)
        {
            bodyPositions[i] += moved;
            var body = bodyParts[i].Exists() ? bodyParts[i].GetComponent<RigidBody>() : null;
            if (body == null) continue;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    protected override void OnEnabled()
    {
        for (int i = 0; i < bodyParts.Count; i++)
        {
            var part = bodyParts[i];
            if (part.Exists()) part.Transform.SetPositionAndRotation(bodyPositions[i], bodyRotations[i]);
        }
    }
}
