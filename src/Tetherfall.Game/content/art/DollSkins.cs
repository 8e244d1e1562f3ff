using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>
/// The doll's skins: an original look per skin number (<see cref="SkinLooks"/>), and the sprite sheets the skin
/// table names, with the head, body, arm and leg at the list positions that table gives.
/// </summary>
public static class DollSkins
{
    public const int Count = 52;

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
    public static DollLook Look(int skin) => SkinLooks.For(skin);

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
