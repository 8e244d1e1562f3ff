using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Animation;

/// <summary>A curve driving one property of the object at a path below the animated root ("" is the root itself,
/// "Arm/Hand" a grandchild by names).</summary>
public sealed record AnimationBinding(string Path, AnimatedProperty Property, Curve Curve);
