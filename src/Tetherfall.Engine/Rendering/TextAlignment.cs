namespace Tetherfall.Engine.Rendering;

/// <summary>Where text sits in its box (or around its anchor point, for world text).</summary>
public enum TextAlignment : byte
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
