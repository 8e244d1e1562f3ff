namespace Tetherfall.Content.Music;

/// <summary>
/// A song described by its feel: tempo, key, chords per bar, which parts play in which bars, drum grooves and
/// a seed for the melody. The arranger turns it into notes; the renderer into a clip.
/// </summary>
public sealed record SongPlan
{
    public required string Name { get; init; }
    public required float Bpm { get; init; }
    /// <summary>MIDI note of the key's root (57 = A3).</summary>
    public required int Key { get; init; }
    /// <summary>The scale as semitones above the root; the melody walks on it.</summary>
    public required int[] Scale { get; init; }
    /// <summary>One chord per bar, repeated to fill the song.</summary>
    public required Chord[] Progression { get; init; }
    public required int Bars { get; init; }
    /// <summary>Loops join the end back to the start (tails wrap round); stings ring out.</summary>
    public bool Loop { get; init; } = true;
    /// <summary>Per bar, the parts playing: letters K kick, S snare, H hats, B bass, P pad, A arpeggio, L lead, X fill on the bar's end.</summary>
    public required string[] Sections { get; init; }
    /// <summary>Sixteen-step patterns ("x" hit, "o" accent, "." rest).</summary>
    public string KickPattern { get; init; } = "x...x...x...x...";
    public string SnarePattern { get; init; } = "....x.......x...";
    public string HatPattern { get; init; } = "x.x.x.x.x.x.x.x.";
    public string BassPattern { get; init; } = "x.x.x.x.x.x.x.x.";
    public Instrument LeadSound { get; init; } = Instrument.Lead;
    public Instrument ArpSound { get; init; } = Instrument.Pluck;
    public Instrument SnareSound { get; init; } = Instrument.Snare;
    /// <summary>Arpeggio rate in steps per note (1 = sixteenths, 2 = eighths).</summary>
    public int ArpRate { get; init; } = 2;
    public float Swing { get; init; }
    public ulong Seed { get; init; } = 1;

    public float StepSeconds => 60f / Bpm / 4f;

    public float Seconds => Bars * 16 * StepSeconds;

    public bool Has(int bar, char part) => Sections[bar % Sections.Length].Contains(part);
}
