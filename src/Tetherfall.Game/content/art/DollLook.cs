using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Art;

/// <summary>
/// The colours, trims and shape of one look of the doll; the default is the teal-and-amber courier. The shape
/// fields pick what is drawn (head, hair, hat, back, collar, shoulders, hands, boots), so two looks differ in
/// outline as well as in colour.
/// </summary>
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

    /// <summary>The face, and bare arms and legs.</summary>
    public Color Skin { get; init; } = Palette.Hex(0xE8B48A);

    public Color Hair { get; init; } = Palette.Hex(0x3A2A22);

    /// <summary>Hat, hood, cape lining and other cloth that is neither suit nor accent.</summary>
    public Color Cloth { get; init; } = Palette.Hex(0x3A3A5A);

    /// <summary>The hat's cloth, when it is not <see cref="Cloth"/>.</summary>
    public Color? HatCloth { get; init; }

    /// <summary>A cape's outside, a scarf, a pack.</summary>
    public Color Cape { get; init; } = Palette.Hex(0x8A2E3B);

    /// <summary>The chest mark: 0 chevron, 1 stripes, 2 star, 3 ring, 4 none.</summary>
    public int ChestMark { get; init; }

    /// <summary>The helmet crest: 0 plain, 1 fin, 2 two ears, 3 antenna.</summary>
    public int Crest { get; init; }

    /// <summary>Whether the satchel and its strap are worn.</summary>
    public bool Satchel { get; init; } = true;

    public bool Belt { get; init; } = true;

    public HeadStyle Head { get; init; }
    public EyeStyle Eyes { get; init; }
    public HairStyle HairStyle { get; init; }
    public HatStyle Hat { get; init; }
    public EarStyle Ears { get; init; }
    public SnoutStyle Snout { get; init; }
    public bool Beard { get; init; }

    /// <summary>A scarf tied at the neck that flies out behind.</summary>
    public bool Scarf { get; init; }

    public SuitPattern Pattern { get; init; }
    public BackStyle Back { get; init; }
    public CollarStyle Collar { get; init; }
    public ShoulderStyle Shoulders { get; init; }
    public HandStyle Hands { get; init; }
    public BootStyle Boots { get; init; }

    /// <summary>Arms bare from the shoulder (a vest or leotard), drawn in <see cref="Skin"/>.</summary>
    public bool BareArms { get; init; }

    /// <summary>Legs bare below the shorts, drawn in <see cref="Skin"/>.</summary>
    public bool BareLegs { get; init; }

    /// <summary>Arms and legs in their own colour (a leotard over stockings, a fur costume's limbs); null: the suit's.</summary>
    public Color? Limbs { get; init; }

    public static DollLook Courier { get; } = new();
}
