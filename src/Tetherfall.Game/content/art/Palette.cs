/*
 * Holds the shared colours as constants made by Hex, along with the two helpers that derive
 * lighter and darker shades from them. The painters take their colours from here and pass them
 * through Lighten and Darken for gradients, so changing one entry recolours the pictures that use
 * it. Ink has a second role as the colour Darken moves towards, which makes it the one entry that
 * also affects shades derived from others.
 */
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>The game's colours, chosen together: a dusk city, a teal-and-amber courier, muted goons, a gunmetal machine.</summary>
public static class Palette
{
    /// <summary>
    /// Used for outlines and shadows, and as the end point of Darken; changing it shifts every
    /// darkened shade as well.
    /// </summary>
    public static readonly Color Ink = Hex(0x1B1A2E);
    public static readonly Color InkSoft = Hex(0x2C2A45);
    /// <summary>
    /// A warm off-white, 255, 248, 236, and not the pure white that Lighten blends towards.
    /// </summary>
    public static readonly Color White = Hex(0xFFF8EC);

    public static readonly Color Teal = Hex(0x1FA6A0);
    public static readonly Color TealDark = Hex(0x137A78);
    public static readonly Color TealLight = Hex(0x5FD6C8);
    public static readonly Color Amber = Hex(0xF2A33A);
    public static readonly Color AmberDark = Hex(0xC9761F);
    public static readonly Color Cream = Hex(0xF3EAD8);
    public static readonly Color Visor = Hex(0x22364C);
    public static readonly Color VisorGleam = Hex(0x8FF3F0);
    public static readonly Color Leather = Hex(0x7A4A2A);
    public static readonly Color LeatherDark = Hex(0x5A341D);
    public static readonly Color Boot = Hex(0x2D2F3D);

    public static readonly Color GoonJacket = Hex(0x6A6B45);
    public static readonly Color GoonJacketDark = Hex(0x4C4D31);
    public static readonly Color GoonTrousers = Hex(0x34323F);
    public static readonly Color GoonCap = Hex(0x8A2E3B);
    public static readonly Color GoonSkin = Hex(0xC98E6B);
    public static readonly Color GoonShades = Hex(0x16151F);

    public static readonly Color Gunmetal = Hex(0x464D5A);
    public static readonly Color GunmetalDark = Hex(0x2C313B);
    public static readonly Color GunmetalLight = Hex(0x78808E);
    public static readonly Color Hazard = Hex(0xD8432E);
    public static readonly Color HazardYellow = Hex(0xF0C43A);
    public static readonly Color Sensor = Hex(0xFF3B6B);
    public static readonly Color SensorCore = Hex(0xFFD0DC);

    public static readonly Color Steel = Hex(0x8C95A3);
    public static readonly Color SteelDark = Hex(0x5B6270);
    public static readonly Color Rust = Hex(0xA4552F);
    public static readonly Color Rubber = Hex(0x26252E);

    public static readonly Color Brick = Hex(0x8E4A3C);
    public static readonly Color BrickDark = Hex(0x6B342B);
    public static readonly Color Concrete = Hex(0x737A8E);
    public static readonly Color ConcreteDark = Hex(0x565C70);
    public static readonly Color Glass = Hex(0x2F4F6A);
    public static readonly Color GlassDark = Hex(0x22394F);
    public static readonly Color Stucco = Hex(0xB08D6E);
    public static readonly Color StuccoDark = Hex(0x8A6A52);
    public static readonly Color WindowLit = Hex(0xFFD27A);
    public static readonly Color WindowWarm = Hex(0xFFE8B0);
    public static readonly Color WindowDark = Hex(0x2A3046);
    public static readonly Color WindowBlue = Hex(0x4C6C92);
    public static readonly Color Asphalt = Hex(0x34333F);
    public static readonly Color Kerb = Hex(0x8A8798);
    public static readonly Color Pavement = Hex(0x6E6A7C);

    public static readonly Color SkyTop = Hex(0x231E4A);
    public static readonly Color SkyHigh = Hex(0x4A2F6E);
    public static readonly Color SkyMid = Hex(0x9B4578);
    public static readonly Color SkyLow = Hex(0xF08A54);
    public static readonly Color SkyHorizon = Hex(0xFFD49A);

    public static readonly Color Leaf = Hex(0x3E8A4A);
    public static readonly Color LeafDark = Hex(0x2A6238);
    public static readonly Color LeafLight = Hex(0x7CC05A);
    public static readonly Color Bark = Hex(0x6A4A36);

    /// <summary>
    /// The painters run these from FireCore at the hottest part through Fire to FireDeep at the rim
    /// or the fading end.
    /// </summary>
    public static readonly Color Fire = Hex(0xFF9A2E);
    public static readonly Color FireCore = Hex(0xFFF2B0);
    public static readonly Color FireDeep = Hex(0xD8401E);
    public static readonly Color Smoke = Hex(0x8A8494);
    public static readonly Color SmokeDark = Hex(0x4E4A58);

    public static readonly Color Heal = Hex(0x34D39A);
    public static readonly Color HealDark = Hex(0x1E9A6E);
    public static readonly Color Coin = Hex(0xFFC93C);
    public static readonly Color CoinDark = Hex(0xC98A14);
    /// <summary>
    /// Panels are filled from PanelLight at the top to this colour at the bottom.
    /// </summary>
    public static readonly Color Panel = Hex(0x2B2947);
    public static readonly Color PanelLight = Hex(0x3E3B63);
    /// <summary>
    /// Button and ButtonWarm have the same values as Teal and Amber but are separate entries, so a
    /// change to the courier's colours does not carry over to the buttons.
    /// </summary>
    public static readonly Color Button = Hex(0x1FA6A0);
    public static readonly Color ButtonWarm = Hex(0xF2A33A);
    public static readonly Color Danger = Hex(0xE5484D);

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xF2A33A gives 242, 163 and 58, or about 0.95,
    /// 0.64 and 0.23. Bits above the lowest 24 are masked away, so alpha can be given only through
    /// its own parameter.
    /// </summary>
    public static Color Hex(int rgb, float alpha = 1f) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Blends towards pure white by the share t: at 0.12 a red of 0.122 rises to about 0.227. The
    /// target takes the colour's own alpha, so transparency is unchanged.
    /// </summary>
    public static Color Lighten(Color c, float t) => Color.Lerp(c, new Color(1, 1, 1, c.A), t);

    /// <summary>
    /// Blends towards Ink rather than black, which keeps shadows bluish, and leaves alpha alone. A
    /// colour already darker than Ink, such as GoonShades, therefore comes out slightly lighter.
    /// </summary>
    public static Color Darken(Color c, float t) => Color.Lerp(c, new Color(Ink.R, Ink.G, Ink.B, c.A), t);
}
