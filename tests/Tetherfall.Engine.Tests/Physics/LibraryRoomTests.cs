/*
 * Checks that enlarging the physics library's internal buffers ahead of time leaves the
 * simulation's results unchanged and really makes room for the reserved amounts. Both tests get
 * their worlds from one helper, with or without the growth, so the growth is the single difference
 * between them. One test plays the same scene in both worlds and compares the written traces step
 * by step. The other adds the reserved number of shapes and looks at whether the tree still holds
 * the same node array.
 */
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Physics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Tetherfall.Engine.Tests.Physics;

public class LibraryRoomTests
{
    private const int Shapes = 1024, Contacts = 1200;

    private static AWorld Reserved(bool room)
    {
        var world = new AWorld(new AVec(0f, -9.81f));
        ContactReserve.Fill(world, 24, bodies: 1024, joints: 256, contacts: Contacts);
        var log = new Log(toStandardError: false);
        // Grow reports failure by returning false; the log's recent lines then become the
        // assertion message.
        if (room) Assert.True(LibraryRoom.Grow(world, Shapes, Contacts, log), string.Join("\n", log.Recent));
        return world;
    }

    /// <summary>
    /// Piles of balls past the tree's and the pool's first sizes, some removed and others added, with each step's
    /// shape ids, contact order and poses written down.
    /// </summary>
    private static List<string> Play(AWorld world)
    {
        var trace = new List<string>();
        var balls = new List<ABody>();
        world.CreateBody(AVec.Zero).CreateRectangle(80f, 1f, 1f, new AVec(0f, -0.5f));
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 90; i++)
            {
                var ball = world.CreateBody(new AVec(-30f + i * 0.66f + round * 0.1f, 1f + round * 1.2f + i % 3), 0f, ABodyType.Dynamic);
                ball.CreateCircle(0.4f, 1f);
                balls.Add(ball);
            }
            // Removing a body does not touch the list, so the indexes stay valid through the loop;
            // round 0 takes balls 0, 7, ... 84, which is 13 of 90. The next round's balls are then
            // made in a world with gaps.
            for (int i = round; i < balls.Count; i += 7) world.Remove(balls[i]);
            balls.RemoveAll(b => b.World == null);
            for (int s = 0; s < 25; s++)
            {
                world.Step(1f / 50f);
                var line = new System.Text.StringBuilder();
                foreach (var c in world.ContactList)
                    line.Append(c.FixtureA.Proxies[c.ChildIndexA].ProxyId).Append('-').Append(c.FixtureB.Proxies[c.ChildIndexB].ProxyId).Append(' ');
                // "R" writes a float so that it reads back exactly, so even a difference in the
                // last bit shows up when the traces are compared.
                foreach (var b in balls) line.Append(b.Position.X.ToString("R")).Append(',').Append(b.Position.Y.ToString("R")).Append(' ');
                trace.Add(line.ToString());
            }
        }
        // Without this many contacts the pool would not be put to the test, and equal traces would
        // prove little.
        Assert.True(world.ContactManager.ContactCount > 576, "the pile outgrows the contact pool");
        return trace;
    }

    [Fact]
    public void Grown_buffers_leave_ids_contact_order_and_motion_as_they_were()
    {
        var plain = Play(Reserved(room: false));
        var grown = Play(Reserved(room: true));
        Assert.Equal(plain.Count, grown.Count);
        for (int i = 0; i < plain.Count; i++) Assert.True(plain[i] == grown[i], $"step {i} differs");
    }

    [Fact]
    public void The_tree_holds_the_reserved_shapes_and_the_pool_the_reserved_contacts()
    {
        var world = Reserved(room: true);
        Assert.Equal(Contacts, LibraryRoom.PooledContacts(world));
        var nodes = LibraryRoom.TreeNodes(world);
        var body = world.CreateBody(new AVec(0f, 0f));
        for (int i = 0; i < Shapes; i++) body.CreateCircle(0.1f, 1f, new AVec(i, 0f));
        // The same array instance after 1024 shapes means the tree never had to reallocate; the
        // ungrown world below must end with another array, which shows that the check can fail.
        Assert.Same(nodes, LibraryRoom.TreeNodes(world));
        var plain = Reserved(room: false);
        nodes = LibraryRoom.TreeNodes(plain);
        body = plain.CreateBody(new AVec(0f, 0f));
        for (int i = 0; i < Shapes; i++) body.CreateCircle(0.1f, 1f, new AVec(i, 0f));
        Assert.NotSame(nodes, LibraryRoom.TreeNodes(plain));
    }
}
