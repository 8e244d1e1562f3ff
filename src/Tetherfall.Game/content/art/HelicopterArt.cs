/*
 * Builds the helicopter's sprites as paint recipes, each with a size in world units, a pivot given
 * as a fraction of that size, and a painter. Body paints both the flying machine and the wreck,
 * switching colours, shapes and details on one flag, so the two share a size and pivot and can be
 * swapped in place. The rotors and the rifle are separate sprites, to be placed at the hub and
 * mount offsets declared here. Painters work back to front in units from the pivot, y upwards.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>The attack helicopter seen from the side, nose to -x (it faces the courier it hunts), and its wreck.</summary>
public static class HelicopterArt
{
    /// <summary>
    /// At this scale the 5.8 unit body comes to about 371 pixels across.
    /// </summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>Where the rotor, tail rotor and rifle mount sit relative to the body's pivot.</summary>
    public static readonly Vector2 RotorHub = new(-0.2f, 0.95f);
    /// <summary>
    /// Falls on the fin as Body draws it; the offsets are plain numbers, so moving the fin, the
    /// mast or the cabin there means changing them by hand.
    /// </summary>
    public static readonly Vector2 TailRotorHub = new(2.55f, 0.55f);
    /// <summary>
    /// With the rifle level, its muzzle lies at -0.75 - 1.25 = -2.0, just ahead of the cabin's nose
    /// at -1.85.
    /// </summary>
    public static readonly Vector2 RifleMount = new(-0.75f, -0.35f);

    private static readonly Color Hull = Palette.Hex(0x3C4456);
    private static readonly Color HullLight = Palette.Hex(0x59637A);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("heli/body", 5.8f, 2.4f, new Vector2(2.8f / 5.8f, 1.1f / 2.4f), PixelsPerUnit, c => Body(c, wreck: false)),
        new("heli/wreck", 5.8f, 2.4f, new Vector2(2.8f / 5.8f, 1.1f / 2.4f), PixelsPerUnit, c => Body(c, wreck: true)),
        new("heli/rotor", 6.2f, 0.5f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Rotor),
        new("heli/rotor-blade", 5.8f, 0.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Blade),
        new("heli/tail-rotor", 1f, 1f, new Vector2(0.5f, 0.5f), PixelsPerUnit, TailRotor),
        new("heli/rifle", 1.5f, 0.45f, new Vector2(1.25f / 1.5f, 0.5f), PixelsPerUnit, Rifle),
    ];

    private static void Body(Canvas c, bool wreck)
    {
        // The wreck's darker base colour carries through to the tail, the cabin and the engine
        // housing, which darkens it once more.
        var hull = wreck ? Palette.Darken(Hull, 0.45f) : Hull;
        // Skids first, under everything.
        var skids = Line(-1.5f, -0.95f, 0.9f, -0.95f, 0.09f).Or(Line(-1.2f, -0.95f, -1.0f, -0.55f, 0.07f)).Or(Line(0.5f, -0.95f, 0.35f, -0.55f, 0.07f))
            .Or(Line(-1.5f, -0.95f, -1.72f, -0.8f, 0.09f));
        // The skids are tilted as one piece about a point near their middle, so the struts stay
        // joined to the runner.
        if (wreck) skids = skids.Rotate(8f, new Vector2(-0.4f, -0.9f));
        Ink.Part(c, skids, Palette.GunmetalDark, line: 0.04f, bevel: 0.03f);
        // Tail boom and fin; the wreck's boom is snapped and bent.
        var boom = Polygon(0.6f, 0.35f, 2.6f, 0.45f, 2.6f, 0.2f, 0.6f, -0.15f);
        var fin = Polygon(2.25f, 0.35f, 2.85f, 1.05f, 2.95f, 1.0f, 2.7f, 0.25f).Grow(0.03f);
        var tail = boom.Or(fin).Or(Polygon(2.3f, 0.2f, 2.8f, 0.1f, 2.85f, -0.05f, 2.4f, 0.0f));
        // The cut comes before the turn, so the broken end tilts with the boom. Cutting at x = 1.9
        // also removes the whole fin and the small tail plane, which both begin beyond 2.2.
        if (wreck) tail = tail.And(Span(-3f, -2f, 1.9f, 2f)).Rotate(-18f, new Vector2(1.2f, 0.1f));
        Ink.Part(c, tail, hull, line: 0.05f, bevel: 0.08f);
        // The cabin: a rounded fuselage with a glass nose.
        var cabin = Ellipse(-0.3f, 0f, 1.55f, 0.75f).Or(Span(-0.5f, -0.6f, 0.9f, 0.55f, 0.3f));
        // Painted after the tail so that it covers the boom's root: the boom starts at x = 0.6 and
        // the cabin reaches 1.25.
        Ink.Part(c, cabin, hull, line: 0.05f, bevel: 0.14f);
        c.FillAtop(cabin.And(Span(-2f, -0.22f, 1f, -0.08f)), wreck ? Palette.Darken(Palette.Hazard, 0.5f) : Palette.Hazard, 0.95f);
        // The highlight colour is the same in both states; the wreck is dulled by lower opacity
        // instead.
        c.FillAtop(cabin.And(Span(-2f, 0.35f, 1f, 0.8f)), HullLight, wreck ? 0.2f : 0.45f);
        var glass = Ellipse(-1.15f, 0.12f, 0.72f, 0.52f).And(Span(-2f, -0.2f, -0.55f, 1f));
        c.Fill(glass.Grow(0.04f), Palette.Ink);
        c.Fill(glass, Paint.Vertical(0.6f, wreck ? Palette.Hex(0x2A2A32) : Palette.Hex(0x7FB6E0), -0.2f, wreck ? Palette.Ink : Palette.Hex(0x2D4F78)));
        if (!wreck)
        {
            c.FillAtop(glass.And(Line(-1.5f, 0.05f, -1.1f, 0.55f, 0.09f)), Palette.White, 0.55f);
            c.FillAtop(glass.And(Line(-1.3f, -0.1f, -0.85f, 0.45f, 0.04f)), Palette.White, 0.35f);
        }
        else
        {
            // Cracks across the glass.
            c.FillAtop(glass.And(Path(0.03f, -1.55f, 0.3f, -1.2f, 0.1f, -0.95f, 0.35f, -0.7f, 0.05f)), Palette.Steel, 0.8f);
        }
        // Open door with the gunner's seat inside, engine housing, mast.
        var door = Span(-0.35f, -0.5f, 0.35f, 0.35f, 0.08f);
        c.Fill(door.Grow(0.04f), Palette.Ink);
        c.Fill(door, wreck ? Palette.Ink : Palette.Hex(0x1E2230));
        c.Fill(Span(-0.1f, -0.45f, 0.25f, -0.05f, 0.05f), Palette.GunmetalDark);
        var engine = Span(-0.9f, 0.55f, 0.7f, 0.95f, 0.18f);
        Ink.Part(c, engine, Palette.Darken(hull, 0.15f), line: 0.05f, bevel: 0.06f);
        c.Fill(Span(0.35f, 0.62f, 0.62f, 0.88f, 0.05f), Palette.Ink, 0.8f);
        // The mast is centred on RotorHub's x of -0.2, and the wreck goes without it.
        if (!wreck) Ink.Part(c, Span(-0.3f, 0.9f, -0.1f, 1.05f), Palette.SteelDark, line: 0.04f);
        if (wreck)
        {
            // Soot is clipped to the cabin's outline but comes after the door and seat, so it
            // blackens those as well.
            c.FillAtop(cabin.And(Circle(0.2f, 0.0f, 0.55f)), Palette.Ink, 0.55f);
            c.FillAtop(cabin.And(Circle(-0.6f, -0.35f, 0.35f)), Palette.Ink, 0.5f);
            c.Glow(Circle(0.45f, 0.6f, 0.1f), Palette.Fire.WithAlpha(0.8f), 0.35f);
            // The larger flame goes first, so that the smaller, hotter star stays visible inside
            // it.
            c.Fill(Star(0.45f, 0.7f, 5, 0.28f, 0.12f), Palette.Fire);
            c.Fill(Star(0.45f, 0.68f, 5, 0.15f, 0.07f), Palette.FireCore);
        }
        // Navigation light.
        if (!wreck)
        {
            // This glow sits at the tip of the fin, which the wreck has lost; drawn there it would
            // hang in the air.
            c.Glow(Circle(2.85f, 1.0f, 0.04f), Palette.Sensor.WithAlpha(0.8f), 0.15f);
            c.Fill(Circle(-0.3f, -0.72f, 0.05f), Palette.Heal);
        }
    }

    /// <summary>
    /// The spin is painted into this sprite, seen edge-on: a faint disc 6 units across with
    /// off-centre streaks and a solid hub on the pivot. Blade, by contrast, is one sharp blade.
    /// </summary>
    private static void Rotor(Canvas c)
    {
        // A flat disc of motion: faint streaks, densest near the tips' path.
        var disc = Ellipse(0, 0, 3f, 0.16f);
        c.Fill(disc, Palette.Ink, 0.18f, 0.06f);
        c.Fill(Ellipse(0, 0, 2.95f, 0.1f).Ring(0.05f), Palette.SteelDark, 0.4f);
        c.Fill(Line(-2.9f, 0.01f, 2.9f, -0.01f, 0.05f), Palette.SteelDark, 0.55f);
        c.Fill(Line(-2.6f, 0.05f, 2.7f, 0.04f, 0.025f), Palette.Steel, 0.35f);
        Ink.Part(c, Rect(0, 0.02f, 0.32f, 0.16f, 0.06f), Palette.GunmetalDark, line: 0.03f);
    }

    private static void Blade(Canvas c)
    {
        var blade = Capsule(-2.85f, 0, 2.85f, 0, 0.055f, 0.055f);
        Ink.Part(c, blade, Palette.SteelDark, line: 0.025f, bevel: 0.03f);
        // The tip bands are 0.2 tall against the blade's 0.11 and are not intersected with it, so
        // they rely on FillAtop to keep to what is already painted.
        c.FillAtop(Span(-2.9f, -0.1f, -2.6f, 0.1f).Or(Span(2.6f, -0.1f, 2.9f, 0.1f)), Palette.Hazard, 0.9f);
    }

    private static void TailRotor(Canvas c)
    {
        c.Fill(Circle(0, 0, 0.44f), Palette.Ink, 0.15f, 0.04f);
        c.Fill(Circle(0, 0, 0.42f).Ring(0.04f), Palette.SteelDark, 0.45f);
        // The two blades cross at right angles, and the second is fainter, which suggests
        // movement.
        c.Fill(Line(-0.4f, -0.1f, 0.4f, 0.1f, 0.05f), Palette.SteelDark, 0.5f);
        c.Fill(Line(-0.1f, 0.4f, 0.1f, -0.4f, 0.05f), Palette.SteelDark, 0.35f);
        Ink.Part(c, Circle(0, 0, 0.07f), Palette.GunmetalDark, line: 0.02f);
    }

    private static void Rifle(Canvas c)
    {
        // A door gun on a swivel: pivot at the swivel, barrel along -x.
        var gun = Span(-0.55f, -0.07f, 0.2f, 0.09f, 0.03f).Or(Span(-1.2f, -0.03f, -0.5f, 0.04f)).Or(Span(-1.25f, -0.05f, -1.15f, 0.06f))
            .Or(Polygon(0.15f, 0.08f, 0.2f, -0.07f, 0.02f, -0.18f, -0.05f, -0.12f)).Or(Span(-0.35f, -0.2f, -0.25f, -0.05f));
        // The parts are joined into one shape first, so the ink line runs round the whole gun and
        // not between barrel, body and grip.
        Ink.Part(c, gun, Palette.GunmetalDark, line: 0.025f, bevel: 0.03f);
        c.FillAtop(Span(-0.5f, 0.05f, 0.15f, 0.08f), Palette.GunmetalLight, 0.6f);
        // Drawn last and centred on the pivot, so the swivel stays put over the gun when the
        // sprite turns.
        Ink.Part(c, Circle(0f, 0f, 0.08f), Palette.SteelDark, line: 0.02f);
    }
}
