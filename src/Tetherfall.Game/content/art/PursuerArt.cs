/*
 * Paints a tracked machine with four jointed arms, both as two complete poses and as separate
 * parts for a rig. Recipes hands out the painters; Whole calls the same Tracks, Hull, Upper, Lower
 * and Claw that paint the single parts, so a change to one of them shows in both. Arm parts are
 * modelled with their joint at the origin, pointing along +x, and At turns and moves them into
 * place. Tracks and Hull take an offset from the ground point instead. Shoulders and the two
 * segment lengths tie the poses and the parts together.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The pursuer: a tracked demolition rig with four hydraulic arms and a glowing sensor bar. It chases from the
/// left, so its arms reach towards +x. Parts for animation (pivots at their joints) and two whole poses.
/// </summary>
public static class PursuerArt
{
    /// <summary>
    /// Density shared by the poses and the parts, so a rig built from the parts matches the whole
    /// pictures in scale and sharpness.
    /// </summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>Shoulder joints on the hull, relative to the machine's ground point (front pair, back pair).</summary>
    public static readonly Vector2[] Shoulders = [new(1.2f, 4.2f), new(1.4f, 3.0f), new(0.6f, 4.5f), new(0.8f, 3.3f)];

    /// <summary>
    /// Distance from shoulder to elbow, as LowerLength is from elbow to wrist. Both set the beam's
    /// length, the canvas and pivot of the part, and where Arm attaches the next segment.
    /// </summary>
    public const float UpperLength = 2.3f;
    public const float LowerLength = 2.0f;

    /// <summary>
    /// The poses put the origin 4 units from the left edge of a 12-unit canvas, leaving 8 units in
    /// front for the outstretched arms. The arm parts leave 0.4 and 0.35 units behind the joint,
    /// room for the joint disc and its line. The hull part is painted 1.5 lower than in the poses,
    /// so a rig must raise it by 1.5; the shoulder at (1.2, 4.2) is then (1.2, 2.7) from the hull's
    /// pivot.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("pursuer/idle", 12f, 9f, new Vector2(4f / 12f, 0f), PixelsPerUnit, c => Whole(c, grab: false)),
        new("pursuer/grab", 12f, 9f, new Vector2(4f / 12f, 0f), PixelsPerUnit, c => Whole(c, grab: true)),
        new("pursuer/tracks", 6.4f, 1.9f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Tracks(c, Vector2.Zero)),
        new("pursuer/hull", 5f, 4.6f, new Vector2(0.5f, 0f), PixelsPerUnit, c => Hull(c, new Vector2(0, -1.5f))),
        new("pursuer/arm-upper", UpperLength + 0.8f, 0.9f, new Vector2(0.4f / (UpperLength + 0.8f), 0.5f), PixelsPerUnit, c => Upper(c, Vector2.Zero, 0f, 1f)),
        new("pursuer/arm-lower", LowerLength + 0.7f, 0.8f, new Vector2(0.35f / (LowerLength + 0.7f), 0.5f), PixelsPerUnit, c => Lower(c, Vector2.Zero, 0f, 1f)),
        new("pursuer/claw-open", 2.2f, 2f, new Vector2(0.2f, 0.5f), PixelsPerUnit, c => Claw(c, Vector2.Zero, 0f, open: true, 1f)),
        new("pursuer/claw-closed", 2.2f, 2f, new Vector2(0.2f, 0.5f), PixelsPerUnit, c => Claw(c, Vector2.Zero, 0f, open: false, 1f)),
        new("pursuer/sensor-glow", 3f, 1.2f, new Vector2(0.5f, 0.5f), PixelsPerUnit, c => c.Glow(Rect(0, 0, 1.6f, 0.16f, 0.08f), Palette.Sensor.WithAlpha(0.8f), 0.5f)),
    ];

    /// <summary>
    /// Turns about the origin first and moves afterwards, so the shape swings about its own joint.
    /// The other way round it would orbit the canvas origin.
    /// </summary>
    private static Shape At(Shape s, Vector2 at, float degrees) => s.Rotate(degrees).Move(at.X, at.Y);

    /// <summary>
    /// A light of 1 or more keeps the colour; 0.7, used for the back arms, darkens it by 0.3.
    /// </summary>
    private static Color Tint(Color c, float light) => light >= 1f ? c : Palette.Darken(c, 1f - light);

    /// <summary>The whole machine standing on (0, 0): back arms, tracks, hull, front arms.</summary>
    private static void Whole(Canvas c, bool grab)
    {
        // Arm angles (upper, lower) per shoulder; the grab stretches all four forwards and shuts the claws.
        (float U, float L)[] idle = [(35f, -40f), (5f, -25f), (55f, -20f), (20f, -35f)];
        (float U, float L)[] reach = [(12f, -8f), (-8f, 4f), (24f, -2f), (2f, -4f)];
        // Both pose tables follow the order of Shoulders: entries 0 and 1 are the front pair, 2
        // and 3 the back pair.
        var pose = grab ? reach : idle;
        // The back pair goes down before the tracks and the hull, which then hide its shoulders,
        // and is dimmed to look farther away.
        for (int i = 2; i < 4; i++) Arm(c, Shoulders[i], pose[i].U, pose[i].L, !grab, 0.7f);
        Tracks(c, Vector2.Zero);
        Hull(c, Vector2.Zero);
        for (int i = 0; i < 2; i++) Arm(c, Shoulders[i], pose[i].U, pose[i].L, !grab, 1f);
    }

    /// <summary>
    /// Places the three pieces by forward kinematics. The lower angle is relative to the upper arm,
    /// so the forearm and claw lie at upper + lower. With shoulder (1.4, 3.0) and angles -8 and 4,
    /// the elbow lands near (3.68, 2.68), the forearm lies at -4 degrees and the wrist comes to
    /// about (5.67, 2.54). Drawing from shoulder to claw lets each piece cover the end of the one
    /// before.
    /// </summary>
    private static void Arm(Canvas c, Vector2 shoulder, float upper, float lower, bool open, float light)
    {
        float ru = upper * MathF.PI / 180f;
        var elbow = shoulder + new Vector2(MathF.Cos(ru), MathF.Sin(ru)) * UpperLength;
        float rl = (upper + lower) * MathF.PI / 180f;
        var wrist = elbow + new Vector2(MathF.Cos(rl), MathF.Sin(rl)) * LowerLength;
        Upper(c, shoulder, upper, light);
        Lower(c, elbow, upper + lower, light);
        Claw(c, wrist, upper + lower, open, light);
    }

    private static void Upper(Canvas c, Vector2 at, float degrees, float light)
    {
        var beam = At(Capsule(0, 0, UpperLength, 0, 0.3f, 0.24f), at, degrees);
        Ink.Part(c, beam, Tint(Palette.HazardYellow, light), line: 0.07f, bevel: 0.12f);
        c.FillAtop(At(Span(0.5f, -0.3f, 1.8f, -0.1f), at, degrees), Palette.Ink, 0.35f);
        // The hydraulic ram along its top.
        var ram = At(Line(0.3f, 0.18f, UpperLength - 0.4f, 0.14f, 0.14f), at, degrees);
        Ink.Part(c, ram, Tint(Palette.Steel, light), line: 0.05f, bevel: 0.05f);
        Ink.Gleam(c, At(Line(0.4f, 0.2f, UpperLength - 0.5f, 0.17f, 0.035f), at, degrees), 0.5f);
        // The disc comes last to hide the butt ends of the beam and the ram.
        Joint(c, at, 0.34f, light);
    }

    private static void Lower(Canvas c, Vector2 at, float degrees, float light)
    {
        var beam = At(Capsule(0, 0, LowerLength, 0, 0.24f, 0.18f), at, degrees);
        Ink.Part(c, beam, Tint(Palette.Gunmetal, light), line: 0.07f, bevel: 0.1f);
        // Three stripes, 0.12 wide, start at 0.5, 0.95 and 1.4 along the forearm.
        for (int k = 0; k < 3; k++)
            c.FillAtop(At(Span(0.5f + k * 0.45f, -0.3f, 0.62f + k * 0.45f, 0.3f), at, degrees), Tint(Palette.HazardYellow, light), 0.9f);
        Joint(c, at, 0.28f, light);
    }

    /// <summary>
    /// A disc looks the same at every angle, so only its centre is needed.
    /// </summary>
    private static void Joint(Canvas c, Vector2 at, float r, float light)
    {
        Ink.Part(c, Circle(at.X, at.Y, r), Tint(Palette.GunmetalDark, light), line: 0.06f, bevel: 0.1f);
        c.Fill(Circle(at.X, at.Y, r * 0.4f), Tint(Palette.Steel, light));
    }

    private static void Claw(Canvas c, Vector2 at, float degrees, bool open, float light)
    {
        // Each jaw turns by this angle in opposite directions, making 56 degrees between them when
        // open and 12 when closed.
        float spread = open ? 28f : 6f;
        var jawTop = Polygon(0.05f, 0.05f, 0.75f, 0.25f, 1.15f, 0.0f, 0.95f, -0.05f, 0.6f, 0.08f, 0.1f, -0.1f).Grow(0.03f).Scale(1.45f);
        // The lower jaw is derived from the upper one, so an edit to the polygon reshapes both.
        var jawBottom = jawTop.MirrorX().Rotate(180f);
        // The jaw opens about the wrist first, and At then adds the arm's angle. The lower jaw is
        // a little darker, and the palm drawn afterwards covers both roots.
        Ink.Part(c, At(jawBottom.Rotate(-spread), at, degrees), Tint(Palette.Steel, light * 0.85f), line: 0.06f, bevel: 0.08f);
        Ink.Part(c, At(jawTop.Rotate(spread), at, degrees), Tint(Palette.Steel, light), line: 0.06f, bevel: 0.08f);
        Ink.Part(c, At(Rect(0.08f, 0, 0.6f, 0.7f, 0.14f), at, degrees), Tint(Palette.GunmetalDark, light), line: 0.06f);
        c.Fill(Circle(at.X, at.Y, 0.09f), Tint(Palette.Hazard, light));
    }

    private static void Tracks(Canvas c, Vector2 o)
    {
        var loop = Span(o.X - 3.1f, o.Y + 0.05f, o.X + 3.1f, o.Y + 1.75f, 0.8f);
        Ink.Part(c, loop, Palette.Rubber, line: 0.07f, bevel: 0.12f);
        // Eighteen cleats at a 0.34 pitch, the last near x = 2.88, marked on both the lower and
        // the upper run.
        for (float x = -2.9f; x <= 2.9f; x += 0.34f)
        {
            c.FillAtop(Span(o.X + x - 0.07f, o.Y + 0.05f, o.X + x + 0.07f, o.Y + 0.2f), Palette.Ink, 0.6f);
            c.FillAtop(Span(o.X + x - 0.07f, o.Y + 1.6f, o.X + x + 0.07f, o.Y + 1.75f), Palette.Ink, 0.6f);
        }
        // The wheel centres are 1.15 apart and the radius is 0.52, so neighbours clear each other
        // by 0.11. Their height of 0.9 is the middle of the track loop.
        foreach (float x in new[] { -2.3f, -1.15f, 0f, 1.15f, 2.3f })
        {
            var wheel = Circle(o.X + x, o.Y + 0.9f, 0.52f);
            Ink.Part(c, wheel, Palette.SteelDark, line: 0.05f, bevel: 0.1f);
            c.Fill(Circle(o.X + x, o.Y + 0.9f, 0.2f), Palette.GunmetalDark);
            c.Fill(Circle(o.X + x - 0.05f, o.Y + 0.95f, 0.07f), Palette.Steel);
        }
        c.Fill(Span(o.X - 2.8f, o.Y + 1.45f, o.X + 2.8f, o.Y + 1.6f), Palette.Ink, 0.45f);
    }

    /// <summary>
    /// The offset is the machine's ground point, not the cab's foot: the cab starts about 1.6 above
    /// it. The stacks are painted first so that the cab hides their lower ends.
    /// </summary>
    private static void Hull(Canvas c, Vector2 o)
    {
        // Exhaust stacks behind the cab, soot at their tops.
        foreach (float x in new[] { -1.75f, -1.35f })
        {
            Ink.Part(c, Span(o.X + x - 0.12f, o.Y + 4.2f, o.X + x + 0.12f, o.Y + 5.6f, 0.04f), Palette.SteelDark, line: 0.05f);
            c.Fill(Ellipse(o.X + x, o.Y + 5.62f, 0.14f, 0.05f), Palette.Ink);
        }
        var cab = Polygon(o.X - 2.2f, o.Y + 1.7f, o.X + 2.1f, o.Y + 1.7f, o.X + 1.7f, o.Y + 4.9f, o.X - 1.9f, o.Y + 5.1f).Grow(0.12f);
        Ink.Part(c, cab, Palette.Gunmetal, line: 0.08f, bevel: 0.22f);
        // Armour plates and rivets.
        Ink.Crease(c, Line(o.X - 2.3f, o.Y + 3.2f, o.X + 2.2f, o.Y + 3.2f, 0.04f).And(cab), 0.5f);
        for (float x = -1.9f; x < 1.9f; x += 0.45f)
        {
            c.Fill(Circle(o.X + x, o.Y + 3.35f, 0.04f), Palette.GunmetalLight);
            c.Fill(Circle(o.X + x, o.Y + 1.85f, 0.04f), Palette.GunmetalLight);
        }
        // Hazard band along the foot of the cab.
        var band = cab.And(Span(o.X - 3f, o.Y + 1.58f, o.X + 3f, o.Y + 2.3f));
        c.FillAtop(band, Palette.HazardYellow);
        // The slanted stripes overshoot the band above and below and are cut to it, which gives
        // them clean ends. They start left of the cab because each leans 0.3 to the right on its
        // way up.
        for (float x = -2.6f; x < 2.6f; x += 0.42f)
            c.FillAtop(band.And(Polygon(o.X + x, o.Y + 1.5f, o.X + x + 0.2f, o.Y + 1.5f, o.X + x + 0.5f, o.Y + 2.4f, o.X + x + 0.3f, o.Y + 2.4f)), Palette.Ink, 0.9f);
        // Front grille.
        var grille = Span(o.X + 0.6f, o.Y + 2.45f, o.X + 1.75f, o.Y + 3.0f, 0.06f);
        c.Fill(grille.Grow(0.05f), Palette.Ink);
        c.Fill(grille, Palette.GunmetalDark);
        // Four slats, from 2.55 to 2.91; the last ends at 2.95, inside the grille's top at 3.0.
        for (float y = 2.55f; y < 3f; y += 0.12f) c.Fill(Span(o.X + 0.65f, o.Y + y, o.X + 1.7f, o.Y + y + 0.04f), Palette.Ink, 0.8f);
        // The sensor bar: the machine's only "face", a slit of hot light.
        var bar = Span(o.X - 0.9f, o.Y + 3.85f, o.X + 1.75f, o.Y + 4.35f, 0.25f);
        c.Fill(bar.Grow(0.08f), Palette.Ink);
        c.Fill(bar, Palette.Hex(0x2A0E1C));
        // The core is centred at (0.45, 4.1) from the ground point, which is where a rig should
        // lay the separate sensor glow. The glow is painted before the core so that the slit stays
        // sharp.
        var core = Span(o.X - 0.7f, o.Y + 4.03f, o.X + 1.6f, o.Y + 4.17f, 0.07f);
        c.Glow(core, Palette.Sensor.WithAlpha(0.9f), 0.28f);
        c.Fill(core, Palette.SensorCore);
        c.Fill(Circle(o.X + 1.15f, o.Y + 4.1f, 0.13f), Palette.White);
        // Warning beacon on the roof.
        Ink.Part(c, Rect(o.X - 0.2f, o.Y + 5.2f, 0.35f, 0.25f, 0.1f), Palette.Hazard, line: 0.05f);
        c.Glow(Circle(o.X - 0.2f, o.Y + 5.25f, 0.1f), Palette.Hazard.WithAlpha(0.6f), 0.35f);
    }
}
