using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Enemies;

/// <summary>
/// Remembers where an enemy's parts stood when it was made and puts them back there every time the enemy is switched
/// on again (a reused segment, a revive). Velocities are left as they are. Sits on the enemy's top object.
/// </summary>
public sealed class EnemyReset : Component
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

    protected override void OnEnabled()
    {
        for (int i = 0; i < bodyParts.Count; i++)
        {
            var part = bodyParts[i];
            if (part.Exists()) part.Transform.SetPositionAndRotation(bodyPositions[i], bodyRotations[i]);
        }
    }
}
