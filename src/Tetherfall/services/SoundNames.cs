/*
 * Supplies the string keys that tie a sound record to the code that plays it. RopeSoundBank builds
 * its three Sound records with WebShot, WebAttach and WebShooting, each with its own volume, so
 * playing code that uses the same constants asks for the same text. The constants hold names only:
 * a scene must still configure a record for a name it wants to use.
 */
namespace Tetherfall.Services;

/// <summary>The names the game plays and stops sounds by; each scene configures the records its objects use.</summary>
public static class SoundNames
{
    public const string Theme = "Theme";
    public const string Forest = "Forest";
    /// <summary>
    /// Differs from Forest by one letter, so the two are separate keys and a record made under one
    /// does not carry the other's name.
    /// </summary>
    public const string Forrest = "Forrest";
    public const string OcIntro = "OcIntro";
    public const string OcSound = "OcSound";
    public const string Gottcha = "Gottcha";
    public const string SpideyFall = "SpideyFall";
    public const string Hit = "Hit";
    public const string Punch = "Punch";
    public const string FastPunch = "FastPunch";
    public const string Shoot = "Shoot";
    public const string Throw = "Throw";
    public const string WebShooting = "WebShooting";
    public const string WebShot = "WebShot";
    public const string WebAttach = "WebAttach";
    public const string Health = "Health";
    public const string Leaves = "Leaves";
    public const string Rhino = "Rhino";
    public const string RhinoStep = "RhinoStep";
    public const string TitanRoar = "TitanRoar";
    public const string TitanStep = "TitanStep";
    public const string WoodCrack = "WoodCrack";
    public const string Bomb = "Bomb";
    public const string EndlessBombs = "EndlessBombs";
    public const string BombThrow = "BombThrow";
    public const string Knifes = "Knifes";
    public const string Laugh1 = "Laugh1";
    public const string Laugh2 = "Laugh2";
    public const string Laugh3 = "Laugh3";
    public const string Laugh4 = "Laugh4";
    public const string Laugh5 = "Laugh5";
    public const string Helicopter = "Helicopter";
}
