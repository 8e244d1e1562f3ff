using System.Numerics;
using Tetherfall.Engine.Objects;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Shape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger, only reports overlaps. It belongs to the rigid body on its own object or
/// its nearest parent; without one it is static. The object's layer is its collision layer, and the object's scale
/// scales the shape. The shape is made when the collider joins the world: moving or rescaling its object below its
/// rigid body afterwards does not change it until the collider is enabled again (a static collider follows its object).
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector2 offset;
    private float density = 1f;
    private float friction = 0.4f;
    private float bounciness;

    internal readonly List<ShapePart> Parts = new(1);

    /// <summary>The rigid body whose native body carries the parts; null while static or out of the world.</summary>
    internal RigidBody? Body { get; set; }

    /// <summary>The collider's own native body while it is static.</summary>
    internal ABody? StaticBody { get; set; }

    /// <summary>The native body the parts are on now.</summary>
    internal ABody? AttachedNative { get; set; }

    /// <summary>Enabled on an active object: the collider belongs in the world.</summary>
    internal bool WantsWorld { get; set; }

    internal bool ShapeDirty { get; set; } = true;

    /// <summary>Collider space to native body space, as the parts were built.</summary>
    internal Matrix3x2 BuiltPose { get; set; }

    internal int Id { get; set; }

    internal Action<GameObject>? LayerHandler { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            foreach (var p in Parts)
            {
                p.Fixture.IsSensor = value;
                ColliderRegistry.Refilter(p.Fixture);
            }
            if (AttachedNative != null && GameObject != null) Host.World.Triggers.FlagChanged(this);
            MassChanged();
        }
    }

    /// <summary>Offset of the shape from its object's origin, in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Mass per unit area; weighs the shares of a body's mass, or makes it when the body's mass is 0.</summary>
    public float Density
    {
        get => density;
        set
        {
            density = MathF.Max(0f, value);
            MassChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var p in Parts) p.Fixture.Friction = value;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var p in Parts) p.Fixture.Restitution = value;
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => Body;

    /// <summary>True while the collider takes part in contacts and queries.</summary>
    public bool IsInWorld => AttachedNative is { Enabled: true, World: not null };

    /// <summary>Whether the collider contains the point; false while it is out of the world.</summary>
    public bool OverlapPoint(Vector2 point) => IsInWorld && PhysicsQueries.Contains(this, point);

    /// <summary>
    /// Where a ray meets this collider alone, entering it from outside (a ray that starts inside finds no way in);
    /// false while it is out of the world.
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit)
    {
        hit = default;
        return IsInWorld && PhysicsQueries.RaycastCollider(this, origin, direction, distance, out hit);
    }

    /// <summary>Adds the native shapes of this collider, given the matrix from its object's space to the body's space.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Size or form changed: rebuild the native shapes.</summary>
    protected void ShapeChanged()
    {
        ShapeDirty = true;
        if (WantsWorld && GameObject != null) Host.World.RebuildCollider(this);
    }

    private void MassChanged()
    {
        if (Body != null && GameObject != null) Host.World.UpdateMass(Body);
    }

    protected sealed override void OnCreated()
    {
        if (!Enabled) Host.World.PrepareCollider(this);
    }

    protected sealed override void OnEnabled() => Host.World.AddCollider(this);

    protected sealed override void OnDisabled() => Host.World.RemoveCollider(this);

    protected sealed override void OnDestroyed() => Host.World.DestroyCollider(this);
}
