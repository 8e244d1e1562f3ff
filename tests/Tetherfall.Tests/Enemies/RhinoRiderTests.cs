/*
 * Takes the full template beast through a knock-out, a fall out of the world, and a turn followed
 * by reuse. Each test builds its ground and shelf through Ground, takes a copy, lets it run a
 * moment, then acts on the rider or the bodies and steps the run before checking. The shelf lives
 * in the field's scene, so disposing the field at the end of a test ends both.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Enemies;

/// <summary>The real beast with its rider, made through a copy shelf on flat ground under gravity.</summary>
public class RhinoRiderTests
{
    /// <summary>
    /// The shelf can only be built inside the scene callback, so it is carried out through a
    /// captured local that is set once Open has run the callback. The caller owns the field and
    /// must dispose it.
    /// </summary>
    private static (CombatField Field, CopyShelf Shelf) Ground()
    {
        CopyShelf? shelf = null;
        var field = CombatField.Open(s =>
        {
            SceneBits.Street(s, -100f, 100f, 0f);
            shelf = new GameObject(s, "CopyShelf").Add(new CopyShelf());
        }, gravity: true);
        return (field, shelf!);
    }

    private static Enemy RiderOf(GameObject rhino) => rhino.FindChild(RhinoTemplates.RiderName)!.GetComponentInChildren<Enemy>()!;

    [Fact]
    public void Shooting_the_rider_halts_its_beast_for_a_second()
    {
        var (field, shelf) = Ground();
        // A deconstructed tuple cannot be declared with using, so this second variable ties the
        // field's disposal to the end of the test.
        using var _ = field;
        var rhino = shelf.Take(RhinoTemplates.Rhino, Vector3.Zero, 0f);
        field.Run.RunFor(0.5f);
        var beast = rhino.GetComponent<Rhino>()!;
        var rider = RiderOf(rhino);
        Assert.Equal(Enemy.TypeRider, rider.EnemyType);

        rider.GotShot();
        Assert.False(beast.Enabled);
        // Checks 0.1 s before and 0.1 s after KnockOutSeconds bracket the moment the beast is
        // enabled again.
        field.Run.RunFor(Enemy.KnockOutSeconds - 0.1f);
        Assert.False(beast.Enabled);
        field.Run.RunFor(0.2f);
        Assert.True(beast.Enabled);
        Assert.True(rider.aimable);
    }

    [Fact]
    public void A_rider_that_falls_out_of_the_world_takes_its_beast_back_to_the_shelf_whole()
    {
        var (field, shelf) = Ground();
        using var _ = field;
        var rhino = shelf.Take(RhinoTemplates.Rhino, Vector3.Zero, 0f);
        field.Run.RunFor(0.3f);
        // the whole beast dropped far below the world (its ground gone, as when its segment is switched off)
        foreach (var part in rhino.GetComponentsInChildren<Engine.Physics.RigidBody>())
            part.Transform.Position += new Vector3(0f, Enemy.FallLimit - 10f, 0f);
        field.Run.Step();
        field.Run.Step();
        Assert.True(rhino.Exists());
        Assert.False(rhino.ActiveSelf);
        Assert.True(rhino.GetComponent<ShelvedCopy>()!.Parked);
        // Getting the same instance back shows that the parked copy is reused and no second beast
        // is built.
        Assert.Same(rhino, shelf.Take(RhinoTemplates.Rhino, new Vector3(20f, 0f, 0f), 0f));
    }

    [Fact]
    public void A_turn_takes_the_head_and_the_rider_round_and_a_reused_beast_faces_as_built()
    {
        var (field, shelf) = Ground();
        using var _ = field;
        var rhino = shelf.Take(RhinoTemplates.Rhino, Vector3.Zero, 0f);
        field.Run.RunFor(0.3f);
        var beast = rhino.GetComponent<Rhino>()!;
        var head = rhino.FindChild(RhinoTemplates.HeadName)!;
        var headPicture = head.GetComponent<SpriteRenderer>()!;
        // Read before the turn, because later checks compare against the rider's built facing and
        // not a fixed value.
        bool riderFlipped = RiderOf(rhino).GetComponent<SpriteRenderer>()!.FlipX;
        Assert.True(head.Transform.Position.X < beast.Body.Position.X);

        // a doll at ground level just behind it: it turns about
        var doll = new GameObject(field.Scene, "Behind");
        doll.Transform.Position = beast.Body.Position + new Vector3(3f, -1f, 0f);
        beast.player = doll;
        // The walk force changes sign when the turn completes, so a negative value marks its end.
        Assert.True(field.StepUntil(() => beast.oldWalkforce < 0f, 2f));
        beast.player = null;
        field.Run.Step();
        Assert.True(head.Transform.Position.X > beast.Body.Position.X, "the head leads the other way");
        Assert.True(headPicture.FlipX);
        Assert.NotEqual(riderFlipped, RiderOf(rhino).GetComponent<SpriteRenderer>()!.FlipX);
        Assert.True(rhino.GetComponent<RhinoFacing>()!.Mirrored);

        ShelvedCopy.Retire(rhino);
        // The copy was retired while mirrored, so the checks below show that taking it again
        // undoes the turn.
        var again = shelf.Take(RhinoTemplates.Rhino, new Vector3(30f, 0f, 0f), 0f);
        Assert.Same(rhino, again);
        field.Run.Step();
        Assert.Equal(RhinoTemplates.WalkForce, beast.oldWalkforce);
        Assert.Equal(Vector3.One, beast.Body.LocalScale);
        Assert.False(headPicture.FlipX);
        Assert.Equal(riderFlipped, RiderOf(rhino).GetComponent<SpriteRenderer>()!.FlipX);
        Assert.True(head.Transform.Position.X < beast.Body.Position.X);
    }
}
