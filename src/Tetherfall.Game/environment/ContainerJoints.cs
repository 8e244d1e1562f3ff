/*
 * On each enable, hangs up to two springs from world points computed from the container's position
 * at that moment.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Environment;

/// <summary>A container hung on two springs from points 30 units above their anchors.</summary>
public sealed class ContainerJoints : Component
{
    public const float CableHeight = 30f;

    private readonly List<SpringJoint> joints = new(2);

    protected override void OnEnabled()
    {
        joints.Clear();
        GameObject.GetComponents(joints);
        // Rotation is not applied to the anchor: one at (1, 2) on a container at (10, 5) hooks at
        // (11, 37).
        for (int i = 0; i < Math.Min(2, joints.Count); i++)
            joints[i].ConnectedAnchor = joints[i].Anchor + Transform.Position.XY() + new Vector2(0, CableHeight);
    }
}
