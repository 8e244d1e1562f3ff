using System.Numerics;

namespace Tetherfall.Engine.Mathematics;

/// <summary>Vector rules shared by every push, shot and throw.</summary>
public static class Vectors
{
    public const float UnitEpsilon = 0.00001f;

    /// <summary>(b - a) / |b - a|, or zero when |b - a| is at most 0.00001.</summary>
    public static Vector2 Unit(Vector2 a, Vector2 b) => Normalized(b - a);

    /// <summary>v / |v|, or zero when |v| is at most 0.00001.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        return len > UnitEpsilon ? v / len : Vector2.Zero;
    }

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    /// <summary>The direction of an angle in degrees as a unit vector.</summary>
    public static Vector2 FromAngle(float degrees)
    {
        float r = degrees * Angles.DegToRad;
        return new(MathF.Cos(r), MathF.Sin(r));
    }

    /// <summary>v turned counter-clockwise by degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Angles.DegToRad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
