using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tetherfall.Engine.Physics;

/// <summary>One native fixture of a collider, with the distance proxy that shape queries reuse instead of rebuilding.</summary>
internal sealed class ShapePart
{
    public ShapePart(Collider owner, Fixture fixture)
    {
        Owner = owner;
        Fixture = fixture;
        Proxy = new DistanceProxy(fixture.Shape, 0);
        fixture.Tag = this;
    }

    public Collider Owner { get; }

    public Fixture Fixture { get; }

    public DistanceProxy Proxy;
}
