using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The tutorial's own props: the rooftop door out of the last lesson, the striped posts the shooting dummies stand
/// on, and the trapdoor under the doll in the shooting lesson.
/// </summary>
public static class TutorialArt
{
    public const float PixelsPerUnit = 64f;

    /// <summary>Size of one post piece and of the trapdoor, in world units.</summary>
    public const float PostWidth = 1f, PostHeight = 13f;
    public const float HatchWidth = 4f, HatchHeight = 0.5f;

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("tutorial/door", 2.6f, 3.6f, new Vector2(0.5f, 0f), PixelsPerUnit, Door),
        new("tutorial/post", PostWidth, PostHeight, new Vector2(0.5f, 1f), PixelsPerUnit, Post),
        new("tutorial/hatch", HatchWidth, HatchHeight, new Vector2(0.5f, 0.5f), PixelsPerUnit, Hatch),
    ];

    private static void Door(Canvas c)
    {
        // A stairwell hut on the roof: a concrete box with a flat cap, its door open on warm light, a lamp above.
        var hut = Span(-1.25f, 0f, 1.25f, 3.05f, 0.06f);
        Ink.Part(c, hut, Palette.Concrete, bevel: 0.1f);
        c.FillAtop(hut.And(Span(-1.3f, 0f, 1.3f, 0.25f)), Palette.ConcreteDark, 0.9f);
        Ink.Part(c, Span(-1.35f, 2.9f, 1.35f, 3.25f, 0.05f), Palette.ConcreteDark, line: 0.05f);
        var opening = Span(-0.62f, 0.25f, 0.62f, 2.35f, 0.05f);
        c.Glow(opening, Palette.WindowLit.WithAlpha(0.55f), 0.35f);
        c.Fill(opening.Grow(0.06f), Palette.Ink);
        c.Fill(opening, Paint.Vertical(2.35f, Palette.WindowWarm, 0.25f, Palette.WindowLit));
        // the open door leaf, seen edge-on at the left of the frame
        Ink.Part(c, Polygon(-0.62f, 0.25f, -0.98f, 0.12f, -0.98f, 2.5f, -0.62f, 2.35f), Palette.Teal, line: 0.04f);
        c.Fill(Circle(-0.86f, 1.3f, 0.05f), Palette.Ink);
        // an arrow over the door pointing in
        var arrow = Polygon(-0.35f, 2.55f, 0.15f, 2.55f, 0.15f, 2.45f, 0.45f, 2.68f, 0.15f, 2.91f, 0.15f, 2.81f, -0.35f, 2.81f);
        c.Fill(arrow.Grow(0.04f), Palette.Ink);
        c.Fill(arrow, Palette.HazardYellow);
    }

    private static void Post(Canvas c)
    {
        // A training post: a steel pole with hazard stripes, a cap plate at the top (its pivot) to stand on.
        var pole = Span(-0.3f, -PostHeight, 0.3f, -0.2f);
        Ink.Part(c, pole, Palette.Steel, line: 0.04f);
        for (float y = -PostHeight + 0.2f; y < -0.4f; y += 0.6f)
            c.FillAtop(Polygon(-0.35f, y, 0.35f, y + 0.35f, 0.35f, y + 0.6f, -0.35f, y + 0.25f), Palette.HazardYellow, 0.9f);
        Ink.Part(c, Span(-0.48f, -0.28f, 0.48f, 0f, 0.05f), Palette.SteelDark, line: 0.04f);
    }

    private static void Hatch(Canvas c)
    {
        // A wooden trapdoor in a steel frame, with two hinges and a hazard edge.
        var frame = Span(-2f, -0.25f, 2f, 0.25f, 0.04f);
        Ink.Part(c, frame, Palette.SteelDark, line: 0.04f);
        var planks = Span(-1.85f, -0.16f, 1.85f, 0.16f, 0.03f);
        c.Fill(planks, Palette.Leather);
        for (float x = -1.85f; x < 1.8f; x += 0.46f) c.FillAtop(Span(x, -0.16f, x + 0.03f, 0.16f), Palette.LeatherDark, 0.8f);
        for (float x = -1.95f; x < 1.9f; x += 0.5f)
            c.FillAtop(Polygon(x, 0.25f, x + 0.25f, 0.25f, x + 0.4f, 0.17f, x + 0.15f, 0.17f), Palette.HazardYellow, 0.9f);
        c.Fill(Rect(-1.2f, -0.02f, 0.3f, 0.12f, 0.03f), Palette.Gunmetal);
        c.Fill(Rect(1.2f, -0.02f, 0.3f, 0.12f, 0.03f), Palette.Gunmetal);
    }
}
