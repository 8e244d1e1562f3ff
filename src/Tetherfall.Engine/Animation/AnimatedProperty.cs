namespace Tetherfall.Engine.Animation;

/// <summary>What a clip's curve drives on its target object. Transform values are local; colour goes to the
/// first tintable component (sprite renderer, interface image or text, world text).</summary>
public enum AnimatedProperty : byte
{
    PositionX,
    PositionY,
    Rotation,
    ScaleX,
    ScaleY,
    ColorR,
    ColorG,
    ColorB,
    ColorA,
}
