using System.Numerics;

namespace Tetherfall.Bench;

/// <summary>
/// The physics benchmark's world, described once so the engine and the bare library build the same thing:
/// 20 rag dolls of 10 parts joined by 9 limited hinges, and 60 static boxes.
/// </summary>
internal static class RagdollLayout
{
    public const int Dolls = 20;
    public const float PartMass = 1f;

    /// <summary>A part: centre relative to the doll, box size (or radius in X with Y = 0 for a circle), parent part, pin, limits.</summary>
    public readonly record struct Part(string Name, Vector2 Centre, Vector2 Size, int Parent, Vector2 Pin, float Lower, float Upper)
    {
        public bool IsCircle => Size.Y == 0f;
    }

    public static readonly Part[] Parts =
    [
        new("torso", new(0f, 0.6f), new(0.6f, 1.2f), -1, default, 0, 0),
        new("head", new(0f, 1.45f), new(0.25f, 0f), 0, new(0f, 1.2f), -30, 30),
        new("upper arm L", new(-0.42f, 0.9f), new(0.2f, 0.5f), 0, new(-0.42f, 1.15f), -150, 150),
        new("lower arm L", new(-0.42f, 0.4f), new(0.18f, 0.5f), 2, new(-0.42f, 0.65f), -140, 0),
        new("upper arm R", new(0.42f, 0.9f), new(0.2f, 0.5f), 0, new(0.42f, 1.15f), -150, 150),
        new("lower arm R", new(0.42f, 0.4f), new(0.18f, 0.5f), 4, new(0.42f, 0.65f), 0, 140),
        new("upper leg L", new(-0.15f, -0.3f), new(0.25f, 0.6f), 0, new(-0.15f, 0f), -90, 45),
        new("lower leg L", new(-0.15f, -0.9f), new(0.22f, 0.6f), 6, new(-0.15f, -0.6f), 0, 130),
        new("upper leg R", new(0.15f, -0.3f), new(0.25f, 0.6f), 0, new(0.15f, 0f), -45, 90),
        new("lower leg R", new(0.15f, -0.9f), new(0.22f, 0.6f), 8, new(0.15f, -0.6f), -130, 0),
    ];

    public static Vector2 DollOrigin(int i) => new(i * 4f, 3f + i % 3 * 2f);

    /// <summary>Centre and size of static box i: 20 ground pieces, then 40 ledges.</summary>
    public static (Vector2 Centre, Vector2 Size) StaticBox(int i)
        => i < 20
            ? (new Vector2(-10f + i * 20f, -1f), new Vector2(20f, 2f))
            : (new Vector2((i - 20) * 10f, 8f + (i - 20) % 4 * 3f), new Vector2(3f, 0.5f));

    public const int StaticBoxes = 60;

    /// <summary>The push on doll i's torso at step n of the moving phase, so the dolls keep tumbling.</summary>
    public static Vector2 Push(int doll, int step)
    {
        float t = step * 0.02f;
        return new Vector2(MathF.Sin(t * 1.3f + doll) * 60f, 40f + MathF.Cos(t * 0.7f + doll) * 60f);
    }
}
