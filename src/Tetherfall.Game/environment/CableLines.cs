using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>Draws the cables of a prop hung on springs from the world: one line per spring, from its anchor up to its hook.</summary>
public sealed class CableLines : Component
{
    public LineRenderer?[] lines = [];

    private readonly List<SpringJoint> joints = new(2);

    protected override void OnCreated() => GameObject.GetComponents(joints);

    protected override void OnLateFrame()
    {
        int n = Math.Min(lines.Length, joints.Count);
        for (int i = 0; i < n; i++)
        {
            if (lines[i] is not { } line) continue;
            var joint = joints[i];
            line.PositionCount = 2;
            line.SetPosition(0, Transform.TransformPoint(joint.Anchor).WithZ());
            line.SetPosition(1, joint.ConnectedAnchor.WithZ());
        }
    }
}
