/*
 * Describes the sprites that buildings are stacked from and paints them. Recipes pairs each
 * sprite's name and size with a callback that runs Ground, Floor, Roof or FireEscape on a canvas.
 * These painters work back to front, in units with x = 0 at the middle and y = 0 at the foot, so
 * the order of calls decides what covers what. Except for FireEscape, they draw chances from a
 * generator seeded with the sprite's own name, so one sprite's look does not depend on which
 * others are painted. BuildingKit finds the sprites through Name and stacks them by GroundHeight
 * and FloorHeight.
 */
using System.Numerics;
using Tetherfall.Content.Painting;
using Tetherfall.Engine.Mathematics;
using static Tetherfall.Content.Painting.Shapes;

namespace Tetherfall.Content.Art;

/// <summary>
/// Buildings as stackable pieces: per style and width a ground floor, three floor variants (so lit windows do
/// not repeat floor by floor), a roof cap, and fire escape sections. Floors overhang the wall by
/// <see cref="Overhang"/> on each side for their ledges.
/// </summary>
public static class BuildingArt
{
    /// <summary>
    /// Sprite widths include both overhangs, so a 6 unit building is 6.3 units or 252 pixels wide,
    /// and a 24 unit one 972 pixels.
    /// </summary>
    public const float PixelsPerUnit = 40f;
    /// <summary>
    /// BuildingKit stacks by this height and by GroundHeight, so changing either moves the roof
    /// line: three floors give 4 + 3 * 3 = 13 units.
    /// </summary>
    public const float FloorHeight = 3f;
    public const float GroundHeight = 4f;
    /// <summary>
    /// Leaves room for the antenna in Roof, whose lamp ends at 3.37 with a glow around it.
    /// </summary>
    public const float RoofHeight = 3.6f;
    public const float Overhang = 0.15f;
    /// <summary>
    /// Keep at two or more: BuildingKit.Plan leaves out the variant it used last and picks from the
    /// remaining FloorVariants - 1.
    /// </summary>
    public const int FloorVariants = 3;

    /// <summary>
    /// BuildingKit.NearestWidth starts from the first entry, so the array must not be empty. On a
    /// tie the earlier entry wins: a wanted width of 7 gives 6.
    /// </summary>
    public static readonly int[] Widths = [6, 8, 12, 16, 20, 24];

    /// <summary>
    /// Both the key for looking a sprite up and the seed of its random details, so a changed name
    /// also changes the picture. Brick, 12 and "roof" give "building/brick-12/roof".
    /// </summary>
    public static string Name(BuildingStyle style, int width, string part) => $"building/{style.ToString().ToLowerInvariant()}-{width}/{part}";

    /// <summary>
    /// Lists five recipes for each pair of style and width, then the two fire escapes: 3 * 6 * 5 +
    /// 2 = 92. Nothing is painted here; the lambdas hold what the painters need until they get a
    /// canvas.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes()
    {
        var list = new List<SpriteRecipe>();
        foreach (var style in Enum.GetValues<BuildingStyle>())
        {
            foreach (int w in Widths)
            {
                // The frame is wider than the wall by an overhang on each side, while the painters
                // still get the plain width w and work from the centre.
                float sw = w + 2 * Overhang;
                list.Add(new(Name(style, w, "ground"), sw, GroundHeight, new Vector2(0.5f, 0f), PixelsPerUnit, c => Ground(c, style, w)));
                for (int v = 0; v < FloorVariants; v++)
                {
                    // A for loop has one variable that all its lambdas share, so without this copy
                    // each floor would be painted with the final value of v. The foreach variables
                    // are new in each round and need no copy.
                    int variant = v;
                    list.Add(new(Name(style, w, $"floor{v}"), sw, FloorHeight, new Vector2(0.5f, 0f), PixelsPerUnit, c => Floor(c, style, w, variant)));
                }
                list.Add(new(Name(style, w, "roof"), sw, RoofHeight, new Vector2(0.5f, 0f), PixelsPerUnit, c => Roof(c, style, w)));
            }
        }
        // Fire escapes depend on neither style nor width, so one pair serves all buildings. The
        // name tells which way the stairs climb.
        list.Add(new("building/fire-escape-up-right", 2.8f, FloorHeight, new Vector2(0.5f, 0f), PixelsPerUnit, c => FireEscape(c, true)));
        list.Add(new("building/fire-escape-up-left", 2.8f, FloorHeight, new Vector2(0.5f, 0f), PixelsPerUnit, c => FireEscape(c, false)));
        return list;
    }

    /// <summary>
    /// The base colour of a style's wall, from which the painters mix their lighter and darker
    /// tones. Any style without a case of its own gets the glass colour.
    /// </summary>
    public static Color Wall(BuildingStyle s) => s switch
    {
        BuildingStyle.Brick => Palette.Brick,
        BuildingStyle.Concrete => Palette.Concrete,
        _ => Palette.Glass,
    };

    private static Color Trim(BuildingStyle s) => s switch
    {
        BuildingStyle.Brick => Palette.Stucco,
        BuildingStyle.Concrete => Palette.Hex(0x9197A8),
        _ => Palette.SteelDark,
    };

    /// <summary>The wall between the overhangs, with its dark side edges and texture.</summary>
    private static Shape WallShape(int w, float height) => Span(-w / 2f, 0f, w / 2f, height);

    /// <summary>
    /// Lays the ground for a floor or ground floor, and must run before windows and ledges. The ink
    /// fill shows as a 0.07 edge around the inset inner wall, which is shaded from lighter on the
    /// left to darker on the right. Only brick and concrete get a texture.
    /// </summary>
    private static void PaintWall(Canvas c, BuildingStyle style, int w, float height, uint seed)
    {
        var wall = WallShape(w, height);
        var colour = Wall(style);
        c.Fill(wall, Palette.Ink);
        var inner = Span(-w / 2f + 0.07f, 0f, w / 2f - 0.07f, height);
        c.Fill(inner, Paint.Horizontal(-w / 2f, Palette.Lighten(colour, 0.06f), w / 2f, Palette.Darken(colour, 0.12f)));
        if (style == BuildingStyle.Brick) Bricks(c, inner, colour, seed);
        else if (style == BuildingStyle.Concrete) c.Grain(inner, 0.035f, seed);
        // Corner pilasters keep wide walls from reading as flat cards.
        c.FillAtop(Span(-w / 2f, 0f, -w / 2f + 0.35f, height), Palette.Lighten(colour, 0.1f), 0.5f);
        c.FillAtop(Span(w / 2f - 0.35f, 0f, w / 2f, height), Palette.Darken(colour, 0.25f), 0.5f);
        // The pilasters above tint the outermost strip as well, so the ink edges are painted again
        // over them.
        c.FillAtop(Span(-w / 2f, 0f, -w / 2f + 0.07f, height), Palette.Ink);
        c.FillAtop(Span(w / 2f - 0.07f, 0f, w / 2f, height), Palette.Ink);
    }

    /// <summary>
    /// Lays rows of 0.25 by 0.6 units from the area's lower left corner, with odd rows moved left
    /// by half a brick. Bricks at the edges are cut to the bounds, so the area should be a plain
    /// rectangle.
    /// </summary>
    private static void Bricks(Canvas c, Shape area, Color colour, uint seed)
    {
        const float rowH = 0.25f, brickW = 0.6f, mortar = 0.035f;
        var b = area.Bounds;
        var mortarColour = Palette.Darken(colour, 0.35f);
        var dark = Palette.Darken(colour, 0.15f);
        var light = Palette.Lighten(colour, 0.12f);
        // Rounds up so that a partial row still gets bricks: a 3 unit floor has 12 rows, the 0.55
        // unit parapet has 3 with the last one cut at the top.
        int rows = (int)MathF.Ceiling(b.Height / rowH);
        for (int row = 0; row < rows; row++)
        {
            float y0 = b.MinY + row * rowH;
            float shift = (row & 1) * brickW * 0.5f;
            for (int col = -1; b.MinX + col * brickW - shift < b.MaxX; col++)
            {
                float x0 = b.MinX + col * brickW - shift;
                // Hashing the brick's place with the seed gives it the same tint each time,
                // without using up numbers from the painter's generator.
                float n = Noise.Hash(col, row, seed);
                var brick = Span(MathF.Max(x0 + mortar, b.MinX), y0 + mortar, MathF.Min(x0 + brickW, b.MaxX), MathF.Min(y0 + rowH, b.MaxY));
                // One number picks both the tone and its strength: 0.25 darkens at opacity 0.2,
                // 0.75 lightens at 0.2, and values near 0 or just above 0.5 barely change the
                // wall.
                if (n < 0.5f) c.FillAtop(brick, dark, n * 0.8f);
                else c.FillAtop(brick, light, (n - 0.5f) * 0.8f);
            }
            c.FillAtop(Span(b.MinX, y0, b.MaxX, y0 + mortar), mortarColour, 0.55f);
        }
        for (int row = 0; row < rows; row++)
        {
            float y0 = b.MinY + row * rowH;
            float shift = (row & 1) * brickW * 0.5f;
            for (int col = 0; b.MinX + col * brickW - shift < b.MaxX; col++)
            {
                float x0 = b.MinX + col * brickW - shift;
                // A joint at or left of the area's edge is skipped. In odd rows column 0 starts
                // 0.3 outside, so the first visible joint comes 0.3 units in, after half a brick.
                if (x0 > b.MinX) c.FillAtop(Span(x0, y0, x0 + mortar, MathF.Min(y0 + rowH, b.MaxY)), mortarColour, 0.55f);
            }
        }
    }

    /// <summary>A ledge along the floor's foot, overhanging the wall, with its shadow on the wall below the sill.</summary>
    private static void Ledge(Canvas c, BuildingStyle style, int w, float y, float height)
    {
        // Stops 0.04 short of the overhang so that the ink outline, grown by the same 0.04, ends
        // right at the sprite's side.
        var ledge = Span(-w / 2f - Overhang + 0.04f, y, w / 2f + Overhang - 0.04f, y + height);
        c.Fill(ledge.Grow(0.04f), Palette.Ink);
        Ink.Fill(c, ledge, Trim(style));
        c.Fill(Span(-w / 2f - Overhang + 0.04f, y + height - 0.06f, w / 2f + Overhang - 0.04f, y + height), Palette.White, 0.25f);
        c.Fill(Span(-w / 2f + 0.07f, y + height + 0.04f, w / 2f - 0.07f, y + height + 0.16f), Palette.Ink, 0.25f);
    }

    /// <summary>
    /// One window bay for every two units of width: 6 gives 3 bays and 24 gives 12.
    /// </summary>
    private static int Bays(int w) => Math.Max(2, w / 2);

    /// <summary>
    /// Paints the wall, then the style's windows, then the ledge over the wall's foot. The window
    /// painters share this one generator, so adding or moving a draw changes all later choices in
    /// the sprite.
    /// </summary>
    private static void Floor(Canvas c, BuildingStyle style, int w, int variant)
    {
        var rng = new SeededRandom(SeededRandom.SeedOf(Name(style, w, "floor" + variant)));
        // Mixes width and variant so that floor variants of one width get different brick tints or
        // grain: width 6 gives 186, 187 and 188.
        PaintWall(c, style, w, FloorHeight, (uint)(w * 31 + variant));
        // About half the windows are lit at dusk; variants differ.
        switch (style)
        {
            case BuildingStyle.Brick: BrickWindows(c, w, rng); break;
            case BuildingStyle.Concrete: RibbonWindows(c, w, rng); break;
            default: CurtainWall(c, w, rng); break;
        }
        Ledge(c, style, w, 0f, style == BuildingStyle.Glass ? 0.16f : 0.24f);
    }

    /// <summary>
    /// Spaces arched windows evenly between margins of 0.6. At width 6 each of the 3 bays is 4.8 /
    /// 3 = 1.6 wide, which puts the centres at -1.6, 0 and 1.6.
    /// </summary>
    private static void BrickWindows(Canvas c, int w, SeededRandom rng)
    {
        int bays = Bays(w);
        float span = (w - 1.2f) / bays;
        for (int i = 0; i < bays; i++)
        {
            float x = -w / 2f + 0.6f + span * (i + 0.5f);
            // A rectangle one unit wide with the upper part of a circle on top. The circle's
            // radius is half the width, so the arch meets the sides smoothly and peaks at 2.55.
            var pane = Span(x - 0.5f, 0.75f, x + 0.5f, 2.05f).Or(Circle(x, 2.05f, 0.5f).And(Span(x - 0.5f, 2.0f, x + 0.5f, 2.6f)));
            bool lit = rng.Chance(0.5f);
            // The spilled light goes down first so that the frame and the glass are painted over
            // it.
            if (lit) WindowPainter.Spill(c, pane);
            c.Fill(pane.Grow(0.13f), Palette.Stucco);
            c.Fill(pane.Grow(0.13f).Ring(0.04f), Palette.Ink, 0.6f);
            c.Fill(pane.Grow(0.03f), Palette.Ink);
            WindowPainter.Glass(c, pane, lit, rng);
            c.Fill(Line(x, 0.75f, x, 2.5f, 0.06f), Palette.Stucco);
            c.Fill(Line(x - 0.5f, 1.5f, x + 0.5f, 1.5f, 0.05f), Palette.Stucco);
            Ink.Part(c, Span(x - 0.65f, 0.52f, x + 0.65f, 0.68f), Palette.Stucco, line: 0.04f, bevel: 0.04f);
            // The box hangs between 0.12 and 0.5, and the ledge that Floor paints afterwards
            // covers its lowest part.
            if (rng.Chance(0.18f))
            {
                // A window air conditioner under the sill.
                Ink.Part(c, Span(x - 0.32f, 0.12f, x + 0.32f, 0.5f, 0.04f), Palette.Steel, line: 0.04f, bevel: 0.05f);
                for (int k = 0; k < 4; k++) c.Fill(Span(x - 0.24f, 0.2f + k * 0.075f, x + 0.24f, 0.23f + k * 0.075f), Palette.SteelDark);
            }
        }
    }

    private static void RibbonWindows(Canvas c, int w, SeededRandom rng)
    {
        // A band of glass across the floor, split by mullions; a concrete sill band below.
        var band = Span(-w / 2f + 0.55f, 0.9f, w / 2f - 0.55f, 2.35f);
        c.Fill(band.Grow(0.06f), Palette.Ink);
        // Rounds to the pane count that brings panes closest to 1.3 wide, then stretches them to
        // fill the band. Width 6 has 4.9 units of glass: 3.77 rounds to 4 panes of 1.225.
        int panes = Math.Max(3, (int)MathF.Round((w - 1.1f) / 1.3f));
        float pw = (w - 1.1f) / panes;
        for (int i = 0; i < panes; i++)
        {
            float x0 = -w / 2f + 0.55f + i * pw;
            var pane = Span(x0 + 0.05f, 0.9f, x0 + pw - 0.05f, 2.35f);
            bool lit = rng.Chance(0.5f);
            WindowPainter.Glass(c, pane, lit, rng);
            if (lit) c.Glow(pane, Palette.WindowLit.WithAlpha(0.12f), 0.25f);
        }
        // Runs once more than there are panes, so that a mullion closes the band at both ends.
        // Painted after the panes, the mullions also cover the gaps between them.
        for (int i = 0; i <= panes; i++)
        {
            float x = -w / 2f + 0.55f + i * pw;
            c.Fill(Span(x - 0.05f, 0.9f, x + 0.05f, 2.35f), Palette.ConcreteDark);
        }
        c.Fill(Span(-w / 2f + 0.55f, 1.95f, w / 2f - 0.55f, 2.0f), Palette.ConcreteDark);
        c.Fill(Span(-w / 2f + 0.07f, 2.55f, w / 2f - 0.07f, 2.62f), Palette.Ink, 0.3f);
    }

    /// <summary>
    /// Glass runs up to FloorHeight, so stacked floors are parted only by the spandrel and ledge at
    /// each foot. Everything above the spandrel is laid out in columns of about 1.5 units.
    /// </summary>
    private static void CurtainWall(Canvas c, int w, SeededRandom rng)
    {
        // Floor-high glass in a steel grid; dark panes mirror the dusk sky.
        var glass = Span(-w / 2f + 0.3f, 0.55f, w / 2f - 0.3f, FloorHeight);
        c.Fill(glass, Paint.Vertical(FloorHeight, Palette.Hex(0x6A4E86), 0.55f, Palette.Hex(0x2E4462)));
        // Width 6 leaves 5.4 units of glass: 3.6 rounds to 4 columns of 1.35.
        int cols = Math.Max(3, (int)MathF.Round((w - 0.6f) / 1.5f));
        float cw = (w - 0.6f) / cols;
        // Offices light up in runs, not at random.
        bool lit = rng.Chance(0.5f);
        for (int i = 0; i < cols; i++)
        {
            // The state carries over from pane to pane and flips three times in ten, so a run of
            // equal panes is a little over three long on average.
            if (rng.Chance(0.3f)) lit = !lit;
            float x0 = -w / 2f + 0.3f + i * cw;
            var pane = Span(x0, 0.55f, x0 + cw, FloorHeight);
            if (lit)
            {
                c.Fill(pane, Paint.Vertical(FloorHeight, Palette.Hex(0xFFF1C8), 0.55f, Palette.Hex(0xE9C27A)));
                if (rng.Chance(0.5f)) c.Fill(Span(x0 + 0.2f, 0.55f, x0 + cw * 0.6f, 1.25f), Palette.Hex(0x8A6A4A), 0.6f);
            }
            else
            {
                float y = rng.Range(1f, 2.5f);
                // The slanted streak starts and ends half a unit outside the pane and is cut to
                // it, so no line ends show.
                c.FillAtop(pane.And(Line(x0 - 0.5f, y - 0.6f, x0 + cw + 0.5f, y + 0.6f, 0.3f)), Palette.SkyLow, 0.18f);
            }
        }
        for (int i = 0; i <= cols; i++)
        {
            float x = -w / 2f + 0.3f + i * cw;
            c.Fill(Span(x - 0.05f, 0.55f, x + 0.05f, FloorHeight), Palette.SteelDark);
        }
        // Spandrel at the floor slab.
        c.Fill(Span(-w / 2f + 0.07f, 0.16f, w / 2f - 0.07f, 0.55f), Palette.GlassDark);
        c.Fill(Span(-w / 2f + 0.07f, 0.5f, w / 2f - 0.07f, 0.58f), Palette.Steel);
        c.Fill(Span(-w / 2f + 0.3f, 1.75f, w / 2f - 0.3f, 1.8f), Palette.SteelDark, 0.8f);
    }

    /// <summary>
    /// Splits the width into shops, each with a door, a window, a sign and, except on glass
    /// buildings, an awning. Later parts cover earlier ones, so the awning hides the tops of door
    /// and window.
    /// </summary>
    private static void Ground(Canvas c, BuildingStyle style, int w)
    {
        var rng = new SeededRandom(SeededRandom.SeedOf(Name(style, w, "ground")));
        PaintWall(c, style, w, GroundHeight, (uint)(w * 17 + 5));
        // A plinth along the pavement.
        c.Fill(Span(-w / 2f, 0f, w / 2f, 0.35f), Palette.Darken(Trim(style), 0.3f));
        // Integer division gives one shop for each full six units: 1 for widths 6 and 8, 2 for 12
        // and 16, 3 for 20 and 4 for 24.
        int shops = Math.Max(1, w / 6);
        float span = (w - 0.8f) / shops;
        for (int i = 0; i < shops; i++)
        {
            float x0 = -w / 2f + 0.4f + i * span, x1 = x0 + span - 0.2f;
            // The door stands near the left or the right end of the shop, and the window takes the
            // rest. At width 6 the shop runs from -2.6 to 2.4, so a left door starts at -2.3 and a
            // right one at 0.9.
            float doorX = rng.Chance(0.5f) ? x0 + 0.3f : x1 - 1.5f;
            var door = Span(doorX, 0.35f, doorX + 1.2f, 2.6f, 0.04f);
            // Works out the door's side from its position and leaves a gap of 0.25 between door
            // and window either way.
            var window = doorX < (x0 + x1) / 2 ? Span(doorX + 1.45f, 0.7f, x1 - 0.2f, 2.6f) : Span(x0 + 0.2f, 0.7f, doorX - 0.25f, 2.6f);
            // Glass buildings are lit without drawing a number, so their later draws come one step
            // earlier in the sequence than those of other styles.
            bool lit = style == BuildingStyle.Glass || rng.Chance(0.7f);
            if (lit) c.Glow(window, Palette.WindowLit.WithAlpha(0.3f), 0.5f);
            c.Fill(window.Grow(0.1f), Palette.Ink);
            WindowPainter.Glass(c, window, lit, rng);
            c.Fill(door.Grow(0.08f), Palette.Ink);
            c.Fill(door, Paint.Vertical(2.6f, Palette.Lighten(Trim(style), 0.1f), 0.35f, Palette.Darken(Trim(style), 0.3f)));
            c.Fill(Span(doorX + 0.2f, 1.4f, doorX + 1.0f, 2.4f, 0.03f), lit ? Palette.WindowLit : Palette.WindowDark, 0.9f);
            c.Fill(Circle(doorX + 1.02f, 1.3f, 0.05f), Palette.HazardYellow);
            if (style != BuildingStyle.Glass)
            {
                // Striped awning over the shop.
                var awning = Polygon(x0 + 0.05f, 2.75f, x1 - 0.05f, 2.75f, x1 + 0.1f, 2.35f, x0 - 0.1f, 2.35f);
                var colour = rng.Pick(new[] { Palette.Teal, Palette.Hazard, Palette.Hex(0x5A7A3A), Palette.Hex(0x7A4A8A) });
                Ink.Part(c, awning, colour, line: 0.05f, bevel: 0.08f);
                // Stripes of 0.3 at every 0.6 are cut to the awning, leaving its own colour
                // between them.
                for (float sx = x0; sx < x1; sx += 0.6f) c.FillAtop(awning.And(Span(sx, 2.3f, sx + 0.3f, 2.8f)), Palette.Cream, 0.85f);
            }
            // A sign band above.
            var sign = Span(x0 + 0.3f, 2.95f, x1 - 0.3f, 3.55f, 0.08f);
            Ink.Part(c, sign, Palette.Darken(Wall(style), 0.4f), line: 0.05f, bevel: 0.06f);
            // One neon bar for each half unit, less a unit of margin. At width 12 a shop is 5.4
            // wide: 4.4 / 0.5 = 8.8 is cut down to 8 bars.
            int dots = (int)((x1 - x0 - 1f) / 0.5f);
            var neon = rng.Pick(new[] { Palette.Sensor, Palette.TealLight, Palette.WindowLit, Palette.Heal });
            for (int k = 0; k < dots; k++)
            {
                float dx = x0 + 0.8f + k * 0.5f;
                float h = rng.Range(0.12f, 0.22f);
                c.Glow(Span(dx - 0.12f, 3.25f - h, dx + 0.12f, 3.25f + h, 0.05f), neon.WithAlpha(0.4f), 0.12f);
                c.Fill(Span(dx - 0.12f, 3.25f - h, dx + 0.12f, 3.25f + h, 0.05f), Palette.Lighten(neon, 0.3f));
            }
        }
        // Ends exactly at GroundHeight, where the first floor's sprite begins.
        Ledge(c, style, w, GroundHeight - 0.3f, 0.3f);
    }

    /// <summary>
    /// Paints everything that stands on the roof first and the parapet last. The clutter starts at
    /// 0.3 and the parapet reaches 0.55, so the feet are hidden behind it.
    /// </summary>
    private static void Roof(Canvas c, BuildingStyle style, int w)
    {
        var rng = new SeededRandom(SeededRandom.SeedOf(Name(style, w, "roof")));
        // Rooftop clutter behind the parapet: tanks, boxes, an antenna, an access hut.
        float x = -w / 2f + 0.8f;
        if (style == BuildingStyle.Brick && w >= 8)
        {
            float tx = -w / 2f + 1.8f;
            WaterTank(c, tx);
            // Moves the first air unit or vent past the tank, from 0.8 to 3.4 units from the left
            // edge.
            x = tx + 1.6f;
        }
        if (w >= 12)
        {
            float hx = w / 2f - 3f;
            var hut = Span(hx - 1.1f, 0.3f, hx + 1.1f, 2.0f, 0.04f);
            Ink.Part(c, hut, Palette.Darken(Wall(style), 0.1f), line: 0.06f, bevel: 0.1f);
            Ink.Part(c, Span(hx - 1.25f, 1.9f, hx + 1.25f, 2.15f), Trim(style), line: 0.05f, bevel: 0.04f);
            c.Fill(Span(hx - 0.35f, 0.45f, hx + 0.35f, 1.6f, 0.03f).Grow(0.05f), Palette.Ink);
            c.Fill(Span(hx - 0.35f, 0.45f, hx + 0.35f, 1.6f, 0.03f), rng.Chance(0.5f) ? Palette.WindowLit : Palette.SteelDark);
        }
        // Stops 4 units short of the right edge, the side where wide roofs have their hut. At
        // width 6 it starts at -2.2 with a limit of -1, and the smallest step of 1.6 already
        // passes that, so exactly one item is placed.
        for (; x < w / 2f - 4f; x += rng.Range(1.6f, 3f))
        {
            if (rng.Chance(0.5f)) AirUnit(c, x);
            else Vent(c, x);
        }
        // An antenna with a red warning light.
        float ax = rng.Chance(0.5f) ? -w / 2f + 0.6f : w / 2f - 0.6f;
        c.Fill(Line(ax, 0.3f, ax, 3.25f, 0.09f), Palette.Ink);
        c.Fill(Line(ax, 0.3f, ax, 3.25f, 0.04f), Palette.Steel);
        for (float y = 1f; y < 3f; y += 0.6f) c.Fill(Line(ax - 0.2f, y, ax + 0.2f, y + 0.15f, 0.04f), Palette.SteelDark);
        c.Glow(Circle(ax, 3.3f, 0.06f), Palette.Sensor.WithAlpha(0.8f), 0.25f);
        c.Fill(Circle(ax, 3.3f, 0.07f), Palette.SensorCore);
        // Parapet and coping along the roof line.
        var parapet = Span(-w / 2f, 0f, w / 2f, 0.55f);
        c.Fill(parapet, Palette.Ink);
        c.Fill(Span(-w / 2f + 0.07f, 0f, w / 2f - 0.07f, 0.55f), Palette.Darken(Wall(style), 0.08f));
        // The fixed seed gives all brick parapets the same tint for the same row and column.
        if (style == BuildingStyle.Brick) Bricks(c, Span(-w / 2f + 0.07f, 0f, w / 2f - 0.07f, 0.55f), Wall(style), 99u);
        Ledge(c, style, w, 0.45f, 0.22f);
    }

    /// <summary>
    /// Builds from the legs up, each part overlapping the one before: splayed legs, platform,
    /// barrel with staves and hoops, then the pointed roof, which peaks at 3.05.
    /// </summary>
    private static void WaterTank(Canvas c, float x)
    {
        for (int k = -1; k <= 1; k += 2) Ink.Part(c, Line(x + k * 0.55f, 0.3f, x + k * 0.45f, 1.1f, 0.09f), Palette.GunmetalDark, line: 0.04f);
        Ink.Part(c, Span(x - 0.7f, 1.0f, x + 0.7f, 1.12f), Palette.GunmetalDark, line: 0.04f);
        var tank = Span(x - 0.72f, 1.1f, x + 0.72f, 2.55f, 0.06f);
        Ink.Part(c, tank, Palette.Hex(0x8A6446), line: 0.06f, bevel: 0.12f);
        for (float sx = x - 0.55f; sx < x + 0.7f; sx += 0.24f) c.FillAtop(Line(sx, 1.1f, sx, 2.55f, 0.025f), Palette.Ink, 0.3f);
        c.FillAtop(Span(x - 0.8f, 1.5f, x + 0.8f, 1.56f), Palette.GunmetalDark);
        c.FillAtop(Span(x - 0.8f, 2.1f, x + 0.8f, 2.16f), Palette.GunmetalDark);
        Ink.Part(c, Polygon(x - 0.82f, 2.5f, x + 0.82f, 2.5f, x, 3.05f), Palette.Hex(0x6A4A36), line: 0.06f, bevel: 0.08f);
    }

    private static void AirUnit(Canvas c, float x)
    {
        var box = Span(x - 0.55f, 0.3f, x + 0.55f, 1.05f, 0.05f);
        Ink.Part(c, box, Palette.Steel, line: 0.05f, bevel: 0.08f);
        c.Fill(Circle(x, 0.68f, 0.26f), Palette.SteelDark);
        c.Fill(Circle(x, 0.68f, 0.26f).Ring(0.04f), Palette.Ink, 0.5f);
        c.Fill(Line(x - 0.2f, 0.6f, x + 0.2f, 0.76f, 0.05f), Palette.Steel);
    }

    /// <summary>
    /// An upright pipe with an elbow towards +x; joining the two head shapes first gives them one
    /// shared outline.
    /// </summary>
    private static void Vent(Canvas c, float x)
    {
        Ink.Part(c, Span(x - 0.12f, 0.3f, x + 0.12f, 1.0f), Palette.SteelDark, line: 0.05f);
        Ink.Part(c, Capsule(x, 1.05f, x + 0.35f, 1.05f, 0.14f, 0.14f).Or(Span(x - 0.14f, 0.9f, x + 0.14f, 1.05f)), Palette.Steel, line: 0.05f);
    }

    /// <summary>
    /// One storey of stairs with its platform. Only the stairs and handrail are mirrored through s;
    /// platform, railing and brackets are the same on both sides.
    /// </summary>
    private static void FireEscape(Canvas c, bool upRight)
    {
        var iron = Palette.Hex(0x2B2A36);
        var ironLight = Palette.Hex(0x4A4858);
        float s = upRight ? 1f : -1f;
        // Platform with a railing at the floor's foot.
        c.Fill(Span(-1.4f, 0.05f, 1.4f, 0.2f), iron);
        c.Fill(Span(-1.4f, 0.15f, 1.4f, 0.2f), ironLight);
        c.Fill(Span(-1.4f, 1.0f, 1.4f, 1.07f), iron);
        for (float x = -1.35f; x <= 1.4f; x += 0.25f) c.Fill(Span(x - 0.02f, 0.2f, x + 0.02f, 1.0f), iron);
        c.Fill(Span(-1.4f, 0.2f, -1.32f, 1.07f), iron);
        c.Fill(Span(1.32f, 0.2f, 1.4f, 1.07f), iron);
        // Stairs rising to the next platform.
        float x0 = -1.1f * s, x1 = 1.15f * s;
        // Reaches 3.05, just past FloorHeight, because the platform of the section above starts
        // 0.05 over its own foot.
        c.Fill(Line(x0, 0.2f, x1, 3.05f, 0.09f), iron);
        c.Fill(Line(x0 + 0.25f * s, 0.2f, x1 + 0.25f * s, 3.05f, 0.06f), ironLight);
        // Nine treads, leaving out both ends of the flight. For stairs going up to the right, k =
        // 5 lands at x = 0.025, y = 1.625.
        for (int k = 1; k < 10; k++)
        {
            float t = k / 10f;
            float x = x0 + (x1 - x0) * t, y = 0.2f + 2.85f * t;
            c.Fill(Span(x - 0.18f, y - 0.03f, x + 0.18f, y + 0.03f), iron);
        }
        // The handrail runs parallel to the stairs and would end at 3.9, so it is cut at the
        // section's top.
        c.Fill(Line(x0 - 0.1f * s, 0.9f, x1 - 0.1f * s, 3.9f, 0.05f).And(Span(-1.4f, 0f, 1.4f, 3f)), iron);
        // Brackets into the wall.
        c.Fill(Line(-1.2f, 0.1f, -0.9f, -0.3f, 0.06f).And(Span(-2f, 0f, 2f, 3f)), iron);
        c.Fill(Line(1.2f, 0.1f, 0.9f, -0.3f, 0.06f).And(Span(-2f, 0f, 2f, 3f)), iron);
    }
}
