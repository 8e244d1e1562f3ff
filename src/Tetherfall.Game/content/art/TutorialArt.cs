using System.Numerics;
using Tetherfall.Content.Painting;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// The shooting lesson's own props: the striped posts the dummies stand on and the trapdoor under the doll.
/// </summary>
public static class TutorialArt
{
    public const float PixelsPerUnit = 64f;

    /// <summary>Size of one post piece and of the trapdoor, in world units.</summary>
    public const float PostWidth = 1f, PostHeight = 13f;
    public const float HatchWidth = 4f, HatchHeight = 0.5f;

    public static IReadOnlyList<SpriteRecipe> Recipes() =>
    [
        new("tutorial/post", PostWidth, PostHeight, new Vector2(0.5f, 1f), PixelsPerUnit, Post),
        new("tutorial/hatch", HatchWidth, HatchHeight, new Vector2(0.5f, 0.5f), PixelsPerUnit, Hatch),
    ];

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
