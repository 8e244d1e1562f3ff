using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Environment;

/// <summary>
/// A shadow on the ground below a body, found by a ray slightly left of straight down; it widens as the body
/// tilts, widest from 90 degrees on.
/// </summary>
public sealed class Shadow : Component
{
    private static readonly Vector2 Down = new(-0.1f, -1f);

    public GameObject? shadow;
    public LayerMask whatIsGround;
    public float ShadowDistance = 10f;
    public float ShadowScale = 1f;
    public float currentRotation;

    protected override void OnFrame()
    {
        if (shadow == null) return;
        if (!Physics.Raycast(Transform.Position2, Down, ShadowDistance, whatIsGround, out var hit))
        {
            shadow.SetActive(false);
            return;
        }
        shadow.Transform.Position = hit.Point.WithZ();
        shadow.SetActive(true);
        float a = Angles.Normalize360(Transform.Rotation);
        if (a > 180f) a -= 180f;
        currentRotation = MathF.Min(a, 90f) / 90f;
        shadow.Transform.LocalScale = new Vector3(ShadowScale + currentRotation * 0.4f, 0.55f, 1f);
    }
}
