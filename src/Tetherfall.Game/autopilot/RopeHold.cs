using System.Numerics;

namespace Tetherfall.Autopilot;

/// <summary>
/// A place a rope can hold: the anchor it lands on, the world point to touch for it, how good it is, and whether it
/// is the top of something (a roof to land on rather than a point to swing from).
/// </summary>
public readonly record struct RopeHold(Vector2 Anchor, Vector2 Aim, float Score, bool Top);
