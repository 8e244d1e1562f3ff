using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The charging beast of the forest: a heavy slate-blue body under overlapping armour plates, a saddle for its
/// rider, a great horn on the snout. It faces -x; the head's pivot is its neck, the legs' their hips.
/// </summary>
public static class RhinoArt
{
    public const float PixelsPerUnit = 96f;

    public static readonly Color Hide = Palette.Hex(0x6C7590);
    public static readonly Color HideDark = Palette.Hex(0x4B5269);
    public static readonly Color Plate = Palette.Hex(0x8990A8);
    public static readonly Color Horn = Palette.Hex(0xE8DCC0);

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("rhino/torso", 5f, 3f, new Vector2(0.5f, 1.4f / 3f), PixelsPerUnit, Torso),
        new("rhino/head", 2.6f, 2.2f, new Vector2(2.15f / 2.6f, 0.7f / 2.2f), PixelsPerUnit, Head),
        new("rhino/leg", 0.9f, 1.8f, new Vector2(0.5f, 1f - 0.2f / 1.8f), PixelsPerUnit, c => Leg(c, 1f)),
        new("rhino/leg-far", 0.9f, 1.8f, new Vector2(0.5f, 1f - 0.2f / 1.8f), PixelsPerUnit, c => Leg(c, 0.72f)),
    ];

    private static Color Tint(Color c, float light) => light >= 1f ? c : Palette.Darken(c, 1f - light);

    private static void Torso(Canvas c)
    {
        // The hump rises over the shoulders at -x; the rump rounds off at +x with a short tail.
        var body = Ellipse(0.1f, -0.05f, 2.2f, 1.05f).Or(Ellipse(-1.05f, 0.25f, 1.2f, 0.95f)).Or(Ellipse(1.2f, 0f, 1.05f, 0.95f));
        Ink.Part(c, Path(0.12f, 2.15f, 0.3f, 2.45f, -0.1f, 2.4f, -0.45f), HideDark, line: 0.03f, bevel: 0.02f);
        Ink.Part(c, body, Hide, bevel: 0.2f);
        c.Grain(body, 0.05f, 111u);
        // The belly in shade.
        c.FillAtop(body.And(Span(-3f, -1.4f, 3f, -0.55f)), HideDark, 0.6f);
        // Armour plates overlapping from the rump forwards, each lifting its front edge over the next.
        for (int i = 3; i >= 0; i--)
        {
            float x = -1.6f + i * 0.95f, top = 0.95f - MathF.Abs(i - 1.1f) * 0.12f;
            var plate = Polygon(x - 0.55f, top - 0.95f, x + 0.6f, top - 0.9f, x + 0.5f, top, x - 0.45f, top + 0.08f).Grow(0.12f).And(body.Grow(-0.05f));
            c.FillAtop(plate.Grow(0.05f), Palette.Ink, 0.6f);
            Ink.Detail(c, plate, Plate, 0.09f);
            c.FillAtop(Line(x - 0.45f, top - 0.05f, x + 0.35f, top - 0.02f, 0.05f).And(plate), Palette.White, 0.3f);
            c.FillAtop(Circle(x + 0.3f, top - 0.55f, 0.045f), Palette.Ink, 0.5f);
        }
        // Skin folds behind the shoulder and before the hip.
        Ink.Crease(c, Path(0.05f, -2f, -0.2f, -1.85f, -0.6f, -1.95f, -0.95f).And(body), 0.5f);
        Ink.Crease(c, Path(0.05f, 2.2f, -0.2f, 2.05f, -0.55f, 2.15f, -0.85f).And(body), 0.5f);
        // The saddle hugs the back, a girth strap round the belly.
        Ink.Crease(c, Path(0.16f, 0.55f, 0.95f, 0.5f, 0f, 0.62f, -1.05f).And(body), 0.9f);
        c.FillAtop(Path(0.1f, 0.55f, 0.95f, 0.5f, 0f, 0.62f, -1.05f).And(body), Palette.LeatherDark);
        var saddle = Polygon(-0.55f, 0.95f, 1.05f, 0.92f, 1.15f, 1.25f, 0.8f, 1.3f, 0.25f, 1.12f, -0.35f, 1.3f, -0.7f, 1.22f).Grow(0.06f);
        Ink.Part(c, saddle, Palette.Leather, bevel: 0.06f);
        Ink.Part(c, Ellipse(0.55f, 0.55f, 0.1f, 0.14f).Ring(0.04f), Palette.Steel, line: 0.015f, bevel: 0.02f);
        c.FillAtop(Line(-0.45f, 1.05f, 0.95f, 1.03f, 0.03f).And(saddle), Palette.Cream, 0.45f);
    }

    private static void Head(Canvas c)
    {
        // Neck at the origin; the snout reaches to -x and lifts a great horn and a small one.
        var horn = Polygon(-1.55f, 0.55f, -1.15f, 0.5f, -1.85f, 1.45f).Grow(0.04f);
        var hornSmall = Polygon(-0.95f, 0.62f, -0.7f, 0.6f, -1.05f, 1.02f).Grow(0.03f);
        var head = Polygon(0.3f, -0.45f, 0.3f, 0.75f, -0.2f, 0.85f, -0.95f, 0.6f, -1.7f, 0.35f, -1.95f, -0.05f, -1.75f, -0.35f, -0.9f, -0.5f).Grow(0.12f);
        Ink.Part(c, horn, Horn, line: 0.035f, bevel: 0.06f);
        Ink.Part(c, hornSmall, Horn, line: 0.03f, bevel: 0.05f);
        Ink.Part(c, head, Hide, bevel: 0.14f);
        c.Grain(head, 0.05f, 112u);
        // Brow plate, eye, nostril, mouth, ear.
        Ink.Detail(c, Ellipse(-0.35f, 0.55f, 0.5f, 0.25f).And(head), Plate, 0.05f);
        c.Fill(Ellipse(-0.55f, 0.3f, 0.1f, 0.08f), Palette.Ink);
        c.Fill(Circle(-0.57f, 0.32f, 0.03f), Palette.White, 0.9f);
        c.FillAtop(Ellipse(-1.78f, 0.02f, 0.07f, 0.05f), Palette.Ink, 0.8f);
        Ink.Crease(c, Path(0.04f, -1.9f, -0.25f, -1.45f, -0.28f, -1.1f, -0.2f).And(head), 0.6f);
        var ear = Polygon(0.05f, 0.75f, 0.35f, 0.8f, 0.3f, 1.3f).Grow(0.05f);
        Ink.Part(c, ear, HideDark, line: 0.03f, bevel: 0.04f);
    }

    private static void Leg(Canvas c, float light)
    {
        var leg = Capsule(0f, 0f, 0f, -1.25f, 0.36f, 0.28f);
        Ink.Part(c, leg, Tint(Hide, light), bevel: 0.1f);
        Ink.Crease(c, Line(-0.15f, -0.55f, 0.15f, -0.6f, 0.03f).And(leg), 0.45f);
        var hoof = Rect(0f, -1.45f, 0.66f, 0.28f, 0.08f);
        Ink.Part(c, hoof, Tint(Palette.Hex(0x3A3340), light), line: 0.03f, bevel: 0.04f);
        c.FillAtop(Span(-0.03f, -1.58f, 0.03f, -1.33f), Palette.Ink, 0.6f);
    }
}
