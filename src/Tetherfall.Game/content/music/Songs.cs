/*
 * Holds the game's songs as static SongPlan data and hands a chosen plan to SongRenderer through
 * Render. Each plan pairs a tempo, key and scale with a chord progression built by the Min and Maj
 * helpers of Chord, and has one Sections string per bar, so Bars and the length of Sections must
 * change together. Step patterns, where given, are 16 characters long. Plans loop unless they set
 * Loop to false, as the intros do. Static fields initialise in textual order, so the scale arrays
 * must stay above the plans that read them.
 */
using Tetherfall.Engine.Audio;
using Tetherfall.Services;
using static Tetherfall.Content.Music.Chord;

namespace Tetherfall.Content.Music;

/// <summary>The game's music, written as plans: loops of 30 to 45 seconds and short cut-scene stings.</summary>
public static class Songs
{
    /// <summary>
    /// Scales are semitone offsets above the plan's Key within one octave, in rising order. With
    /// Key 57, the entry 3 means note 60.
    /// </summary>
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    /// <summary>
    /// Differs from Minor only in its sixth step, 9 instead of 8. The menu needs that note: a major
    /// chord on 5 has its third at 5 + 4 = 9.
    /// </summary>
    private static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    /// <summary>
    /// Five notes, without the 5 and 11 of the full major scale. The forest progressions still
    /// reach those through Maj(5), rooted on 5, and Maj(7), whose third is 11.
    /// </summary>
    private static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];
    private static readonly int[] MinorPentatonic = [0, 3, 5, 7, 10];

    /// <summary>
    /// Keeps no clip here, so a caller that plays a song repeatedly should hold on to the result.
    /// </summary>
    public static AudioClip Render(SongPlan plan) => SongRenderer.Render(plan);

    /// <summary>Calm and warm: bells over a soft pad, drums join late.</summary>
    public static readonly SongPlan Menu = new()
    {
        Name = SoundNames.MenuTheme, Bpm = 96, Key = 50, Scale = Dorian, Bars = 16, Seed = 11,
        Progression = [Min(0), Maj(5), Min(0), Maj(10)],
        Sections = ["PA", "PA", "PA", "PAX", "PAKH", "PAKH", "PAKHB", "PAKHB", "PAKHBL", "PAKHBL", "PAKHBL", "PAKHBL", "PAKHBSL", "PAKHBSL", "PAKHBSL", "PAKHBSLX"],
        KickPattern = "x.......x.......", SnarePattern = "....x.......x...", HatPattern = "..x...x...x...x.", BassPattern = "x.......x...x...",
        ArpSound = Instrument.Bell, LeadSound = Instrument.Pluck, ArpRate = 2, Swing = 0.15f,
    };

    /// <summary>The chase: driving minor groove, pulse lead in the second half.</summary>
    public static readonly SongPlan City = new()
    {
        Name = SoundNames.CityTheme, Bpm = 124, Key = 57, Scale = Minor, Bars = 16, Seed = 23,
        Progression = [Min(0), Maj(8), Maj(3), Maj(10)],
        Sections = ["PAKH", "PAKH", "PAKHB", "PAKHBX", "KSHBPA", "KSHBPA", "KSHBPA", "KSHBPAX", "KSHBPAL", "KSHBPAL", "KSHBPAL", "KSHBPALX", "KSHBPL", "KSHBPL", "KSHBPAL", "KSHBPALX"],
        KickPattern = "x.....x.x.......", SnarePattern = "....o.......o...", HatPattern = "x-x-x-x-x-x-x-x-", BassPattern = "x.xx..x.x.xx..x.",
        ArpRate = 1,
    };

    /// <summary>The story: heroic minor with brass.</summary>
    public static readonly SongPlan Story = new()
    {
        Name = SoundNames.Theme, Bpm = 110, Key = 52, Scale = Minor, Bars = 16, Seed = 37,
        Progression = [Min(0), Min(5), Maj(8), Maj(7)],
        Sections = ["PA", "PAK", "PAKH", "PAKHX", "PAKSHB", "PAKSHB", "PAKSHBL", "PAKSHBLX", "PAKSHBL", "PAKSHBL", "PAKSHBL", "PAKSHBLX", "PKSHBL", "PKSHBL", "PAKSHBL", "PAKSHBLX"],
        KickPattern = "x.......x.x.....", SnarePattern = "....x.......x...", HatPattern = "x.x.x.x.x.x.x.x.", BassPattern = "x...x...x...x.x.",
        LeadSound = Instrument.Brass, ArpRate = 2,
    };

    /// <summary>The forest run: bright, plucky, light drums with claps.</summary>
    public static readonly SongPlan ForestRun = new()
    {
        Name = SoundNames.Forest, Bpm = 100, Key = 55, Scale = MajorPentatonic, Bars = 16, Seed = 41,
        Progression = [Maj(0), Min(9), Maj(5), Maj(7)],
        Sections = ["PA", "PA", "PAH", "PAHX", "PAKSH", "PAKSH", "PAKSHB", "PAKSHB", "PAKSHBL", "PAKSHBL", "PAKSHBL", "PAKSHBLX", "PAKHBL", "PAKHBL", "PAKSHBL", "PAKSHBLX"],
        KickPattern = "x.......x..x....", SnarePattern = "....x.......x...", HatPattern = "x.xxx.xxx.xxx.xx", BassPattern = "x..x..x.x..x..x.",
        SnareSound = Instrument.Clap, LeadSound = Instrument.Bell, ArpSound = Instrument.Pluck, ArpRate = 1, Swing = 0.1f,
    };

    /// <summary>
    /// The giant's drums and brass. The titan starts it over the forest theme as the run begins, so it keeps the
    /// theme's tempo, key, swing, chords and length and plays none of its parts: the two sound as one heavier song.
    /// </summary>
    public static readonly SongPlan TitanChase = new()
    {
        Name = SoundNames.Forrest, Bpm = 100, Key = 55, Scale = MajorPentatonic, Bars = 16, Seed = 53,
        Progression = [Maj(0), Min(9), Maj(5), Maj(7)],
        Sections = ["K", "K", "KB", "KBX", "KSB", "KSB", "KSBL", "KSBLX", "KSBL", "KSBL", "KSBL", "KSBLX", "KSB", "KSB", "KSBL", "KSBLX"],
        KickPattern = "x..x..x.x.....x.", SnarePattern = "....x.......x..x", BassPattern = "x.......x.x.....",
        LeadSound = Instrument.Brass, Swing = 0.1f,
    };

    /// <summary>The arena: tense and punchy.</summary>
    public static readonly SongPlan Arena = new()
    {
        Name = SoundNames.ArenaTheme, Bpm = 128, Key = 54, Scale = Minor, Bars = 16, Seed = 67,
        Progression = [Min(0), Maj(10), Maj(8), Maj(10)],
        Sections = ["PKH", "PKH", "PKHB", "PKHBX", "KSHBPA", "KSHBPA", "KSHBPA", "KSHBPAX", "KSHBPL", "KSHBPL", "KSHBPAL", "KSHBPALX", "KSHBPAL", "KSHBPAL", "KSHBPAL", "KSHBPALX"],
        KickPattern = "x...x...x...x...", SnarePattern = "....o.......o...", HatPattern = "--x---x---x---x-", BassPattern = "x.x.x.x.x.x.x.xx",
        ArpRate = 1,
    };

    /// <summary>
    /// Shares key and scale with City but runs at 120, not 124; at four beats a bar its 4 bars last
    /// 8 seconds. The drum and bass patterns are left at SongPlan's defaults.
    /// </summary>
    public static readonly SongPlan CityIntro = new()
    {
        Name = SoundNames.IntroCity, Bpm = 120, Key = 57, Scale = Minor, Bars = 4, Seed = 71, Loop = false,
        Progression = [Min(0), Maj(8), Maj(10), Maj(7)],
        Sections = ["P", "PA", "PAKH", "PAKSHX"],
        ArpRate = 1,
    };

    /// <summary>
    /// Keeps the tempo, key, scale and lead and arp sounds of ForestRun, so change them together.
    /// Three bars, three chords and three sections: 12 beats at 100, about 7 seconds.
    /// </summary>
    public static readonly SongPlan ForestIntro = new()
    {
        Name = SoundNames.IntroForest, Bpm = 100, Key = 55, Scale = MajorPentatonic, Bars = 3, Seed = 73, Loop = false,
        Progression = [Maj(0), Maj(5), Maj(7)],
        Sections = ["PA", "PAL", "PAL"],
        LeadSound = Instrument.Bell, ArpSound = Instrument.Pluck, ArpRate = 2,
    };

    /// <summary>
    /// The slowest and lowest plan: Key 45 is an octave under City's 57. The closing Maj(7) has its
    /// third at 11, outside Minor, which gives the ending its tension.
    /// </summary>
    public static readonly SongPlan BossIntro = new()
    {
        Name = SoundNames.IntroBoss, Bpm = 90, Key = 45, Scale = Minor, Bars = 4, Seed = 79, Loop = false,
        Progression = [Min(0), Maj(8), Min(5), Maj(7)],
        Sections = ["PK", "PKL", "PKSL", "PKSLX"],
        KickPattern = "x.......x.......", LeadSound = Instrument.Brass,
    };
}
