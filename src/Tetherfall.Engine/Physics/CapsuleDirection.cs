namespace Tetherfall.Engine.Physics;

/// <summary>The axis along which a capsule's straight part runs.</summary>
public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
