using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// An enemy's area that notices the doll: it tells the enemy when a collider tagged "Player" comes within its radius
/// and when it leaves, as a trigger collider would. It measures distances itself because the physics library
/// allocates on every step that a trigger overlaps a round shape (the doll is full of them), and a doll often stands
/// inside some enemy's area for a long time.
/// </summary>
public sealed class PlayerSenseArea : Component
{
    public float radius = 15f;

    /// <summary>The enemy told; the one on this object or a parent unless set.</summary>
    public Enemy? enemy;

    private readonly List<Collider> watched = new(32);
    private readonly List<bool> inside = new(32);

    protected override void OnStarted()
    {
        enemy ??= GetComponentInParent<Enemy>();
        // the doll's parts are what carries the tag; searching only the doll keeps a goon's first start cheap
        var doll = FindObjectOfType<RopeController>()?.GameObject.Root;
        if (doll != null) doll.GetComponentsInChildren(watched);
        else Scene.FindObjectsOfType(watched);
        for (int i = watched.Count - 1; i >= 0; i--)
            if (watched[i].IsTrigger || !watched[i].GameObject.CompareTag(ObjectTags.Player)) watched.RemoveAt(i);
        for (int i = 0; i < watched.Count; i++) inside.Add(false);
    }

    protected override void OnDisabled()
    {
        // a trigger that goes away ends its overlaps without telling anyone; so does this area
        for (int i = 0; i < inside.Count; i++) inside[i] = false;
    }

    protected override void OnPhysicsStep()
    {
        if (enemy == null) return;
        var centre = Transform.Position2;
        float r2 = radius * radius;
        for (int i = 0; i < watched.Count; i++)
        {
            var c = watched[i];
            bool now = c.IsActiveAndEnabled && (c.Transform.Position2 - centre).LengthSquared() < r2;
            if (now == inside[i]) continue;
            inside[i] = now;
            if (now) enemy.PlayerEntered(c.GameObject);
            else enemy.PlayerLeft(c.GameObject);
        }
    }
}
