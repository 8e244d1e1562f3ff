using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The glider rider and what it carries: a squat, round-eared little tinkerer with sage skin and a big flat nose,
/// brass goggles over a leather flying cap, a striped scarf and a patched rust-orange jacket with a bandolier of
/// bombs, crouched on a canvas delta kite with a pusher propeller; its throwing arm, its bombs, its knives, its face
/// for the interface, and the same rider trussed up in rope for the story's end. Everything faces +x.
/// </summary>
public static class GoblinArt
{
    public const float PixelsPerUnit = 80f;

    /// <summary>The arm's length from the shoulder pivot to the middle of the hand, along -x.</summary>
    public const float ArmReach = 0.78f;

    /// <summary>Where the rider's shoulders sit relative to its pivot (its seat).</summary>
    public static readonly Vector2 Shoulder = new(0.05f, 0.72f);

    /// <summary>Where the exhaust leaves the glider's engine relative to the glider's pivot.</summary>
    public static readonly Vector2 Exhaust = new(-2.4f, 0.2f);

    public static readonly Color Skin = Palette.Hex(0x93A46A);
    public static readonly Color SkinDark = Palette.Hex(0x6B7B49);
    public static readonly Color Jacket = Palette.Hex(0xC45F2A);
    public static readonly Color JacketDark = Palette.Hex(0x8F3F1C);
    public static readonly Color Brass = Palette.Hex(0xD8A53E);
    public static readonly Color Sail = Palette.Hex(0xEDE2C4);
    public static readonly Color Stripe = Palette.Hex(0x2E8C86);
    public static readonly Color Scarf = Palette.Hex(0xE8D7B0);
    public static readonly Color ScarfStripe = Palette.Hex(0xB23A34);
    public static readonly Color Rope = Palette.Hex(0xE9E4DA);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("goblin/rider", 2.2f, 2.1f, new Vector2(1.1f / 2.2f, 0.15f / 2.1f), PixelsPerUnit, Rider),
        new("goblin/glider", 5.4f, 2.1f, new Vector2(0.5f, 0.8f / 2.1f), PixelsPerUnit, Glider),
        new("goblin/arm", 1.1f, 0.42f, new Vector2(0.95f / 1.1f, 0.5f), PixelsPerUnit, Arm),
        new("goblin/bomb", 0.8f, 0.9f, new Vector2(0.5f, 0.36f / 0.9f), PixelsPerUnit, Bomb),
        new("goblin/knife", 1.5f, 0.4f, new Vector2(0.12f / 1.5f, 0.5f), PixelsPerUnit, Knife),
        new("goblin/icon", 1.3f, 1.3f, new Vector2(0.5f, 0.5f), PixelsPerUnit, Icon),
        new("goblin/tied", 1.6f, 2.6f, new Vector2(0.5f, 1f), PixelsPerUnit, Tied),
        new("goblin/banner", 2.6f, 3.4f, new Vector2(0.1f / 2.6f, 0f), 48f, Banner),
        new("goblin/windsock", 2.8f, 3.6f, new Vector2(0.1f / 2.8f, 0f), 48f, Windsock),
    ];

    /// <summary>The head, centred on the given point: round ears, a big flat nose, goggles up on a leather cap.</summary>
    private static void Head(Canvas c, Vector2 at, float scale, bool worried = false)
    {
        float s = scale;
        Shape Sc(Shape shape) => shape.Scale(s).Move(at.X, at.Y);
        // Ears first, behind the head: round and low, a notch in one.
        Ink.Part(c, Sc(Circle(-0.4f, 0.02f, 0.16f)), Skin, line: 0.03f);
        c.FillAtop(Sc(Circle(-0.42f, 0.02f, 0.08f)), SkinDark, 0.7f);
        var head = Sc(Ellipse(0f, 0f, 0.42f, 0.38f).Or(Ellipse(0.08f, -0.14f, 0.36f, 0.24f)));
        Ink.Part(c, head, Skin, bevel: 0.1f);
        c.FillAtop(Sc(Ellipse(-0.05f, -0.3f, 0.3f, 0.08f)), SkinDark, 0.35f);
        // Heavy brow, small bright eyes.
        c.FillAtop(Sc(Line(0.02f, 0.1f, 0.32f, 0.08f, 0.07f)), SkinDark, 0.8f);
        var eye = Sc(Ellipse(0.22f, 0.0f, 0.07f, worried ? 0.08f : 0.055f));
        c.Fill(eye.Grow(0.015f * s), Palette.Ink);
        c.Fill(eye, Palette.Hex(0xFFF3C8));
        c.Fill(Sc(Circle(0.25f, 0.0f, 0.03f)), Palette.Ink);
        // The big flat nose, and a wide mouth with one tooth showing.
        Ink.Part(c, Sc(Ellipse(0.38f, -0.1f, 0.16f, 0.12f)), Palette.Lighten(Skin, 0.08f), line: 0.028f, bevel: 0.05f);
        c.FillAtop(Sc(Circle(0.44f, -0.14f, 0.03f)), Palette.Ink, 0.6f);
        var mouth = worried ? Sc(Ellipse(0.22f, -0.27f, 0.08f, 0.05f)) : Sc(Path(0.035f, 0.06f, -0.25f, 0.2f, -0.3f, 0.32f, -0.24f));
        c.Fill(mouth, Palette.Ink, 0.9f);
        if (!worried) c.Fill(Sc(Rect(0.22f, -0.27f, 0.05f, 0.06f, 0.01f)), Palette.White);
        // Leather cap with ear flap and chin strap.
        var cap = Sc(Ellipse(-0.02f, 0.1f, 0.44f, 0.34f).And(Span(-0.6f, 0.12f, 0.5f, 0.6f)));
        Ink.Part(c, cap, Palette.Leather, bevel: 0.07f);
        Ink.Crease(c, Sc(Line(-0.3f, 0.3f, 0.25f, 0.36f, 0.025f)).And(cap), 0.4f);
        Ink.Part(c, Sc(Polygon(-0.36f, 0.14f, -0.18f, 0.14f, -0.22f, -0.2f, -0.34f, -0.16f)), Palette.LeatherDark, line: 0.025f);
        c.Fill(Sc(Line(-0.22f, -0.16f, 0.08f, -0.34f, 0.035f)), Palette.LeatherDark);
        // Goggles pushed up on the cap: two brass rims with glinting lenses.
        foreach (float x in new[] { -0.08f, 0.2f })
        {
            var rim = Sc(Circle(x, 0.3f, 0.13f));
            Ink.Part(c, rim, Brass, line: 0.03f, bevel: 0.04f);
            var lens = Sc(Circle(x, 0.3f, 0.085f));
            c.Fill(lens, Paint.Vertical(at.Y + 0.38f * s, Palette.VisorGleam, at.Y + 0.22f * s, Palette.Visor));
            c.FillAtop(Sc(Line(x - 0.05f, 0.31f, x - 0.01f, 0.36f, 0.025f)).And(lens), Palette.White, 0.7f);
        }
        c.Fill(Sc(Line(-0.22f, 0.3f, -0.44f, 0.24f, 0.05f)), Palette.Ink, 0.85f);
    }

    private static void Rider(Canvas c)
    {
        // The scarf streams back behind everything.
        var scarf = Path(0.16f, -0.1f, 1.05f, -0.45f, 1.12f, -0.75f, 0.95f, -0.95f, 1.0f);
        Ink.Part(c, scarf, Scarf, line: 0.03f, bevel: 0.04f);
        for (float x = -0.85f; x < -0.3f; x += 0.2f) c.FillAtop(scarf.And(Span(x, 0f, x + 0.08f, 2f)), ScarfStripe, 0.9f);
        // Crouched legs in dark trousers, boots on the glider's bar.
        Ink.Part(c, Capsule(-0.2f, 0.35f, 0.25f, 0.12f, 0.2f, 0.16f), Palette.GoonTrousers);
        Ink.Part(c, Capsule(0.25f, 0.12f, 0.3f, -0.02f, 0.14f, 0.12f), Palette.GoonTrousers);
        Ink.Part(c, Rect(0.42f, -0.05f, 0.34f, 0.16f, 0.06f), Palette.Boot, line: 0.03f);
        // The jacket: round-backed, patched, with a bandolier of little bombs.
        var body = Ellipse(0f, 0.62f, 0.46f, 0.42f).Or(Rect(0.05f, 0.38f, 0.72f, 0.34f, 0.15f));
        Ink.Part(c, body, Jacket, bevel: 0.1f);
        Ink.Detail(c, body.And(Span(-1f, 0.2f, 1f, 0.32f)), JacketDark);
        Ink.Detail(c, Rect(-0.22f, 0.72f, 0.2f, 0.18f, 0.03f), Palette.Hex(0xD99A4E));
        c.FillAtop(Path(0.015f, -0.3f, 0.8f, -0.26f, 0.64f, -0.3f, 0.64f), Palette.Ink, 0.5f);
        var strap = Line(-0.3f, 0.95f, 0.35f, 0.35f, 0.09f).And(body);
        Ink.Detail(c, strap, Palette.Leather);
        for (int k = 0; k < 3; k++)
        {
            var p = new Vector2(-0.18f + k * 0.19f, 0.84f - k * 0.18f);
            Ink.Part(c, Circle(p.X, p.Y, 0.075f), Palette.Ink, line: 0.02f);
            c.FillAtop(Circle(p.X - 0.02f, p.Y + 0.02f, 0.025f), Palette.White, 0.4f);
        }
        // Collar and the scarf's knot.
        Ink.Part(c, Ellipse(0.12f, 1.0f, 0.3f, 0.1f), Scarf, line: 0.03f);
        c.FillAtop(Ellipse(0.12f, 1.0f, 0.3f, 0.1f).And(Span(0f, 0.9f, 0.12f, 1.1f)), ScarfStripe);
        Head(c, new Vector2(0.22f, 1.42f), 1f);
    }

    private static void Glider(Canvas c)
    {
        // Under-frame: a triangle of tubes from the wing to the bar the rider stands on.
        var frame = Line(-0.9f, 0.55f, 0.1f, -0.6f, 0.07f).Or(Line(0.9f, 0.55f, 0.1f, -0.6f, 0.07f)).Or(Line(-0.6f, -0.6f, 1.1f, -0.6f, 0.09f));
        Ink.Part(c, frame, Palette.SteelDark, line: 0.03f, bevel: 0.02f);
        // The pusher engine under the wing's tail, on a strut, with its little propeller behind.
        Ink.Part(c, Line(-1.8f, 0.4f, -1.6f, 0.8f, 0.08f), Palette.SteelDark, line: 0.025f);
        var engine = Rect(-1.95f, 0.38f, 0.8f, 0.4f, 0.18f);
        Ink.Part(c, engine, Palette.Gunmetal, line: 0.035f, bevel: 0.06f);
        c.FillAtop(Span(-2.3f, 0.45f, -1.6f, 0.5f), Palette.GunmetalLight, 0.6f);
        Ink.Part(c, Rect(-2.35f, 0.2f, 0.3f, 0.12f, 0.04f), Palette.GunmetalDark, line: 0.025f);
        c.Fill(Ellipse(-2.45f, 0.38f, 0.07f, 0.55f), Palette.Ink, 0.3f, 0.05f);
        Ink.Part(c, Ellipse(-2.45f, 0.38f, 0.05f, 0.12f), Brass, line: 0.02f);
        // The wing: a swept canvas delta seen edge-on, fat at the leading edge, striped.
        var wing = Polygon(2.6f, 0.72f, 1.8f, 0.98f, -0.4f, 1.12f, -2.6f, 0.86f, -2.5f, 0.66f, -0.4f, 0.72f, 1.6f, 0.6f);
        Ink.Part(c, wing, Sail, bevel: 0.06f);
        foreach (float x in new[] { -1.7f, -0.5f, 0.7f })
            c.FillAtop(wing.And(Span(x, 0f, x + 0.45f, 2f)), Stripe, 0.9f);
        c.FillAtop(Line(2.5f, 0.74f, -2.5f, 0.9f, 0.05f).And(wing), Palette.White, 0.5f);
        Ink.Crease(c, Line(-2.4f, 0.7f, 1.5f, 0.64f, 0.03f).And(wing), 0.35f);
        // A patch sewn on the wing and the nose cone.
        Ink.Detail(c, Rect(1.1f, 0.84f, 0.36f, 0.16f, 0.02f), Palette.Hex(0xC9B68A));
        Ink.Part(c, Circle(2.55f, 0.72f, 0.09f), Palette.Hazard, line: 0.025f);
    }

    private static void Arm(Canvas c)
    {
        // Shoulder at (0, 0), the arm along -x to a gloved hand.
        var sleeve = Capsule(0f, 0f, -0.62f, 0f, 0.15f, 0.12f);
        Ink.Part(c, sleeve, Jacket);
        Ink.Detail(c, sleeve.And(Span(-0.7f, -0.3f, -0.52f, 0.3f)), JacketDark);
        Ink.Part(c, Circle(-ArmReach, 0f, 0.13f), Palette.Leather, line: 0.03f);
        c.FillAtop(Circle(-ArmReach - 0.03f, 0.04f, 0.04f), Palette.White, 0.3f);
    }

    private static void Bomb(Canvas c)
    {
        var ball = Circle(0f, 0f, 0.3f);
        Ink.Part(c, ball, Palette.Hex(0x2A2838), bevel: 0.09f);
        c.FillAtop(Circle(-0.1f, 0.1f, 0.09f), Palette.White, 0.35f, 0.04f);
        // A brass band with rivets and a painted warning stripe.
        var band = ball.And(Span(-0.4f, -0.05f, 0.4f, 0.05f));
        c.FillAtop(band, Brass);
        for (float x = -0.2f; x <= 0.21f; x += 0.1f) c.Fill(Circle(x, 0f, 0.018f), Palette.Ink, 0.7f);
        // Neck, a curled fuse and its spark.
        Ink.Part(c, Rect(0.02f, 0.31f, 0.14f, 0.08f, 0.02f), Palette.GunmetalLight, line: 0.02f);
        c.Fill(Path(0.03f, 0.03f, 0.35f, 0.1f, 0.45f, 0.16f, 0.43f), Palette.Leather);
        c.Glow(Circle(0.17f, 0.43f, 0.04f), Palette.Fire.WithAlpha(0.9f), 0.14f);
        c.Fill(Star(0.17f, 0.43f, 6, 0.09f, 0.035f), Palette.FireCore);
    }

    private static void Knife(Canvas c)
    {
        // Grip at the pivot, a broad curved cleaver of a blade along +x.
        Ink.Part(c, Rect(0.08f, 0f, 0.3f, 0.11f, 0.04f), Palette.Leather, line: 0.025f);
        Ink.Part(c, Rect(0.25f, 0f, 0.06f, 0.22f, 0.02f), Brass, line: 0.02f);
        var blade = Polygon(0.28f, 0.09f, 1.05f, 0.12f, 1.34f, 0.02f, 1.18f, -0.1f, 0.28f, -0.08f);
        Ink.Part(c, blade, Palette.Steel, line: 0.025f, bevel: 0.03f);
        c.FillAtop(Line(0.32f, 0.07f, 1.2f, 0.06f, 0.03f).And(blade), Palette.White, 0.7f);
        c.FillAtop(blade.And(Span(0.28f, -0.12f, 1.4f, -0.05f)), Palette.SteelDark, 0.6f);
    }

    private static void Icon(Canvas c)
    {
        Ink.Part(c, Circle(0f, 0f, 0.6f), Palette.Hex(0xF2E7CC), line: 0.04f);
        Head(c, new Vector2(-0.02f, -0.04f), 1.15f);
    }

    private static void Tied(Canvas c)
    {
        // Hung from a rope under the arms, wound in it from shoulders to knees, boots dangling, looking glum.
        c.Fill(Line(0f, 0f, 0f, -0.9f, 0.06f), Rope);
        var legs = Capsule(-0.05f, -1.7f, 0.02f, -2.2f, 0.2f, 0.18f);
        Ink.Part(c, legs, Palette.GoonTrousers);
        Ink.Part(c, Rect(0.08f, -2.4f, 0.4f, 0.16f, 0.06f), Palette.Boot, line: 0.03f);
        var body = Ellipse(0f, -1.3f, 0.45f, 0.5f);
        Ink.Part(c, body, Jacket, bevel: 0.1f);
        for (float y = -0.95f; y > -2.1f; y -= 0.2f)
            c.Fill(Line(-0.5f, y + 0.06f, 0.5f, y - 0.06f, 0.05f).And(legs.Or(body).Grow(0.05f)), Rope);
        Head(c, new Vector2(0.04f, -0.55f), 0.85f, worried: true);
    }

    private static void Banner(Canvas c)
    {
        // A tattered flag on a pole: a winged bomb painted on faded cloth.
        Ink.Part(c, Span(-0.06f, 0f, 0.06f, 3.3f), Palette.SteelDark, line: 0.03f);
        var cloth = Polygon(0.06f, 3.2f, 2.4f, 3.0f, 2.2f, 2.6f, 2.45f, 2.2f, 2.1f, 1.95f, 0.06f, 1.9f);
        Ink.Part(c, cloth, Palette.Hex(0x4C3A5C), bevel: 0.05f);
        c.FillAtop(cloth.And(Span(0f, 2.9f, 3f, 3.05f)), Palette.Hex(0x6A577A));
        var bomb = Circle(1.15f, 2.5f, 0.28f);
        c.Fill(bomb.Grow(0.04f), Palette.Ink);
        c.Fill(bomb, Palette.Hex(0xE8D7B0));
        foreach (float side in new[] { -1f, 1f })
            c.Fill(Polygon(1.15f + 0.25f * side, 2.55f, 1.15f + 0.85f * side, 2.8f, 1.15f + 0.7f * side, 2.45f, 1.15f + 0.3f * side, 2.4f), Palette.Hex(0xE8D7B0));
        c.Fill(Line(1.2f, 2.78f, 1.32f, 2.95f, 0.04f), Palette.Hex(0xE8D7B0));
    }

    private static void Windsock(Canvas c)
    {
        Ink.Part(c, Span(-0.06f, 0f, 0.06f, 3.5f), Palette.SteelDark, line: 0.03f);
        Ink.Part(c, Circle(0f, 3.3f, 0.12f), Palette.GunmetalDark, line: 0.03f);
        // The sock: a tapering tube of alternating bands, filled by the wind.
        var sock = Polygon(0.1f, 3.6f, 2.7f, 3.35f, 2.7f, 3.05f, 0.1f, 2.9f);
        Ink.Part(c, sock, Palette.White, bevel: 0.04f);
        for (float x = 0.1f; x < 2.7f; x += 1.04f) c.FillAtop(sock.And(Span(x, 2f, x + 0.52f, 4f)), Palette.Hazard);
    }
}
