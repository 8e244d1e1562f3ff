using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>A beam hung on a spring from a point 60 units above it, with its cable drawn once as a straight line.</summary>
public sealed class BeamLine : Component
{
    public const float CableHeight = 60f;

    protected override void OnEnabled()
    {
        var joint = GetComponent<SpringJoint>();
        var line = GetComponent<LineRenderer>();
        if (joint == null) return;
        var top = joint.Anchor + Transform.Position.XY() + new Vector2(0, CableHeight);
        joint.ConnectedAnchor = top;
        if (line == null) return;
        line.PositionCount = 2;
        line.SetPosition(0, top.WithZ());
        line.SetPosition(1, (top + new Vector2(0, -CableHeight)).WithZ());
    }
}
