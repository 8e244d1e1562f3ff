using System.Globalization;

namespace Tetherfall.Services;

/// <summary>
/// Every key the game keeps in the store, with its type and the default its readers use. Code reads and writes
/// through these instead of spelling keys out; each key is used with one type only.
/// </summary>
public static class StoredKeys
{
    /// <summary>Skin numbers run from 0 to this count minus one.</summary>
    public const int SkinCount = 52;

    /// <summary>Coins owned.</summary>
    public static readonly IntKey Money = new("Money", 0);

    /// <summary>Best city score.</summary>
    public static readonly IntKey Best = new("Best", 0);

    /// <summary>Best forest score.</summary>
    public static readonly IntKey BestForest = new("BestForest", 0);

    /// <summary>Points of the last city run.</summary>
    public static readonly IntKey Points = new("Points", 0);

    /// <summary>Points of the last forest run.</summary>
    public static readonly IntKey PointsForest = new("PointsForest", 0);

    /// <summary>Selected endless map: 0 city, 1 forest.</summary>
    public static readonly IntKey Forest = new("Forest", 0);

    /// <summary>1 once the forest map is bought.</summary>
    public static readonly IntKey NewMap = new("NewMap", 0);

    /// <summary>Difficulty of the running game.</summary>
    public static readonly IntKey Difficulty = new("Difficulty", 0);

    /// <summary>The scene that Continue reopens; the menu reads it with 1 when absent.</summary>
    public static readonly IntKey CurrentScene = new("CurrentScene", 1);

    /// <summary>1 while the cut scene of the current scene chain has been played.</summary>
    public static readonly IntKey CutScene = new("CutScene", 0);

    /// <summary>Music slider value (not decibels); 120 when absent.</summary>
    public static readonly FloatKey MusicVol = new("MusicVol", 120f);

    /// <summary>Effects slider value (not decibels); 160 when absent.</summary>
    public static readonly FloatKey SFXVol = new("SFXVol", 160f);

    /// <summary>0 English, any other value German.</summary>
    public static readonly IntKey Language = new("Language", 0);

    /// <summary>1 once a language has been chosen.</summary>
    public static readonly IntKey InitLanguage = new("InitLanguage", 0);

    /// <summary>1 once the tutorial has been entered.</summary>
    public static readonly IntKey Beginner = new("Beginner", 0);

    /// <summary>Number of the selected skin.</summary>
    public static readonly IntKey Skin = new("Skin", 0);

    /// <summary>1 once the hidden coin bonus has been paid.</summary>
    public static readonly IntKey SecretMoney = new("SecretMoney", 0);

    /// <summary>Unlocks the skin button of type 8.</summary>
    public static readonly IntKey Voodoo = new("Voodoo", 0);

    /// <summary>Unlocks the skin button of type 4 when greater than 0.</summary>
    public static readonly IntKey StoryD = new("StoryD", 0);

    /// <summary>Unlocks the skin button of type 6 when greater than 0.</summary>
    public static readonly IntKey StoryE = new("StoryE", 0);

    /// <summary>
    /// The player's name on the online leaderboard. Its default "null" is the test for a name not chosen yet;
    /// readers that use the name read it with <see cref="PlayerNameForUse"/> as the default.
    /// </summary>
    public static readonly TextKey PlayerName = new("playerName", NoPlayerName);

    public const string NoPlayerName = "null";
    public const string PlayerNameForUse = "";

    private static readonly IntKey[] OwnedSkins = MakeOwnedSkins();

    /// <summary>"Skin" followed by the skin number in decimal: 1 when that skin is owned. Not the same key as <see cref="Skin"/>.</summary>
    public static IntKey SkinOwned(int skin)
        => skin >= 0 && skin < SkinCount ? OwnedSkins[skin] : new IntKey(OwnedName(skin), 0);

    /// <summary>Every fixed key (the owned-skin keys are made by <see cref="SkinOwned"/>).</summary>
    public static IReadOnlyList<string> AllNames { get; } =
    [
        Money.Name, Best.Name, BestForest.Name, Points.Name, PointsForest.Name, Forest.Name, NewMap.Name,
        Difficulty.Name, CurrentScene.Name, CutScene.Name, MusicVol.Name, SFXVol.Name, Language.Name,
        InitLanguage.Name, Beginner.Name, Skin.Name, SecretMoney.Name, Voodoo.Name, StoryD.Name, StoryE.Name,
        PlayerName.Name,
    ];

    private static string OwnedName(int skin) => "Skin" + skin.ToString(CultureInfo.InvariantCulture);

    private static IntKey[] MakeOwnedSkins()
    {
        var keys = new IntKey[SkinCount];
        for (int i = 0; i < SkinCount; i++) keys[i] = new IntKey(OwnedName(i), 0);
        return keys;
    }
}
