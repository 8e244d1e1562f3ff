namespace Tetherfall.Engine.Storage;

/// <summary>
/// What a store file gave: the values that fit, and a short account of everything left out (values that fit no
/// section, the wrong type, numbers out of range, a key given twice, where the file breaks off).
/// </summary>
internal sealed class StoreReading
{
    /// <summary>How many left-out values the account names; the rest are counted.</summary>
    public const int NamedProblems = 6;

    private readonly List<string> named = new();

    public StoreContents Contents { get; } = new();

    /// <summary>Values read into <see cref="Contents"/>.</summary>
    public int Values => Contents.Count;

    /// <summary>Values or parts of the file that could not be used.</summary>
    public int Problems { get; private set; }

    /// <summary>The file holds nothing at all (no bytes, or only blanks).</summary>
    public bool Empty { get; set; }

    /// <summary>Why no part of the file could be read, when none could.</summary>
    public string? Unreadable { get; set; }

    public bool Clean => Problems == 0 && Unreadable == null;

    public void Problem(string description)
    {
        Problems++;
        if (named.Count < NamedProblems) named.Add(description);
    }

    /// <summary>The left-out parts in a few words, for the one log line.</summary>
    public string Account()
    {
        string list = string.Join("; ", named);
        int more = Problems - named.Count;
        return more > 0 ? $"{list}; and {more} more" : list;
    }
}
