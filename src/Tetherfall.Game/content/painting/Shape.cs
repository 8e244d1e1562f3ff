using System.Numerics;

namespace Tetherfall.Content.Painting;

/// <summary>
/// A filled region given by its signed distance: negative inside, positive outside, in drawing units.
/// Painting turns the distance into anti-aliased coverage, so every shape gets smooth edges for free.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the edge; exact near the edge, which is all coverage needs.</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract Box Bounds { get; }

    public Shape Grow(float by) => new GrownShape(this, by);

    /// <summary>Scaled evenly about the drawing origin.</summary>
    public Shape Scale(float factor) => new ScaledShape(this, factor);

    public Shape Move(float dx, float dy) => new MovedShape(this, new Vector2(dx, dy), 0f, Vector2.Zero);

    /// <summary>Turned by degrees (counter-clockwise) about a point.</summary>
    public Shape Rotate(float degrees, Vector2 about) => new MovedShape(this, Vector2.Zero, degrees, about);

    public Shape Rotate(float degrees) => Rotate(degrees, Vector2.Zero);

    /// <summary>Mirrored left-right about the vertical line x = axis.</summary>
    public Shape MirrorX(float axis = 0f) => new MirroredShape(this, axis);

    public Shape Or(Shape other) => new CombinedShape(this, other, CombineMode.Union);

    public Shape And(Shape other) => new CombinedShape(this, other, CombineMode.Intersect);

    public Shape Minus(Shape other) => new CombinedShape(this, other, CombineMode.Subtract);

    /// <summary>A band of the given width along the edge.</summary>
    public Shape Ring(float width) => new RingShape(this, width);
}
