/*
 * Builds crates from a template made in OnCreated, which must run before a drop can do anything.
 * OnStarted then starts an endless routine that calls Drop and waits for Interval; outside callers
 * may call Drop too, without disturbing the routine's timing. Both ways share one queue, oldest
 * crate first, so the 25th drop removes the first crate at the default limit.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Scenes;

/// <summary>Drops a crate every few seconds (and on demand) above the ground; the oldest go once there are too many.</summary>
internal sealed class DemoCrateDropper : Component
{
    private readonly Queue<GameObject> crates = new();
    private Template? template;
    private int next;

    public Sprite[] Sprites { get; set; } = [];

    public float Interval { get; set; } = 1.2f;

    public int MaxCrates { get; set; } = 24;

    /// <summary>Crates start within this distance left and right of the dropper.</summary>
    public float Spread { get; set; } = 6f;

    public int Dropped { get; private set; }

    protected override void OnCreated()
    {
        template = new Template("Crate", root =>
        {
            // Takes the pictures in turn: three sprites give 0, 1, 2, then 0 again.
            var sprite = Sprites[next++ % Sprites.Length];
            root.Add(new SpriteRenderer { Sprite = sprite, SortingLayerName = SortingLayers.ForeGround, SortingOrder = 5 });
            root.Add(new RigidBody { Mass = 1f });
            root.Add(new BoxCollider { Size = sprite.Size, Friction = 0.6f, Bounciness = 0.1f });
        });
    }

    protected override void OnStarted() => StartRoutine(Keep());

    private IEnumerator<Wait> Keep()
    {
        while (true)
        {
            Drop();
            yield return Wait.Seconds(Interval);
        }
    }

    public void Drop()
    {
        // Without sprites the modulo in the template would divide by zero, so nothing is dropped.
        if (template == null || Sprites.Length == 0) return;
        var at = Transform.Position + new Vector3(Random.Range(-Spread, Spread), 0f, 0f);
        crates.Enqueue(Instantiate(template, at, Random.Range(-40f, 40f)));
        Dropped++;
        while (crates.Count > MaxCrates) Destroy(crates.Dequeue());
    }
}
