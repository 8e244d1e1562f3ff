using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>A tyre on a rope: the rope's top is fixed when the tyre is enabled, its bottom follows the tyre.</summary>
public sealed class ReifenLine : Component
{
    private SpringJoint? joint;
    private LineRenderer? line;

    protected override void OnEnabled()
    {
        joint = GetComponent<SpringJoint>();
        line = GetComponent<LineRenderer>();
        if (joint == null || line == null) return;
        var p = joint.Anchor + Transform.Position.XY();
        line.PositionCount = 2;
        line.SetPosition(0, p.WithZ());
        line.SetPosition(1, (p + new Vector2(0, 2f - Transform.LocalPosition.Y)).WithZ());
    }

    protected override void OnFrame()
    {
        if (joint == null || line == null) return;
        line.SetPosition(0, (joint.Anchor + Transform.Position.XY()).WithZ());
    }
}
