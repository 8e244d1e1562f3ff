using System.Numerics;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A capsule fitting in a box of <see cref="Size"/>: a rectangle with a half circle at each end along
/// <see cref="Direction"/>. A capsule no longer than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        bool vertical = direction == CapsuleDirection.Vertical;
        float width = vertical ? size.X : size.Y;
        float length = vertical ? size.Y : size.X;
        float radius = width * 0.5f;
        float straight = length - width;
        if (straight <= 0f)
        {
            ShapeBuilder.AddCircle(shapes, toBody, Offset, radius);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        var half = axis * (straight * 0.5f);
        ShapeBuilder.AddBox(shapes, toBody, Offset, vertical ? new Vector2(width, straight) : new Vector2(straight, width));
        ShapeBuilder.AddCircle(shapes, toBody, Offset + half, radius);
        ShapeBuilder.AddCircle(shapes, toBody, Offset - half, radius);
    }
}
