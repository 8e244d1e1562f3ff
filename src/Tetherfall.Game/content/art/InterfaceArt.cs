/*
 * Paints the game's interface pictures from shapes and palette colours. Recipes lists them as
 * name, size, pivot, pixel density and a painting delegate, so drawing happens when a delegate is
 * run with a canvas, not when the list is built. The painters work in world units with y upwards,
 * and lay paint from back to front: shadow or outline, then body, then highlights. Icons go
 * through Icon, which asks Symbol for a single shape and gives it a shared rim and gradient. The
 * sprite names are the keys that InterfaceSprites looks up, so a rename must be made in both.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// Interface pictures, sized for a 1920 x 1080 layout at 100 pixels per unit (icons at 128): panels, buttons,
/// slider parts, bars, and white icons with a dark rim that read on any button.
/// </summary>
public static class InterfaceArt
{
    public const float PixelsPerUnit = 100f;
    /// <summary>
    /// Icons cover one unit, so they come out at 128 x 128 pixels, against 100 pixels per unit for
    /// panels and bars.
    /// </summary>
    public const float IconPixelsPerUnit = 128f;

    /// <summary>
    /// Recipes makes one "ui/icon-" sprite per entry. A name added here also needs a case in
    /// Symbol, or its own branch in Icon as "coin" has; otherwise the ArgumentException comes when
    /// that icon is painted, not when the list is built.
    /// </summary>
    public static readonly string[] IconNames =
        ["pause", "play", "retry", "home", "revive", "ad", "coin", "music", "sound", "close", "trophy", "gear", "lock", "check", "left", "right", "star", "leaderboard", "globe", "skin", "map", "reticle"];

    /// <summary>
    /// The sizes passed to a recipe and to its painter are written twice, as in the 9 x 6.2 panel,
    /// and must be changed together, since Panel, BarFrame and BarFill place their edges from their
    /// own arguments.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        // Centre pivot, putting local (0, 0) in the middle of the picture. The fills and the edge
        // glow use (0, 0.5) instead: their painters draw from x = 0 rightwards, and scaling the
        // sprite in x then keeps the left end in place.
        var c = new Vector2(0.5f, 0.5f);
        var list = new List<SpriteRecipe>
        {
            new("ui/panel", 9f, 6.2f, c, PixelsPerUnit, p => Panel(p, 9f, 6.2f)),
            new("ui/panel-small", 6f, 4f, c, PixelsPerUnit, p => Panel(p, 6f, 4f)),
            new("ui/panel-strip", 12f, 1.6f, c, PixelsPerUnit, p => Panel(p, 12f, 1.6f)),
            new("ui/banner", 7f, 1.4f, c, PixelsPerUnit, Banner),
            new("ui/dim", 0.32f, 0.32f, c, PixelsPerUnit, p => p.Fill(Span(-1f, -1f, 1f, 1f), Palette.Ink.WithAlpha(0.7f))),
            new("ui/button-teal", 3.6f, 1.1f, c, PixelsPerUnit, p => Button(p, Palette.Button)),
            new("ui/button-amber", 3.6f, 1.1f, c, PixelsPerUnit, p => Button(p, Palette.ButtonWarm)),
            new("ui/button-red", 3.6f, 1.1f, c, PixelsPerUnit, p => Button(p, Palette.Danger)),
            new("ui/button-grey", 3.6f, 1.1f, c, PixelsPerUnit, p => Button(p, Palette.Hex(0x6E6A84))),
            new("ui/button-round", 1.3f, 1.3f, c, PixelsPerUnit, p => RoundButton(p, Palette.Button)),
            new("ui/button-round-amber", 1.3f, 1.3f, c, PixelsPerUnit, p => RoundButton(p, Palette.ButtonWarm)),
            new("ui/slider-track", 6f, 0.36f, c, PixelsPerUnit, SliderTrack),
            new("ui/slider-fill", 6f, 0.36f, new Vector2(0f, 0.5f), PixelsPerUnit, SliderFill),
            new("ui/slider-handle", 0.64f, 0.64f, c, PixelsPerUnit, SliderHandle),
            new("ui/distance-frame", 8.4f, 0.6f, c, PixelsPerUnit, p => BarFrame(p, 8.4f, 0.6f)),
            new("ui/distance-fill", 8f, 0.32f, new Vector2(0f, 0.5f), PixelsPerUnit, p => BarFill(p, 8f, 0.32f, Palette.White)),
            new("ui/health-frame", 5f, 0.56f, c, PixelsPerUnit, p => BarFrame(p, 5f, 0.56f)),
            new("ui/health-fill", 4.76f, 0.32f, new Vector2(0f, 0.5f), PixelsPerUnit, p => BarFill(p, 4.76f, 0.32f, Palette.Heal)),
            new("ui/head-icon", 1f, 1f, c, IconPixelsPerUnit, HeadIcon),
            new("ui/head-disc", 1f, 1f, c, IconPixelsPerUnit, HeadDisc),
            new("ui/pursuer-icon", 1f, 1f, c, IconPixelsPerUnit, PursuerIcon),
            new("ui/edge-glow", 1.2f, 2f, new Vector2(0f, 0.5f), PixelsPerUnit, EdgeGlow),
        };
        foreach (var name in IconNames)
        {
            string n = name;
            // The name is built in the same form as in InterfaceSprites.Icon, which finds the
            // sprite by it.
            list.Add(new($"ui/icon-{n}", 1f, 1f, c, IconPixelsPerUnit, p => Icon(p, n)));
        }
        return list;
    }

    private static void Panel(Canvas c, float w, float h)
    {
        // The body stops 0.08 short of the canvas on each side to leave room for the 0.05 outline.
        // For w = 9 its edge is at 4.42 and the outline's at 4.47, inside the canvas edge at 4.5.
        var panel = Rect(0, 0, w - 0.16f, h - 0.16f, 0.34f);
        c.Fill(panel.Grow(0.06f).Move(0.04f, -0.08f), Palette.Ink, 0.5f, 0.06f);
        c.Fill(panel.Grow(0.05f), Palette.Ink);
        c.Fill(panel, Paint.Vertical(h / 2f, Palette.PanelLight, -h / 2f, Palette.Panel));
        c.Fill(Rect(0, 0, w - 0.4f, h - 0.4f, 0.24f).Ring(0.03f), Palette.White, 0.12f);
        // A faint gloss over the top. The span runs past the panel on purpose, and And trims it to
        // the rounded corners: for h = 4 it starts at y = 1.5 and the panel ends at 1.92, leaving
        // a strip 0.42 high.
        c.FillAtop(panel.And(Span(-w, h / 2f - 0.5f, w, h)), Palette.White, 0.06f);
        c.Shade(panel, Ink.Light, 0.12f, Palette.White.WithAlpha(0.25f), Palette.Ink.WithAlpha(0.4f));
    }

    private static void Banner(Canvas c)
    {
        // Two mirrored ribbon ends, notched at x = 3.15. They are painted before the band, which
        // reaches 2.9 to each side and so hides their inner edges at 2.7.
        var tails = Polygon(-3.45f, -0.3f, -2.7f, -0.3f, -2.7f, 0.35f, -3.45f, 0.35f, -3.15f, 0.02f).Or(Polygon(3.45f, -0.3f, 2.7f, -0.3f, 2.7f, 0.35f, 3.45f, 0.35f, 3.15f, 0.02f));
        Ink.Part(c, tails, Palette.AmberDark, line: 0.05f, bevel: 0.06f);
        var band = Rect(0, 0.1f, 5.8f, 0.9f, 0.12f);
        Ink.Part(c, band, Palette.Amber, line: 0.06f, bevel: 0.12f);
        c.Fill(Rect(0, 0.1f, 5.5f, 0.68f, 0.08f).Ring(0.025f), Palette.White, 0.3f);
    }

    private static void Button(Canvas c, Color colour)
    {
        // The face spans y from -0.39 to 0.49, the same limits as its gradient below, so moving or
        // resizing it means changing those too. A corner radius of half the height makes the ends
        // full half circles.
        var face = Rect(0, 0.05f, 3.4f, 0.88f, 0.44f);
        // The same shape 0.1 lower gives the button its thickness. With its outline it reaches
        // down to -0.54, just inside the canvas edge at -0.55.
        var lip = face.Move(0, -0.1f);
        c.Fill(lip.Grow(0.05f), Palette.Ink);
        c.Fill(lip, Palette.Darken(colour, 0.35f));
        // This second outline has to come after the lip: it draws the dark line that separates the
        // face from the darker edge below it.
        c.Fill(face.Grow(0.05f), Palette.Ink);
        c.Fill(face, Paint.Vertical(0.49f, Palette.Lighten(colour, 0.22f), -0.39f, Palette.Darken(colour, 0.05f)));
        c.FillAtop(Rect(0, 0.3f, 3.0f, 0.16f, 0.08f), Palette.White, 0.28f);
    }

    private static void RoundButton(Canvas c, Color colour)
    {
        // Raised by 0.03 to balance the lip beneath: the outlines reach 0.63 at the top and -0.64
        // at the bottom, within the half height of 0.65.
        var face = Circle(0, 0.03f, 0.56f);
        c.Fill(face.Move(0, -0.07f).Grow(0.04f), Palette.Ink);
        c.Fill(face.Move(0, -0.07f), Palette.Darken(colour, 0.35f));
        c.Fill(face.Grow(0.04f), Palette.Ink);
        // The light centre lies up and to the left of the middle, in keeping with the direction of
        // Ink.Light.
        c.Fill(face, Paint.Radial(-0.15f, 0.25f, 0.75f, Palette.Lighten(colour, 0.25f), Palette.Darken(colour, 0.1f)));
        c.FillAtop(Ellipse(-0.12f, 0.34f, 0.26f, 0.09f).Rotate(20f, new Vector2(-0.12f, 0.34f)), Palette.White, 0.3f);
    }

    private static void SliderTrack(Canvas c)
    {
        var track = Rect(0, 0, 5.9f, 0.26f, 0.13f);
        c.Fill(track.Grow(0.04f), Palette.Ink);
        c.Fill(track, Palette.Hex(0x17162A));
        c.FillAtop(Rect(0, -0.08f, 5.8f, 0.06f, 0.03f), Palette.White, 0.1f);
    }

    private static void SliderFill(Canvas c)
    {
        // Covers the same 5.9 x 0.26 area as the track, measured from the left end instead of the
        // centre. With its pivot on the track sprite's left edge, the 0.05 margin lines the two
        // up.
        var fill = Span(0.05f, -0.13f, 5.95f, 0.13f, 0.13f);
        c.Fill(fill, Paint.Vertical(0.13f, Palette.TealLight, -0.13f, Palette.Teal));
        c.FillAtop(Span(0.1f, 0.03f, 5.9f, 0.08f, 0.03f), Palette.White, 0.35f);
    }

    private static void SliderHandle(Canvas c)
    {
        var knob = Circle(0, 0, 0.26f);
        c.Fill(knob.Move(0.02f, -0.04f).Grow(0.04f), Palette.Ink, 0.5f, 0.03f);
        Ink.Part(c, knob, Palette.White, line: 0.04f, bevel: 0.08f);
        c.Fill(Circle(0, 0, 0.12f), Palette.Teal);
    }

    private static void BarFrame(Canvas c, float w, float h)
    {
        // Frame and groove are inset by fixed amounts, and fills are sized to the groove, which is
        // 0.24 smaller than the canvas both ways. The 5 x 0.56 health frame leaves 4.76 x 0.32,
        // exactly its fill; the 8.4 x 0.6 distance frame leaves 8.16 x 0.36 around a fill of 8 x
        // 0.32.
        var frame = Rect(0, 0, w - 0.1f, h - 0.1f, (h - 0.1f) / 2f);
        c.Fill(frame.Grow(0.04f), Palette.Ink);
        c.Fill(frame, Palette.InkSoft);
        c.Fill(Rect(0, 0, w - 0.24f, h - 0.24f, (h - 0.24f) / 2f), Palette.Hex(0x15141F));
    }

    private static void BarFill(Canvas c, float w, float h, Color colour)
    {
        var bar = Span(0f, -h / 2f, w, h / 2f, h / 2f);
        c.Fill(bar, Paint.Vertical(h / 2f, Palette.Lighten(colour, 0.4f), -h / 2f, Palette.Darken(colour, 0.12f)));
        // The gleam is placed in fractions of the height so that it suits any bar longer than it
        // is high: at h = 0.32 it starts 0.096 from each end and lies between y = 0.038 and 0.102.
        c.FillAtop(Span(h * 0.3f, h * 0.12f, w - h * 0.3f, h * 0.32f, h * 0.1f), Palette.White, 0.35f);
    }

    private static void HeadIcon(Canvas c)
    {
        var ring = Circle(0, 0, 0.46f);
        c.Fill(ring.Grow(0.03f), Palette.Ink);
        c.Fill(ring, Paint.Vertical(0.46f, Palette.TealLight, -0.46f, Palette.TealDark));
        // The doll's helmet, scaled to the icon: paint it around a neck placed below the centre.
        using var head = new Canvas(c.Width, c.Height, c.PixelsPerUnit * 1.35f, c.Origin + new Vector2(0, 0.36f * c.PixelsPerUnit));
        // Painted on a canvas of its own with the same pixel size but 1.35 times the scale and its
        // origin 0.36 icon units lower, so the head is enlarged without changing the doll's own
        // art.
        DollArt.Head(head, DollLook.Courier);
        c.FillEach(p =>
        {
            // Turns the point back into a pixel of this icon, with y flipped because rows count
            // downwards. The icon's origin and scale are the right ones here, not the head
            // canvas's, as the two grids match pixel for pixel.
            int x = (int)(c.Origin.X + p.X * c.PixelsPerUnit), y = (int)(c.Origin.Y - p.Y * c.PixelsPerUnit);
            // The cast to uint makes a negative index huge, so one comparison rejects both ends.
            // Points outside the disc are dropped as well, which trims the head to the circle.
            if ((uint)x >= (uint)head.Width || (uint)y >= (uint)head.Height || ring.Distance(p) > 0f) return default;
            var v = head.PixelAt(x, y);
            // The stored colour is multiplied by its alpha, so it is divided out again: a red of
            // 0.3 at alpha 0.5 becomes 0.6. Empty pixels return first, avoiding a division by
            // zero.
            return v.A <= 0f ? default : new Color(v.R / v.A, v.G / v.A, v.B / v.A, v.A);
        });
    }

    /// <summary>White light at the left edge fading out to the right, for the code to tint and stretch down the screen.</summary>
    private static void EdgeGlow(Canvas c)
        => c.Fill(Span(0f, -1f, 1.2f, 1f), new LinearGradient(Vector2.Zero, new Vector2(1.2f, 0f),
            [new(0f, Palette.White), new(0.3f, Palette.White.WithAlpha(0.5f)), new(1f, Palette.White.WithAlpha(0f))]));

    /// <summary>The head icon's disc alone, for a head drawn over it.</summary>
    private static void HeadDisc(Canvas c)
    {
        // Radius, rim and gradient repeat those in HeadIcon, so a head drawn over this disc
        // matches the ready-made icon. Keep the two in step.
        var ring = Circle(0, 0, 0.46f);
        c.Fill(ring.Grow(0.03f), Palette.Ink);
        c.Fill(ring, Paint.Vertical(0.46f, Palette.TealLight, -0.46f, Palette.TealDark));
    }

    private static void PursuerIcon(Canvas c)
    {
        var ring = Circle(0, 0, 0.46f);
        c.Fill(ring.Grow(0.03f), Palette.Ink);
        c.Fill(ring, Paint.Vertical(0.46f, Palette.GunmetalLight, -0.46f, Palette.GunmetalDark));
        var bar = Rect(0, 0.02f, 0.62f, 0.16f, 0.08f);
        c.Fill(bar.Grow(0.03f), Palette.Ink);
        c.Glow(bar, Palette.Sensor.WithAlpha(0.8f), 0.1f);
        c.Fill(Rect(0, 0.02f, 0.52f, 0.06f, 0.03f), Palette.SensorCore);
        // Five slanted hazard stripes, 0.12 wide with gaps of 0.12, starting at x = -0.5 and
        // moving 0.24 per step. Each leans 0.3 to the right on its way down, and the ring cuts off
        // whatever falls outside the disc.
        for (int k = 0; k < 5; k++) c.FillAtop(ring.And(Polygon(-0.5f + k * 0.24f, -0.3f, -0.38f + k * 0.24f, -0.3f, -0.2f + k * 0.24f, -0.5f, -0.32f + k * 0.24f, -0.5f)), Palette.HazardYellow, 0.9f);
    }

    /// <summary>A white symbol with a dark rim, centred in a one-unit box.</summary>
    private static void Icon(Canvas c, string name)
    {
        // The coin brings its own colours, so it skips the white symbol and rim. It must be caught
        // before Symbol, which has no case for it and would throw.
        if (name == "coin")
        {
            ScoreArt.Coin(c, 0.4f);
            return;
        }
        var symbol = Symbol(name);
        // The rim adds 0.07 all round, so a symbol reaching 0.43 from the centre already touches
        // the edge of the one-unit box.
        c.Fill(symbol.Grow(0.07f), Palette.Ink);
        c.Fill(symbol, Paint.Vertical(0.4f, Palette.White, -0.4f, Palette.Cream));
        if (name == "revive")
        {
            // The advert tag in the corner: what the revive costs.
            var tag = Rect(0.22f, -0.28f, 0.44f, 0.3f, 0.06f);
            // Painted after the heart so that it covers the lower right corner. With its rim the
            // tag ends at x = 0.49 and y = -0.48, just inside the box.
            c.Fill(tag.Grow(0.05f), Palette.Ink);
            c.Fill(tag, Palette.Amber);
            c.Fill(Glyphs.Text("AD", 0.08f, -0.37f, 0.18f, 0.05f), Palette.Ink);
        }
    }

    /// <summary>
    /// Builds the outline for one icon name. The calls combine from left to right, so order
    /// matters: in "retry" the wedge is cut from the ring before the arrowhead is added, or it
    /// would cut the arrowhead too, and in "sound" each ring is trimmed to its arc before joining
    /// the speaker.
    /// </summary>
    private static Shape Symbol(string name) => name switch
    {
        "pause" => Rect(-0.15f, 0, 0.16f, 0.62f, 0.05f).Or(Rect(0.15f, 0, 0.16f, 0.62f, 0.05f)),
        "play" => Polygon(-0.18f, -0.3f, -0.18f, 0.3f, 0.3f, 0f).Grow(0.04f),
        "retry" => Circle(0, 0, 0.27f).Ring(0.12f).Minus(Polygon(0f, 0f, 0.5f, 0.5f, 0.5f, 0.05f)).Or(Polygon(0.12f, 0.16f, 0.42f, 0.2f, 0.33f, -0.08f)),
        "home" => Polygon(-0.36f, 0.02f, 0f, 0.36f, 0.36f, 0.02f).Or(Span(-0.25f, -0.32f, 0.25f, 0.05f)).Minus(Span(-0.07f, -0.33f, 0.07f, -0.1f)),
        "revive" => HealthArt.Heart(-0.06f, 0.08f, 0.24f).Minus(HealthArt.Heart(-0.06f, 0.1f, 0.12f)).Or(HealthArt.Heart(-0.06f, 0.1f, 0.06f)),
        "ad" => Rect(0, 0.04f, 0.72f, 0.52f, 0.08f).Minus(Polygon(-0.08f, -0.1f, -0.08f, 0.18f, 0.16f, 0.04f)).Or(Span(-0.2f, -0.32f, 0.2f, -0.26f)),
        "music" => Circle(-0.17f, -0.2f, 0.12f).Or(Circle(0.2f, -0.12f, 0.12f)).Or(Line(-0.07f, -0.2f, -0.07f, 0.3f, 0.07f))
            .Or(Line(0.3f, -0.12f, 0.3f, 0.38f, 0.07f)).Or(Line(-0.07f, 0.27f, 0.3f, 0.35f, 0.12f)),
        "sound" => Polygon(-0.34f, -0.1f, -0.34f, 0.1f, -0.2f, 0.1f, 0.02f, 0.3f, 0.02f, -0.3f, -0.2f, -0.1f)
            .Or(Circle(0.02f, 0, 0.2f).Ring(0.06f).And(Span(0.12f, -0.3f, 0.5f, 0.3f))).Or(Circle(0.02f, 0, 0.34f).Ring(0.06f).And(Span(0.2f, -0.4f, 0.5f, 0.4f))),
        "close" => Line(-0.25f, -0.25f, 0.25f, 0.25f, 0.14f).Or(Line(-0.25f, 0.25f, 0.25f, -0.25f, 0.14f)),
        "trophy" => Circle(0, 0.14f, 0.24f).And(Span(-0.3f, -0.1f, 0.3f, 0.34f)).Or(Span(-0.24f, 0.2f, 0.24f, 0.34f))
            .Or(Circle(-0.26f, 0.18f, 0.1f).Ring(0.05f)).Or(Circle(0.26f, 0.18f, 0.1f).Ring(0.05f)).Or(Span(-0.05f, -0.26f, 0.05f, -0.05f)).Or(Rect(0, -0.3f, 0.36f, 0.1f, 0.03f)),
        "gear" => Star(0, 0, 8, 0.36f, 0.27f, 0f).Grow(0.02f).Minus(Circle(0, 0, 0.12f)),
        "lock" => Rect(0, -0.1f, 0.52f, 0.42f, 0.07f).Or(Circle(0, 0.12f, 0.18f).Ring(0.08f).And(Span(-0.3f, 0.1f, 0.3f, 0.4f)))
            .Minus(Circle(0, -0.06f, 0.05f)).Minus(Span(-0.02f, -0.22f, 0.02f, -0.06f)),
        "check" => Path(0.14f, -0.28f, 0.02f, -0.08f, -0.22f, 0.3f, 0.24f),
        "left" => Path(0.15f, 0.12f, 0.28f, -0.14f, 0f, 0.12f, -0.28f),
        "right" => Path(0.15f, -0.12f, 0.28f, 0.14f, 0f, -0.12f, -0.28f),
        "star" => Star(0, 0.02f, 5, 0.38f, 0.17f).Grow(0.02f),
        "leaderboard" => Span(-0.34f, -0.3f, -0.12f, 0.05f, 0.03f).Or(Span(-0.1f, -0.3f, 0.12f, 0.3f, 0.03f)).Or(Span(0.14f, -0.3f, 0.36f, -0.06f, 0.03f)),
        "globe" => Circle(0, 0, 0.34f).Ring(0.07f).Or(Ellipse(0, 0, 0.14f, 0.33f).Ring(0.06f)).Or(Line(-0.33f, 0, 0.33f, 0, 0.06f))
            .Or(Line(-0.28f, 0.17f, 0.28f, 0.17f, 0.05f)).Or(Line(-0.28f, -0.17f, 0.28f, -0.17f, 0.05f)),
        "skin" => Polygon(-0.2f, 0.3f, -0.06f, 0.3f, 0f, 0.22f, 0.06f, 0.3f, 0.2f, 0.3f, 0.38f, 0.12f, 0.28f, 0.0f, 0.2f, 0.06f, 0.2f, -0.32f, -0.2f, -0.32f, -0.2f, 0.06f, -0.28f, 0f, -0.38f, 0.12f).Grow(0.02f),
        // the pad's aim mark: a ring with four ticks and a dot, white to take its arm's tint
        "reticle" => Circle(0, 0, 0.28f).Ring(0.055f).Or(Circle(0, 0, 0.05f))
            .Or(Line(0f, 0.2f, 0f, 0.44f, 0.07f)).Or(Line(0f, -0.2f, 0f, -0.44f, 0.07f)).Or(Line(0.2f, 0f, 0.44f, 0f, 0.07f)).Or(Line(-0.2f, 0f, -0.44f, 0f, 0.07f)),
        "map" => Polygon(-0.36f, -0.28f, -0.36f, 0.22f, -0.12f, 0.3f, 0.12f, 0.22f, 0.36f, 0.3f, 0.36f, -0.2f, 0.12f, -0.28f, -0.12f, -0.2f)
            .Minus(Line(-0.12f, -0.17f, -0.12f, 0.27f, 0.04f)).Minus(Line(0.12f, -0.25f, 0.12f, 0.19f, 0.04f)),
        _ => throw new ArgumentException("no icon " + name, nameof(name)),
    };
}
