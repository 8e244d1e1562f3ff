using System.Numerics;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tetherfall.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> centred on the offset; it grows with the larger axis scale of its object.</summary>
public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes) => ShapeBuilder.AddCircle(shapes, toBody, Offset, radius);
}
