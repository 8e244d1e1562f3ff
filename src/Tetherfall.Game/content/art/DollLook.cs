using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>The colours and trims of one look of the doll; the default is the teal-and-amber courier.</summary>
public sealed record DollLook
{
    public Color Suit { get; init; } = Palette.Teal;
    public Color SuitDark { get; init; } = Palette.TealDark;
    public Color Accent { get; init; } = Palette.Amber;
    public Color Helmet { get; init; } = Palette.Cream;
    public Color HelmetStripe { get; init; } = Palette.Amber;
    public Color Visor { get; init; } = Palette.Visor;
    public Color VisorGleam { get; init; } = Palette.VisorGleam;
    public Color Strap { get; init; } = Palette.Leather;
    public Color Glove { get; init; } = Palette.Boot;
    public Color Boot { get; init; } = Palette.Boot;

    /// <summary>The chest mark: 0 chevron, 1 stripes, 2 star, 3 ring, 4 none.</summary>
    public int ChestMark { get; init; }

    /// <summary>The helmet crest: 0 plain, 1 fin, 2 two ears, 3 antenna.</summary>
    public int Crest { get; init; }

    /// <summary>Whether the satchel and its strap are worn.</summary>
    public bool Satchel { get; init; } = true;

    public static DollLook Courier { get; } = new();
}
