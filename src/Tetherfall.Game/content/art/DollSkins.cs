using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>
/// The doll's skins: an original look per skin number (colours and trims of the courier), and the sprite sheets
/// the skin table names, with the head, body, arm and leg at the list positions that table gives.
/// </summary>
public static class DollSkins
{
    public const int Count = 52;

    /// <summary>Suit, accent, helmet (RGB), chest mark, crest, satchel.</summary>
    private static readonly Dictionary<int, (int Suit, int Accent, int Helmet, int Chest, int Crest, bool Satchel)> Looks = new()
    {
        [0] = (0x1FA6A0, 0xF2A33A, 0xF3EAD8, 0, 0, true),
        [1] = (0x2A3F7A, 0xE8623A, 0x2E2E3E, 1, 0, true),
        [2] = (0x8C6BC8, 0x6FE3C1, 0xF4F0FA, 3, 2, true),
        [3] = (0x35306E, 0xFF7A2A, 0x1F1E2A, 0, 1, true),
        [4] = (0x7A2E5A, 0xE8B84A, 0x7A2E5A, 2, 0, true),
        [5] = (0xECECEC, 0x6CBF4A, 0xF6F6F6, 4, 2, false),
        [6] = (0x1E1E2A, 0x39FF9A, 0x2A2A36, 1, 3, true),
        [7] = (0x2A2830, 0xC9CED8, 0x17161C, 3, 0, false),
        [8] = (0xB8976A, 0xFAE5A5, 0xC8A97C, 4, 0, false),
        [9] = (0xE88AA8, 0xFFF4F8, 0xFFF4F8, 2, 2, true),
        [10] = (0xE8C23A, 0xFFF6D0, 0xF2CF4A, 2, 1, false),
        [11] = (0x9C8A5A, 0x5A3A22, 0x6A6A45, 1, 0, true),
        [12] = (0x3AA8B8, 0x7A5A3A, 0x8A6A4A, 4, 0, true),
        [13] = (0x39ABEB, 0xF28A2A, 0xF4EEE2, 0, 1, true),
        [14] = (0x8E98A8, 0x4AD0FF, 0x5A6272, 3, 3, false),
        [16] = (0xE45CA0, 0xFFB38A, 0xF8D0E0, 2, 1, true),
        [17] = (0x2E3A2E, 0x2EDE5C, 0x222A22, 0, 0, true),
        [18] = (0xFFC400, 0xD8432E, 0xFFE9A8, 2, 0, true),
        [19] = (0xC81E1E, 0xFFF0E0, 0xF4EEE2, 1, 0, true),
        [20] = (0x202028, 0x8FD8FF, 0xF8F8FF, 0, 0, false),
        [21] = (0x337FDD, 0xFFD83A, 0xF4F0E2, 3, 2, true),
        [22] = (0x8A5AC8, 0x7AE04A, 0x7AE04A, 2, 1, true),
        [23] = (0xC8AC96, 0x7A5A3A, 0xD8C0A8, 4, 0, true),
        [24] = (0xF1C4A3, 0x3A5A8A, 0x3A5A8A, 1, 0, true),
        [25] = (0x2A3A5A, 0x00DDFF, 0x3A4A6A, 0, 3, true),
        [26] = (0xF4EEFA, 0xDF21DC, 0xFFFFFF, 2, 1, false),
        [27] = (0x7A5A3A, 0x358614, 0x8A6A4A, 4, 2, true),
        [28] = (0x3D1258, 0xF2A33A, 0x4A1E68, 0, 1, true),
        [29] = (0xEEEAE0, 0xECC03D, 0xFFFFFF, 3, 0, true),
        [30] = (0xE87A2A, 0x2A4A2A, 0xE87A2A, 4, 1, true),
        [31] = (0x3A6A5A, 0x8A5AC8, 0xC8D8E8, 3, 3, false),
        [32] = (0x1A1820, 0xAA1500, 0x26222C, 1, 1, false),
        [33] = (0x436256, 0xF0F0E8, 0xF0F0E8, 0, 0, true),
        [34] = (0xFF7700, 0x2C2C3A, 0xFFE0B8, 1, 1, true),
        [35] = (0x5A4AA8, 0xFF8AC8, 0xE8E0FF, 2, 2, true),
        [36] = (0xA89A6A, 0xC8403A, 0xC8403A, 0, 0, true),
        [37] = (0x2A2A5A, 0xC8D0E0, 0x3A3A6A, 3, 3, true),
        [38] = (0xB1F1F8, 0xFFB8D0, 0xFFFFFF, 2, 2, false),
        [39] = (0xFFE03A, 0xE8403A, 0xFFFFFF, 1, 0, true),
        [40] = (0x2A8AD8, 0xFFE03A, 0xF4F4F8, 3, 0, true),
        [41] = (0x6A6A7A, 0xB8E83A, 0x4A4A58, 0, 3, true),
        [42] = (0xA8B0C0, 0x2EEFFF, 0xC8D0DC, 3, 3, false),
        [43] = (0x3AA88A, 0xF0E0B0, 0xF0E0B0, 0, 1, true),
        [44] = (0x2A2A30, 0xFF2F2F, 0xF4F4F4, 1, 0, false),
        [45] = (0x2A2030, 0xC21800, 0x3A3040, 3, 1, false),
        [46] = (0xF4A8B8, 0xC8607A, 0xF8C8D4, 4, 2, false),
        [47] = (0x4AA84A, 0x2A2A2A, 0x6AC86A, 1, 0, true),
        [48] = (0xBABABA, 0xFFFFFF, 0xE0E0E8, 2, 0, false),
        [49] = (0x242424, 0x8A8A94, 0x8A8A94, 4, 0, false),
        [50] = (0xF0F4FA, 0x8AC8F0, 0xFFFFFF, 2, 2, true),
        [51] = (0x2A2A5A, 0xC8D0E0, 0x3A3A6A, 3, 3, true),
    };

    /// <summary>The sheet's resource path and the list positions of head, body, arms and legs; a null path for a skin without sprites.</summary>
    public static (string? Sheet, int Head, int Body, int Arms, int Legs) Entry(int skin) => skin switch
    {
        0 => ("Art/Skin0", 0, 1, 2, 2),
        1 => ("Art/MilesSkin", 0, 1, 2, 2),
        2 => ("Art/GwenSkin", 1, 0, 2, 3),
        3 => ("Art/2099Skin", 0, 1, 2, 3),
        4 => ("Art/SpiderWoman", 0, 1, 2, 3),
        5 => ("Art/SpiderPanda", 0, 1, 2, 3),
        6 => ("Art/NeonSpidey", 0, 1, 2, 3),
        7 => ("Art/Venom", 0, 1, 2, 3),
        8 => ("Art/VoodooDoll", 0, 1, 2, 3),
        9 => ("Art/YanDoll", 0, 1, 2, 3),
        10 => ("Art/GoldenDoll", 0, 2, 1, 3),
        11 => ("Art/AttakOnDolls", 0, 2, 1, 3),
        12 => ("Art/Steve", 0, 1, 2, 3),
        13 => ("Art/NaruDoll1", 0, 1, 2, 3),
        14 => ("Art/IronDoll", 0, 1, 2, 3),
        15 => (null, 0, 0, 0, 0),
        16 => ("Art/Flamingo", 1, 0, 2, 4),
        17 => ("Art/StealthDoll", 1, 0, 3, 5),
        18 => ("Art/Pizza", 1, 0, 2, 5),
        19 => ("Art/PoolDoll2", 1, 0, 2, 4),
        20 => ("Art/GojoDoll", 1, 0, 3, 4),
        21 => ("Art/PokeDoll", 1, 0, 2, 4),
        22 => ("Art/TrollDoll", 1, 0, 2, 4),
        23 => ("Art/SandDoll", 1, 0, 6, 8),
        24 => ("Art/RuffyDoll", 1, 0, 2, 5),
        25 => ("Art/Kakashi", 0, 1, 2, 6),
        26 => ("Art/UniDoll", 1, 0, 3, 4),
        27 => ("Art/MonkeyDoll", 1, 0, 2, 3),
        28 => ("Art/GoblinSkin", 1, 0, 2, 4),
        29 => ("Art/DrDoll", 1, 0, 3, 6),
        30 => ("Art/PumpkinPuppet", 1, 0, 3, 4),
        31 => ("Art/MysterioDoll", 1, 0, 3, 5),
        32 => ("Art/RyukSKin", 1, 0, 3, 5),
        33 => ("Art/ZoroDoll", 1, 0, 3, 4),
        34 => ("Art/GokuDoll", 1, 0, 3, 4),
        35 => ("Art/AstoriDoll", 1, 0, 4, 5),
        36 => ("Art/AdventureDoll", 1, 0, 3, 4),
        37 => ("Art/VornickDoll", 1, 0, 2, 3),
        38 => ("Art/Babydoll", 1, 0, 3, 4),
        39 => ("Art/ComicDoll", 1, 0, 3, 5),
        40 => ("Art/DoraemonDoll", 1, 0, 3, 4),
        41 => ("Art/HeDoll", 1, 0, 3, 5),
        42 => ("Art/IronVornick", 1, 0, 3, 4),
        43 => ("Art/LucaDoll", 1, 0, 3, 4),
        44 => ("Art/MarioNette", 1, 0, 3, 5),
        45 => ("Art/PainDoll", 1, 0, 3, 5),
        46 => ("Art/PiggyDoll", 1, 0, 3, 4),
        47 => ("Art/PixelDoll", 1, 0, 3, 4),
        48 => ("Art/Preciousdoll", 1, 0, 3, 4),
        49 => ("Art/SlenderDoll", 1, 0, 3, 5),
        50 => ("Art/SnowDoll", 1, 0, 3, 5),
        51 => ("Art/VornickDoll", 1, 0, 2, 3),
        _ => (null, 0, 0, 0, 0),
    };

    /// <summary>The look of a skin (the courier for numbers without one).</summary>
    public static DollLook Look(int skin)
    {
        if (skin == 0 || !Looks.TryGetValue(skin, out var l)) return DollLook.Courier;
        var suit = Palette.Hex(l.Suit);
        var accent = Palette.Hex(l.Accent);
        return new DollLook
        {
            Suit = suit,
            SuitDark = Palette.Darken(suit, 0.3f),
            Accent = accent,
            Helmet = Palette.Hex(l.Helmet),
            HelmetStripe = accent,
            ChestMark = l.Chest,
            Crest = l.Crest,
            Satchel = l.Satchel,
        };
    }

    /// <summary>
    /// The sprites of a skin's sheet in list order: head, body, arm and leg at their table positions, the other
    /// positions filled with the same parts so any index the table may use holds a sprite.
    /// </summary>
    public static Sprite[] SheetSprites(int skin, DollSprites parts)
    {
        var (sheet, head, body, arms, legs) = Entry(skin);
        if (sheet == null) return [];
        int length = Math.Max(Math.Max(head, body), Math.Max(arms, legs)) + 1;
        var list = new Sprite[length];
        for (int i = 0; i < length; i++) list[i] = parts.Body;
        list[arms] = arms == legs ? parts.Limb : parts.Arm;
        list[legs] = arms == legs ? parts.Limb : parts.Leg;
        list[body] = parts.Body;
        list[head] = parts.Head;
        return list;
    }

    /// <summary>The recipes of one skin's parts (prefix "skin{n}").</summary>
    public static IReadOnlyList<SpriteRecipe> Recipes(int skin) => DollArt.Recipes(Look(skin), Prefix(skin));

    public static string Prefix(int skin) => $"skin{skin}";
}
