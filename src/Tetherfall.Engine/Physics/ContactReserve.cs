using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Fills the physics library's contact pool and grows its solver's buffers before play. The library makes a contact
/// object (and constraint space for it) only when more pairs touch at once than ever before and keeps them for reuse;
/// a long run reaches new highs now and then (a burst of bullets among props), and each new high allocated in play.
/// Two bodies of <c>side</c> overlapping circles each make side² touching pairs, one step solves them as one island,
/// and removing the bodies hands every contact back to the pool.
/// </summary>
internal static class ContactReserve
{
    /// <summary>Marks the reserve's parts, which the world's contact filter lets touch each other.</summary>
    public static readonly object Tag = new();

    private static readonly AVec FarAway = new(-1e6f, -1e6f);

    /// <summary>Runs on a world with nothing else in motion in it: the one step it takes moves every awake body.</summary>
    public static void Fill(AWorld world, int side, int bodies, int joints, int contacts)
    {
        var a = Make(world, side);
        var b = Make(world, side);
        world.Step(1f / 50f);
        int made = world.ContactManager.ContactCount;
        world.Remove(a);
        world.Remove(b);
        // the island is sized by the world's totals; grow it for a full scene as well
        world.Island.Reset(bodies, Math.Max(Math.Max(made, contacts), side * side), joints, world.ContactManager);
    }

    private static ABody Make(AWorld world, int side)
    {
        var body = world.CreateBody(FarAway, 0f, ABodyType.Dynamic);
        body.IgnoreCCD = true;
        for (int i = 0; i < side; i++) body.CreateCircle(1f, 1f).Tag = Tag;
        return body;
    }
}
