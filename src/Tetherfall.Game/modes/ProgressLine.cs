/*
 * Every frame, moves the two ends of this object's line renderer to the first two heads, so the
 * line follows them.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Modes;

/// <summary>A line joining two head icons, drawn just above them.</summary>
public sealed class ProgressLine : Component
{
    /// <summary>
    /// A head at y 1 puts its line end at y 1.3.
    /// </summary>
    private static readonly Vector3 Lift = new(0, 0.3f, 0);

    public GameObject[] heads = [];
    public LineRenderer? lineRenderer;

    protected override void OnCreated() => lineRenderer = GetComponent<LineRenderer>();

    protected override void OnFrame()
    {
        // With either head missing, neither end is moved this frame; entries past the second are
        // ignored.
        if (lineRenderer == null || heads.Length < 2 || heads[0] == null || heads[1] == null) return;
        lineRenderer.SetPosition(0, heads[0].Transform.Position + Lift);
        lineRenderer.SetPosition(1, heads[1].Transform.Position + Lift);
    }
}
