namespace Tetherfall.Services;

/// <summary>
/// Every sound and song name the game plays and stops sounds by, exactly as callers pass them; each scene configures
/// the records its objects use, and the content kit makes one sound for each name.
/// </summary>
public static class SoundNames
{
    public const string WebShot = "WebShot";
    public const string WebAttach = "WebAttach";
    public const string WebShooting = "WebShooting";
    public const string Shoot = "Shoot";
    public const string Hit = "Hit";
    public const string Punch = "Punch";
    public const string FastPunch = "FastPunch";
    public const string Throw = "Throw";
    public const string Bomb = "Bomb";
    public const string EndlessBombs = "EndlessBombs";
    public const string Helicopter = "Helicopter";
    public const string OcSound = "OcSound";
    public const string OcIntro = "OcIntro";
    public const string Gottcha = "Gottcha";
    public const string SpideyFall = "SpideyFall";
    public const string Health = "Health";
    public const string Leaves = "Leaves";
    public const string Rhino = "Rhino";
    public const string RhinoStep = "RhinoStep";
    public const string TitanRoar = "TitanRoar";
    public const string TitanStep = "TitanStep";
    public const string WoodCrack = "WoodCrack";
    public const string BombThrow = "BombThrow";
    public const string Knifes = "Knifes";
    public const string Laugh1 = "Laugh1";
    public const string Laugh2 = "Laugh2";
    public const string Laugh3 = "Laugh3";
    public const string Laugh4 = "Laugh4";
    public const string Laugh5 = "Laugh5";

    /// <summary>The menu's theme.</summary>
    public const string MenuTheme = "MenuTheme";
    /// <summary>The endless city chase's theme.</summary>
    public const string CityTheme = "CityTheme";
    /// <summary>The story scenes' theme, also what returns after a cut scene.</summary>
    public const string Theme = "Theme";
    /// <summary>The endless forest's theme.</summary>
    public const string Forest = "Forest";
    /// <summary>The titan's chase music in the forest.</summary>
    public const string Forrest = "Forrest";
    /// <summary>The fighting arena's theme.</summary>
    public const string ArenaTheme = "ArenaTheme";
    /// <summary>Cut-scene intro stings.</summary>
    public const string IntroCity = "IntroCity";
    public const string IntroForest = "IntroForest";
    public const string IntroBoss = "IntroBoss";

    public static readonly IReadOnlyList<string> Effects =
    [
        WebShot, WebAttach, WebShooting, Shoot, Hit, Punch, FastPunch, Throw, Bomb, EndlessBombs, Helicopter,
        OcSound, OcIntro, Gottcha, SpideyFall, Health, Leaves, Rhino, RhinoStep, TitanRoar, TitanStep, WoodCrack,
        BombThrow, Knifes, Laugh1, Laugh2, Laugh3, Laugh4, Laugh5,
    ];

    public static readonly IReadOnlyList<string> Music =
        [MenuTheme, CityTheme, Theme, Forest, Forrest, ArenaTheme, IntroCity, IntroForest, IntroBoss];

    /// <summary>Sounds meant to repeat seamlessly (their records loop where looping applies).</summary>
    public static readonly IReadOnlyList<string> Loops = [Helicopter, MenuTheme, CityTheme, Theme, Forest, Forrest, ArenaTheme];

    public static IEnumerable<string> All => Effects.Concat(Music);
}
