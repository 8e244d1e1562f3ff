/*
 * Tests how shapes are painted onto a canvas: edge pixels, layers and wrapping. The main test
 * fills each named shape and compares every pixel's alpha with Reference, which counts sample
 * points by the shape's distance function and so doesn't depend on the fill. The other two check
 * colours where fills overlap and compare a wrapping canvas with a wider plain one.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Tests.Content;

public class CoverageTests
{
    public static TheoryData<string> ShapeNames => ["circle", "ellipse", "rounded", "rotated", "capsule", "taper", "polygon", "star", "ring", "minus", "path", "mirrored"];

    /// <summary>
    /// A name without an arm of its own falls through to the mirrored polygon, so a new name needs
    /// its arm here or it tests that shape again.
    /// </summary>
    private static Shape Make(string name) => name switch
    {
        "circle" => Circle(0.1f, -0.2f, 1.3f),
        "ellipse" => Ellipse(0f, 0f, 1.6f, 0.7f),
        "rounded" => Rect(0f, 0f, 2.4f, 1.5f, 0.4f),
        "rotated" => Rect(0f, 0f, 2.2f, 0.9f, 0.1f).Rotate(33f),
        "capsule" => Capsule(-1f, -0.6f, 1.1f, 0.8f, 0.35f, 0.35f),
        "taper" => Capsule(0f, 1.2f, 0f, -1.1f, 0.5f, 0.2f),
        "polygon" => Polygon(-1.4f, -1f, 1.5f, -0.8f, 0.3f, 1.4f),
        "star" => Star(0f, 0f, 5, 1.5f, 0.6f),
        "ring" => Circle(0f, 0f, 1.1f).Ring(0.3f),
        "minus" => Rect(0f, 0f, 2.6f, 2f).Minus(Circle(0.5f, 0.3f, 0.7f)),
        "path" => Path(0.25f, -1.3f, -1f, 0f, 1f, 1.3f, -0.6f),
        _ => Polygon(-1.4f, -1f, 0.2f, -0.8f, 0.3f, 1.4f).MirrorX(0.3f),
    };

    /// <summary>The share of each pixel inside the shape, counted on a fine grid.</summary>
    private static float Reference(Canvas c, Shape shape, int x, int y, int n = 12)
    {
        int inside = 0;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // Samples sit at the centres of a 12 by 12 grid within the pixel. Pixel rows count
                // downwards while shape space points up, so y is subtracted from the origin.
                var p = new Vector2((x + (i + 0.5f) / n - c.Origin.X) / c.PixelsPerUnit, (c.Origin.Y - (y + (j + 0.5f) / n)) / c.PixelsPerUnit);
                if (shape.Distance(p) < 0f) inside++;
            }
        // With 144 samples the share is known in steps of about 0.007.
        return inside / (float)(n * n);
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Filled_alpha_matches_the_true_pixel_coverage(string name)
    {
        var shape = Make(name);
        // 96 pixels at 24 per unit, with the origin in the middle, show -2 to 2 both ways.
        var c = new Canvas(96, 96, 24f, new Vector2(48, 48));
        c.Fill(shape, Color.White);
        double sum = 0, worst = 0;
        int interiorMisses = 0, count = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float reference = Reference(c, shape, x, y);
                float alpha = c.PixelAt(x, y).A;
                double err = Math.Abs(alpha - reference);
                sum += err;
                worst = Math.Max(worst, err);
                count++;
                // Pixels more than a pixel from the edge must be exactly in or out: a wrongly skipped run shows here.
                float d = shape.Distance(c.PointOf(x, y)) * c.PixelsPerUnit;
                // A distance of -0.05 units is -1.2 pixels, so that pixel must be full. Those
                // within one pixel of the edge are left to the limits below.
                if ((d < -1f && alpha < 0.999f) || (d > 1f && alpha > 0.001f)) interiorMisses++;
            }
        Assert.Equal(0, interiorMisses);
        // The mean takes in the empty and full pixels too, so it stays small even where single
        // edge pixels are off by more.
        Assert.True(sum / count < 0.01, $"mean error {sum / count:0.0000}");
        Assert.True(worst < 0.4, $"worst pixel error {worst:0.00}");
    }

    [Fact]
    public void Layered_edges_blend_without_dark_fringes()
    {
        // A white disc over a white square: the seam must stay white, not pick up the canvas's black.
        var c = new Canvas(40, 40, 10f, new Vector2(20, 20));
        c.Fill(Rect(0, 0, 3f, 3f), Color.White);
        c.Fill(Circle(0.8f, 0f, 1.2f), Color.White);
        var image = c.ToImage();
        for (int i = 0; i < image.Pixels.Length; i += 4)
        {
            // A fully clear pixel has no colour worth checking; a half-clear one must still hold
            // 255 and not a darkened 128.
            if (image.Pixels[i + 3] == 0) continue;
            Assert.Equal(255, image.Pixels[i]);
        }
    }

    [Fact]
    public void A_tiling_canvas_wraps_shapes_across_its_sides()
    {
        // Drawn across the right edge, a disc must continue at the left edge exactly as a wider canvas shows it.
        var tile = new Canvas(64, 32, 16f, new Vector2(0, 16)) { WrapX = true };
        var wide = new Canvas(128, 32, 16f, new Vector2(0, 16));
        // The disc reaches from 3.1 to 4.5 and the tile ends at 4, so half a unit, or 8 pixels,
        // has to wrap.
        var disc = Circle(3.8f, 0f, 0.7f);
        tile.Fill(disc, Color.White);
        wide.Fill(disc, Color.White);
        bool any = false;
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 16; x++)
            {
                // Column 64 of the wide canvas is column 0 of the tile. Sixteen columns take in
                // the 8 wrapped ones and some empty ones after them.
                float expected = wide.PixelAt(x + 64, y).A;
                Assert.Equal(expected, tile.PixelAt(x, y).A, 4);
                any |= expected > 0.5f;
            }
        // Without this the test would also pass if both canvases were empty there.
        Assert.True(any, "the disc did not cross the edge");
    }
}
