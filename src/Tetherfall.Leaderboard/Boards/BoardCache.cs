using System.Globalization;
using System.Text;

namespace Tetherfall.Leaderboard.Boards;

/// <summary>
/// A board held in memory in its order, so reads never touch the database. The download reply (the first
/// <see cref="RowsShown"/> rows as UTF-8 text) is built once and reused until a change reaches those rows.
/// Safe for many readers and writers at once.
/// </summary>
public sealed class BoardCache
{
    public const int RowsShown = 1000;

    private readonly object gate = new();
    private readonly Dictionary<string, ScoreEntry> byName = new(StringComparer.Ordinal);
    private readonly SortedSet<ScoreEntry> ordered = new(ScoreOrder.Instance);
    private byte[]? reply;

    /// <summary>The last row of the built reply, or null when it shows every entry.</summary>
    private ScoreEntry? lastShown;

    public int Count
    {
        get { lock (gate) return byName.Count; }
    }

    /// <summary>Replaces everything with the stored board.</summary>
    public void Load(IEnumerable<ScoreEntry> entries)
    {
        lock (gate)
        {
            byName.Clear();
            ordered.Clear();
            foreach (var e in entries)
            {
                if (byName.TryGetValue(e.Name, out var known))
                {
                    if (!e.Beats(known)) continue;
                    ordered.Remove(known);
                }
                byName[e.Name] = e;
                ordered.Add(e);
            }
            reply = null;
        }
    }

    /// <summary>Takes the entry if it beats the name's best; true when the board changed.</summary>
    public bool Offer(ScoreEntry entry)
    {
        lock (gate)
        {
            bool had = byName.TryGetValue(entry.Name, out var old);
            if (had && !entry.Beats(old)) return false;
            if (had) ordered.Remove(old);
            ordered.Add(entry);
            byName[entry.Name] = entry;
            if (Shown(entry) || (had && Shown(old))) reply = null;
            return true;
        }
    }

    /// <summary>Takes a name off the board; true when it was there.</summary>
    public bool Remove(string name)
    {
        lock (gate)
        {
            if (!byName.Remove(name, out var old)) return false;
            ordered.Remove(old);
            if (Shown(old)) reply = null;
            return true;
        }
    }

    /// <summary>The download reply: one "name|score|seconds|text|date|rank" line per row, best first.</summary>
    public byte[] Reply()
    {
        var built = Volatile.Read(ref reply);
        if (built != null) return built;
        lock (gate)
        {
            if (reply != null) return reply;
            var text = new StringBuilder(Math.Min(ordered.Count, RowsShown) * 48);
            int rank = 0;
            ScoreEntry? last = null;
            foreach (var e in ordered)
            {
                if (rank == RowsShown) break;
                AppendRow(text, e, ++rank);
                last = e;
            }
            lastShown = ordered.Count > RowsShown ? last : null;
            var bytes = Encoding.UTF8.GetBytes(text.ToString());
            Volatile.Write(ref reply, bytes);
            return bytes;
        }
    }

    /// <summary>The name's row as in the download, or null when the name is not on the board.</summary>
    public string? Row(string name)
    {
        lock (gate)
        {
            if (!byName.TryGetValue(name, out var e)) return null;
            // the view from the first entry up to this one holds exactly the entries that rank before it, and it
            int rank = ordered.GetViewBetween(ordered.Min, e).Count;
            var text = new StringBuilder(64);
            AppendRow(text, e, rank);
            return text.ToString();
        }
    }

    /// <summary>A snapshot in board order, for tests and the benchmark.</summary>
    public ScoreEntry[] Entries()
    {
        lock (gate) return [.. ordered];
    }

    /// <summary>Whether the entry falls within the rows of the built reply (always true before one is built).</summary>
    private bool Shown(ScoreEntry e)
        => reply == null || lastShown is not { } last || ScoreEntry.Compare(e, last) <= 0;

    /// <summary>The last millisecond a date can show (a row edited by hand may hold anything).</summary>
    private const long LatestTime = 253402300799999L;

    private static void AppendRow(StringBuilder text, ScoreEntry e, int rank)
    {
        var inv = CultureInfo.InvariantCulture;
        var date = DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(e.ReachedAt, 0L, LatestTime)).UtcDateTime;
        // no seconds or text are kept: those two fields stay 0 and empty
        text.Append(e.Name).Append('|')
            .Append(e.Score.ToString(inv)).Append("|0||")
            .Append(date.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", inv)).Append('|')
            .Append(rank.ToString(inv)).Append('\n');
    }
}
