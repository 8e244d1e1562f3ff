using Tetherfall.Engine.Objects;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>
/// A copy made on a level segment (a pickup) that goes once the chase's pursuer (the city's machine, the forest's
/// giant) has passed it; in a run without a pursuer (the story's streamed roofs), once the doll is far past it, so
/// the copies go back to their shelf and the run never builds more.
/// </summary>
public sealed class LeftBehind : Component
{
    /// <summary>Without a pursuer: how far the doll must be past a copy for it to go.</summary>
    public const float DollReach = 60f;

    public IChaseKeeper? pointSystem;

    private Transform? doll;

    protected override void OnCreated()
    {
        pointSystem ??= ChaseKeepers.Find(Scene);
        if (pointSystem == null) doll = FindObjectOfType<RopeController>()?.Transform;
    }

    protected override void OnFrame()
    {
        float passed = pointSystem?.PursuerX ?? (doll != null ? doll.Position.X - DollReach : float.NegativeInfinity);
        if (passed > Transform.Position.X) ShelvedCopy.Retire(GameObject);
    }
}
