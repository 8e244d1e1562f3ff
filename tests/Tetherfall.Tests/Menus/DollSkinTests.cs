/*
 * Opens a rig course with a chosen skin already stored, then dresses the doll through SetSkin and
 * compares the result with the skin table and its sprite sheets. Two ways in are covered: the
 * stored skin applied while the scene starts, and a later call to setSpiderBody. The nested
 * fixture owns the course and gathers the body parts, the two face images and the extra pieces, so
 * each test must dispose it.
 */
using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Tetherfall.Tests.Rig;

namespace Tetherfall.Tests.Menus;

/// <summary>The doll in a skin: its six body sprites from the skin's sheet, its extra pieces and the interface's faces.</summary>
public class DollSkinTests
{
    private sealed class Dressed : IDisposable
    {
        public Dressed(int storedSkin = 0)
        {
            // The skin has to be stored before the load, because the doll reads it while the scene
            // starts; writing it afterwards would not exercise that path.
            Course = RigCourse.Open(new System.Numerics.Vector2(0f, 5f), beforeLoad: r => StoredKeys.Skin.Write(r.Host.Store, storedSkin));
            Skin = Course.Doll.GetComponent<SetSkin>()!;
            Extras = Course.Body.FindChild(DollSkinParts.ExtrasName)!.GetComponent<AttackOnDolls>()!;
            var canvas = new GameObject(Course.Run.Host.Scene, "Faces");
            // The face images are attached after the load, so the tests look at them only after an
            // explicit setSpiderBody call.
            Skin.spiderFace = canvas.AddChild("Face").Add(new UiImage());
            Skin.spiderFace2 = canvas.AddChild("Face2").Add(new UiImage());
        }

        public RigCourse Course { get; }
        public SetSkin Skin { get; }
        public AttackOnDolls Extras { get; }

        /// <summary>
        /// Builds a new array on each read, in the order head, body, two arms, two legs. A saved
        /// copy therefore keeps the earlier sprites when the skin changes.
        /// </summary>
        public Sprite?[] Parts => [.. Skin.spidermanBodyParts.Select(r => r!.Sprite)];

        /// <summary>
        /// The skin needs a sheet of its own: the null-forgiving mark does no check, so an entry
        /// without one would hand null to LoadAll.
        /// </summary>
        public Sprite[] Sheet(int skin) => ContentResources.Of(Course.Run.Host).LoadAll(DollSkins.Entry(skin).Sheet!);

        public void Dispose() => Course.Dispose();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(23)]
    public void A_skin_puts_its_sheet_sprites_on_head_body_arms_and_legs(int skin)
    {
        using var d = new Dressed();
        d.Skin.setSpiderBody(skin);
        var (_, head, body, arms, legs) = DollSkins.Entry(skin);
        var sheet = d.Sheet(skin);
        // Arms and legs appear twice because the table gives one list position for each pair,
        // while the body has separate renderers for both sides.
        Assert.Equal([sheet[head], sheet[body], sheet[arms], sheet[arms], sheet[legs], sheet[legs]], d.Parts);
        Assert.Same(sheet[head], d.Skin.spiderFace!.Sprite);
        Assert.Same(sheet[head], d.Skin.spiderFace2!.Sprite);
        // the free skins 0 and 1 use list position 2 for arms and legs alike
        if (skin <= 1) Assert.All(d.Parts[2..], p => Assert.Same(sheet[2], p));
    }

    [Fact]
    public void The_empty_skin_leaves_the_body_bare_and_the_faces_show_the_default_head()
    {
        using var d = new Dressed();
        d.Skin.setSpiderBody(15);
        Assert.All(d.Parts, Assert.Null);
        // The faces cannot take a head from the empty skin, so the expected sprite is the first
        // one on skin 0's sheet.
        var first = d.Sheet(0)[0];
        Assert.Same(first, d.Skin.spiderFace!.Sprite);
        Assert.Same(first, d.Skin.spiderFace2!.Sprite);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    [InlineData(int.MaxValue)]
    public void A_stored_skin_outside_the_table_keeps_the_default_look(int stored)
    {
        using var d = new Dressed(stored);
        var courier = GameArt.Shared.Doll;
        // With an index outside the table the drawn default doll stays in place; its sprites are
        // compared by name, not by reference.
        Assert.Equal([courier.Head.Name, courier.Body.Name, courier.Arm.Name, courier.Arm.Name, courier.Leg.Name, courier.Leg.Name], d.Parts.Select(p => p!.Name));
        d.Skin.setSpiderBody(23);
        // The bad index comes after a valid skin here, which shows that it changes nothing: the
        // head is still skin 23's, found at list position 1 of its sheet.
        d.Skin.setSpiderBody(stored);
        Assert.Same(d.Sheet(23)[1], d.Parts[0]);
    }

    [Fact]
    public void Only_the_dragonfly_wears_wings_though_the_grounded_one_shares_its_sheet()
    {
        using var d = new Dressed();
        d.Skin.setSpiderBody(37);
        var withWings = d.Parts;
        Assert.All(d.Extras.spiderStuff, w => Assert.True(w!.ActiveSelf));
        d.Skin.setSpiderBody(51);
        // Both skins give equal sprites, so the body alone cannot tell them apart and the wings
        // must depend on the skin number.
        Assert.Equal(withWings, d.Parts);
        Assert.All(d.Extras.spiderStuff, w => Assert.False(w!.ActiveSelf));
    }

    [Fact]
    public void The_tinker_shows_its_gear_and_fixes_both_pipes_to_the_body_and_another_skin_hides_them()
    {
        using var d = new Dressed();
        d.Skin.setSpiderBody(11);
        // Read before any step, so these are the positions set by the call itself and not what
        // physics later makes of them.
        Assert.Equal(AttackOnDolls.Arm1Position, d.Extras.arm1!.Transform.LocalPosition);
        Assert.Equal(AttackOnDolls.Arm2Position, d.Extras.arm2!.Transform.LocalPosition);
        d.Course.Run.Step(2);
        Assert.All(d.Extras.gear, g => Assert.True(g!.ActiveInHierarchy));
        foreach (var pipe in new[] { d.Extras.arm1!, d.Extras.arm2! })
        {
            var joint = pipe.GetComponent<FixedJoint>()!;
            // Both pipes must hang on the doll's own body; a joint tied to nothing or to another
            // body would let them drift away from it.
            Assert.Same(d.Course.BodyRb, joint.ConnectedBody);
            Assert.True(joint.IsConnected);
        }
        d.Skin.setSpiderBody(4);
        Assert.All(d.Extras.gear, g => Assert.False(g!.ActiveInHierarchy));
        Assert.False(d.Extras.arm1!.ActiveInHierarchy);
    }

    [Fact]
    public void A_tail_tried_on_stays_on_though_the_stored_skin_is_another()
    {
        using var d = new Dressed(0);
        // One frame passes with skin 0 stored before the tail is tried on. The two frames after it
        // would expose a per-frame check of the stored skin that takes the tail off again.
        d.Course.Run.Step();
        d.Skin.setSpiderBody(26);
        d.Course.Run.Step(2);
        Assert.True(d.Extras.unicornSkin!.GameObject.ActiveSelf);
        d.Skin.setSpiderBody(0);
        Assert.False(d.Extras.unicornSkin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(10, true, false)]
    [InlineData(26, false, true)]
    [InlineData(0, false, false)]
    public void The_gilded_skin_sparkles_and_the_unicorn_wears_its_tail(int stored, bool sparkle, bool tail)
    {
        // No setSpiderBody call follows, so sparkle and tail can only come from the skin stored
        // before the load.
        using var d = new Dressed(stored);
        d.Course.Run.Step();
        Assert.Equal(sparkle, d.Extras.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.Equal(tail, d.Extras.unicornSkin!.GameObject.ActiveSelf);
    }
}
