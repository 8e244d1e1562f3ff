using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Level;

/// <summary>
/// A culling window that travels with the doll along x: what leaves its trigger area is switched off, what comes
/// back into it is switched on again. A switched-off object's collider is out of the world and cannot report coming
/// back, so the window remembers what it switched off and switches an object on once its position lies inside the
/// window's area again. Its object needs a dynamic body without gravity, so the trigger meets static buildings.
/// </summary>
public sealed class BuildingActiavtion : Component
{
    /// <summary>The doll's body.</summary>
    public GameObject? Player;

    /// <summary>Objects this window switched off, in the order it did.</summary>
    public readonly List<GameObject> switchedOff = new(64);

    private BoxCollider? area;

    protected override void OnCreated() => area = GetComponent<BoxCollider>();

    protected override void OnFrame()
    {
        if (Player != null) Transform.Position = new Vector3(Player.Transform.Position.X, 0f, 0f);
        BringBack();
    }

    protected override void OnTriggerLeave(Collider other)
    {
        var o = other.GameObject;
        // a collider that left because its object (or a parent) went off is not the window's business
        if (!o.ActiveInHierarchy) return;
        o.SetActive(false);
        switchedOff.Add(o);
    }

    /// <summary>True while a world point lies inside the window's area.</summary>
    public bool Covers(Vector2 point)
    {
        if (area == null) return false;
        var scale = Transform.LossyScale;
        var centre = Transform.TransformPoint(area.Offset);
        var half = new Vector2(area.Size.X * MathF.Abs(scale.X), area.Size.Y * MathF.Abs(scale.Y)) * 0.5f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }

    private void BringBack()
    {
        for (int i = switchedOff.Count - 1; i >= 0; i--)
        {
            var o = switchedOff[i];
            if (!o.Exists() || o.ActiveSelf)
            {
                switchedOff.RemoveAt(i);
                continue;
            }
            if (!Covers(o.Transform.Position2)) continue;
            switchedOff.RemoveAt(i);
            o.SetActive(true);
        }
    }
}
