/*
 * Holds the fixed credits list and composes the text shown for an entry. CreditsPanel makes a
 * button for each item of All and calls Text when one is chosen. Text picks the wording by
 * language and, where a licence file is named, reads it from disk on each call and appends it, so
 * nothing is cached here.
 */
namespace Tetherfall.Menus;

/// <summary>One entry of the credits: what it is, in both languages, and the licence text shipped beside the game.</summary>
public sealed record CreditsEntry(string Name, string GermanName, string English, string German, string? LicenceFile)
{
    /// <summary>
    /// List order is button order, and an entry's position is the index CreditsPanel.Choose takes.
    /// The buttons stand 100 units apart, so an eighth would end at 140 + 700 + 86 = 926 of the
    /// window's 940 units and a ninth would run out of it.
    /// </summary>
    public static readonly IReadOnlyList<CreditsEntry> All =
    [
        new("Music and sounds", "Musik und Klänge",
            "Every song and every sound in Tetherfall is made by the game itself: its own code composes the music and shapes each sound, and paints every picture, when it first starts. No recording, sample or picture of anyone else is used, so they carry no other licence.",
            "Jedes Lied und jedes Geräusch in Tetherfall macht das Spiel selbst: sein eigener Code komponiert die Musik, formt jeden Klang und malt jedes Bild beim ersten Start. Es werden keine Aufnahmen, Samples oder Bilder anderer verwendet, daher gilt für sie keine andere Lizenz.",
            null),
        new("Fonts", "Schriften",
            "DejaVu Sans and DejaVu Sans Bold, unmodified: Bitstream Vera fonts licence, the DejaVu changes in the public domain.",
            "DejaVu Sans und DejaVu Sans Bold, unverändert: Lizenz der Bitstream-Vera-Schriften, die DejaVu-Änderungen sind gemeinfrei.",
            "content/fonts/LICENSE-DejaVu.txt"),
        new("Raylib-cs", "Raylib-cs",
            "Raylib-cs opens the window, draws and plays the sound: zlib licence.",
            "Raylib-cs öffnet das Fenster, zeichnet und spielt den Ton: zlib-Lizenz.",
            "content/licences/Raylib-cs.txt"),
        new("raylib", "raylib",
            "raylib, the native library inside Raylib-cs: zlib licence.",
            "raylib, die native Bibliothek in Raylib-cs: zlib-Lizenz.",
            "content/licences/raylib.txt"),
        new("Aether.Physics2D", "Aether.Physics2D",
            "Aether.Physics2D moves every body and rope: Microsoft Permissive License (Ms-PL).",
            "Aether.Physics2D bewegt jeden Körper und jedes Seil: Microsoft Permissive License (Ms-PL).",
            "content/licences/Aether.Physics2D.txt"),
    ];

    /// <summary>The entry's words in the language, then its licence text (or where it should have been).</summary>
    public string Text(int language)
    {
        // 0 is English; any other number gives German, here and in the fallback below.
        string words = language == 0 ? English : German;
        if (LicenceFile == null) return words;
        // Starts from the program's own folder, so the working directory does not matter.
        string path = Path.Combine(AppContext.BaseDirectory, LicenceFile);
        string licence;
        try
        {
            licence = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file or folder, or refused access, puts the expected path in the licence's
            // place; other exceptions reach the caller.
            licence = (language == 0 ? "The licence text should be in " : "Der Lizenztext gehört nach ") + path;
        }
        // a lone "." is a blank line in the packaging format the font licence comes in
        var lines = licence.Replace("\r", "").Split('\n').Select(l => l.Trim() == "." ? "" : l);
        return words + "\n\n" + string.Join('\n', lines);
    }
}
