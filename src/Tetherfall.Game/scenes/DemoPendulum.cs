using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>A weight swinging on a slightly bending rope from the object's position.</summary>
internal sealed class DemoPendulum : Component
{
    private const int Points = 16;
    private float t;

    public float Length { get; set; } = 4f;

    public float Swing { get; set; } = 40f;

    public LineRenderer? Rope { get; set; }

    public Transform? Weight { get; set; }

    protected override void OnFrame()
    {
        t += Time.DeltaTime;
        float angle = Swing * MathF.Sin(t * 1.6f);
        float lag = -Swing * 0.15f * MathF.Cos(t * 1.6f);
        var top = Transform.Position2;
        Vector2 end = top;
        if (Rope != null) Rope.PositionCount = Points;
        for (int i = 0; i < Points; i++)
        {
            float s = i / (float)(Points - 1);
            // the lower part trails a little behind the swing, so the rope bends
            var dir = Tetherfall.Engine.Mathematics.Vectors.FromAngle(-90f + angle + lag * s * s);
            end = top + dir * (Length * s);
            Rope?.SetPosition(i, new Vector3(end, 0f));
        }
        if (Weight != null) Weight.Position = new Vector3(end, 0f);
    }
}
