/*
 * Describes a rectangular collider by its size and adds its box to the shape list through
 * ShapeBuilder.
 */
using System.Numerics;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tetherfall.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // Assigning an equal size stops here, so ShapeChanged runs only when the value
            // differs.
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) => ShapeBuilder.AddBox(shapes, toBody, Offset, size);
}
