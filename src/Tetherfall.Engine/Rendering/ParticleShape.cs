using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the emitter's own space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>The emission axis in degrees (90 is the emitter's local up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Half-width of the cone's base, or the circle's radius, in local units.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Circle only: start on the rim instead of anywhere inside.</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>A start position and a unit direction for f1, f2 uniform in [0, 1).</summary>
    internal void Sample(float f1, float f2, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Cone:
            {
                float f = f1 * 2f - 1f;
                var axis = Vectors.FromAngle(Direction);
                position = new Vector2(-axis.Y, axis.X) * (f * Radius);
                direction = Vectors.FromAngle(Direction + f * Angle);
                return;
            }
            case ParticleShapeKind.Circle:
            {
                float a = f1 * MathF.Tau;
                var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
                float r = EmitFromEdge ? Radius : Radius * MathF.Sqrt(f2);
                position = radial * r;
                direction = radial;
                return;
            }
            default:
                position = Vector2.Zero;
                direction = Vectors.FromAngle(Direction);
                return;
        }
    }
}
