using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// Position, rotation (degrees about the depth axis) and scale of a scene object, relative to its parent.
/// World position goes through the parents' scale-rotate-translate matrices; world rotation is the sum of
/// the local rotations, so a mirrored parent (negative scale) mirrors positions but not angles.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new(2);
    private Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    private bool worldDirty = true;
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private float worldRotation;
    private Vector3 lossyScale;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    /// <summary>Set when game code moved this transform or an ancestor; cleared by the physics layer when it teleports a body.</summary>
    internal bool MovedExternally { get; set; }

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for this many children, so objects parented here later in play (a rope's hold) build nothing.</summary>
    public void ReserveChildren(int count)
    {
        if (children.Capacity < count) children.Capacity = count;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Changed(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; Changed(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Changed(); }
    }

    public Vector3 Position
    {
        get { Refresh(); return new(worldMatrix.M31, worldMatrix.M32, worldZ); }
        set { localPosition = ToParentSpace(value); Changed(); }
    }

    public Vector2 Position2 => Position.XY();

    /// <summary>World rotation in degrees.</summary>
    public float Rotation
    {
        get { Refresh(); return worldRotation; }
        set { localRotation = value - (parent?.Rotation ?? 0f); Changed(); }
    }

    /// <summary>Product of the local scales up the hierarchy, ignoring rotation.</summary>
    public Vector3 LossyScale
    {
        get { Refresh(); return lossyScale; }
    }

    /// <summary>The matrix from local to world space (row vectors, as System.Numerics).</summary>
    public Matrix3x2 LocalToWorld
    {
        get { Refresh(); return worldMatrix; }
    }

    /// <summary>The world direction of the local +x axis, unit length.</summary>
    public Vector2 Right => Vectors.FromAngle(Rotation);

    public Vector2 TransformPoint(Vector2 local)
    {
        Refresh();
        return Vector2.Transform(local, worldMatrix);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Refresh();
        return Matrix3x2.Invert(worldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    public void SetPositionAndRotation(Vector3 position, float rotation)
    {
        localPosition = ToParentSpace(position);
        localRotation = rotation - (parent?.Rotation ?? 0f);
        Changed();
    }

    /// <summary>Move by a world-space offset.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    /// <summary>Re-parents this transform; with worldPositionStays the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        Vector3 pos = default;
        float rot = 0f;
        if (worldPositionStays) { pos = Position; rot = Rotation; }
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            localPosition = ToParentSpace(pos);
            localRotation = rot - (parent?.Rotation ?? 0f);
        }
        Changed();
        GameObject.ParentChanged();
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>The physics layer writes simulated poses here; that is not an outside move of this body.</summary>
    internal void SetWorldPoseFromSimulation(Vector2 position, float rotation)
    {
        // the depth stays as it is, so only the plane position goes through the parent's inverse
        Vector2 local = position;
        if (parent != null) local = Matrix3x2.Invert(parent.LocalToWorld, out var inv) ? Vector2.Transform(position, inv) : Vector2.Zero;
        localPosition = new Vector3(local, localPosition.Z);
        localRotation = rotation - (parent?.Rotation ?? 0f);
        InvalidateWorld(markMoved: false);
        for (int i = 0; i < children.Count; i++) children[i].InvalidateWorld(markMoved: true);
    }

    internal void DetachChildrenForDestroy() => children.Clear();

    internal void RemoveFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    private Vector3 ToParentSpace(Vector3 world)
    {
        if (parent == null) return world;
        var m = parent.LocalToWorld;
        Vector2 local = Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(new Vector2(world.X, world.Y), inv) : Vector2.Zero;
        float sz = parent.LossyScale.Z;
        float z = sz != 0f ? (world.Z - parent.Position.Z) / sz : 0f;
        return new(local, z);
    }

    private void Changed() => InvalidateWorld(markMoved: true);

    private void InvalidateWorld(bool markMoved)
    {
        worldDirty = true;
        if (markMoved) MovedExternally = true;
        for (var r = GameObject.FirstRenderer; r != null; r = r.NextOnObject) r.Moved();
        for (int i = 0; i < children.Count; i++) children[i].InvalidateWorld(markMoved);
    }

    // world = S(localScale) * R(localRotation) * T(localPosition) * parentWorld
    private void Refresh()
    {
        if (!worldDirty) return;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * Angles.DegToRad)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (parent == null)
        {
            worldMatrix = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            worldMatrix = local * parent.LocalToWorld;
            worldZ = parent.Position.Z + localPosition.Z * parent.LossyScale.Z;
            worldRotation = parent.Rotation + localRotation;
            lossyScale = parent.LossyScale * localScale;
        }
        worldDirty = false;
    }
}
