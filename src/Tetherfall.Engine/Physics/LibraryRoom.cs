using System.Reflection;
using Tetherfall.Engine.Diagnostics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AContactManager = nkast.Aether.Physics2D.Dynamics.ContactManager;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using BroadPhase = nkast.Aether.Physics2D.Collision.DynamicTreeBroadPhase<nkast.Aether.Physics2D.Dynamics.FixtureProxy>;

namespace Tetherfall.Engine.Physics;

/// <summary>
/// Grows the physics library's buffers before play without handing out a single id: the tree's node pool, the broad
/// phase's move and pair buffers, spare contacts and solver constraints. Filling them by making shapes and contacts
/// instead reorders the tree's free nodes, hence the shapes' ids, hence the order pairs are found and solved in, and a
/// recorded run plays differently. Each buffer ends as the library's own growth would leave it, only sooner: the
/// tree's new nodes queue behind its free ones in index order, spare contacts wait behind the pooled ones. The library
/// keeps these fields private; when they are not found the world works as before, buffers growing in play.
/// </summary>
internal static class LibraryRoom
{
    private const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;
    private const int NoNode = -1;

    /// <summary>Whether every buffer was grown; false (and one log line) when the library's layout is not the known one.</summary>
    public static bool Grow(AWorld world, int shapes, int contacts, Log log)
    {
        try
        {
            if (world.ContactManager.BroadPhase is not BroadPhase broadPhase) throw new MissingFieldException("broad phase");
            GrowTree(Read(broadPhase, "_tree"), NodesFor(shapes));
            GrowBuffer(broadPhase, "_moveBuffer", "_moveCapacity", shapes);
            GrowBuffer(broadPhase, "_pairBuffer", "_pairCapacity", contacts * 2);
            AddSpareContacts(world.ContactManager, contacts);
            GrowSolver(Read(world.Island, "_contactSolver"), contacts);
            return true;
        }
        catch (Exception e) when (e is MissingMemberException or InvalidCastException or NullReferenceException)
        {
            log.Line($"physics: the library's buffers could not be grown before play ({e.Message}); they grow in play");
            return false;
        }
    }

    /// <summary>The tree's node array: the same array until the tree outgrows it.</summary>
    internal static object TreeNodes(AWorld world) => Read(Read(world.ContactManager.BroadPhase, "_tree"), "_nodes");

    /// <summary>Contacts ready for reuse.</summary>
    internal static int PooledContacts(AWorld world)
    {
        var head = (AContact)Read(world.ContactManager, "_contactPoolList");
        int n = 0;
        for (var c = head.Next; c != head; c = c.Next) n++;
        return n;
    }

    /// <summary>A tree of n leaves has 2n - 1 nodes; the pool doubles from 16, so stay on its sizes.</summary>
    private static int NodesFor(int shapes)
    {
        int nodes = 16;
        while (nodes < 2 * shapes) nodes *= 2;
        return nodes;
    }

    private static void GrowTree(object tree, int capacity)
    {
        var old = (Array)Read(tree, "_nodes");
        int size = old.Length;
        if (capacity <= size) return;
        var nodeType = old.GetType().GetElementType()!;
        // a free node keeps the next free one's index where a used node keeps its parent
        var next = FieldOf(nodeType, "Parent");
        var height = FieldOf(nodeType, "Height");
        var grown = Array.CreateInstance(nodeType, capacity);
        Array.Copy(old, grown, size);
        for (int i = size; i < capacity; i++)
        {
            object node = grown.GetValue(i)!;
            next.SetValue(node, i + 1 < capacity ? i + 1 : NoNode);
            height.SetValue(node, -1);
            grown.SetValue(node, i);
        }
        // the free list runs on into the new nodes, as after the library's own doubling once the list ran dry
        int free = (int)Read(tree, "_freeList");
        if (free == NoNode) Write(tree, "_freeList", size);
        else
        {
            while ((int)next.GetValue(grown.GetValue(free))! != NoNode) free = (int)next.GetValue(grown.GetValue(free))!;
            object last = grown.GetValue(free)!;
            next.SetValue(last, size);
            grown.SetValue(last, free);
        }
        Write(tree, "_nodes", grown);
        Write(tree, "_nodeCapacity", capacity);
    }

    private static void GrowBuffer(object owner, string buffer, string capacityField, int atLeast)
    {
        var old = (Array)Read(owner, buffer);
        int capacity = old.Length;
        while (capacity < atLeast) capacity *= 2;
        if (capacity == old.Length) return;
        var grown = Array.CreateInstance(old.GetType().GetElementType()!, capacity);
        Array.Copy(old, grown, old.Length);
        Write(owner, buffer, grown);
        Write(owner, capacityField, capacity);
    }

    /// <summary>Spare contacts go behind the pooled ones: the library takes them only where it would make new ones.</summary>
    private static void AddSpareContacts(AContactManager manager, int contacts)
    {
        var head = (AContact)Read(manager, "_contactPoolList");
        var setNext = typeof(AContact).GetProperty(nameof(AContact.Next))!.GetSetMethod(nonPublic: true)
            ?? throw new MissingMethodException("Contact.Next");
        AContact last = head;
        int made = manager.ContactCount;
        for (var c = head.Next; c != head; c = c.Next)
        {
            last = c;
            made++;
        }
        object?[] none = [null, 0, null, 0];
        for (; made < contacts; made++)
        {
            var spare = (AContact)Activator.CreateInstance(typeof(AContact), Inside, null, none, null)!;
            setNext.Invoke(last, [spare]);
            last = spare;
        }
        setNext.Invoke(last, [head]);
    }

    /// <summary>Sized by the library's own rule for an island of that many contacts; new entries are fresh objects, as its own.</summary>
    private static void GrowSolver(object solver, int contacts)
    {
        int size = Math.Max(contacts, 32);
        size = (size + (size * 2 >> 4) + 31) & -32;
        foreach (var name in new[] { "_velocityConstraints", "_positionConstraints" })
        {
            var old = (Array)Read(solver, name);
            if (old.Length >= size) continue;
            var type = old.GetType().GetElementType()!;
            var grown = Array.CreateInstance(type, size);
            Array.Copy(old, grown, old.Length);
            for (int i = old.Length; i < size; i++) grown.SetValue(Activator.CreateInstance(type, nonPublic: true), i);
            Write(solver, name, grown);
        }
    }

    private static FieldInfo FieldOf(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (t.GetField(name, Inside | BindingFlags.Public) is { } field) return field;
        throw new MissingFieldException(type.Name, name);
    }

    private static object Read(object owner, string name) =>
        FieldOf(owner.GetType(), name).GetValue(owner) ?? throw new MissingFieldException(owner.GetType().Name, name);

    private static void Write(object owner, string name, object value) => FieldOf(owner.GetType(), name).SetValue(owner, value);
}
