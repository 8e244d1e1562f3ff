namespace Tetherfall.Engine.Rendering;

public enum ParticleShapeKind : byte
{
    /// <summary>From the emitter's origin along the shape's direction.</summary>
    Point,

    /// <summary>From a line across the direction, spreading by up to the cone angle towards the edges.</summary>
    Cone,

    /// <summary>From inside a circle (or its edge), outwards from the centre.</summary>
    Circle,
}
