/*
 * Store writes a clip to a file named after it, and TryLoad reads it back or returns null so the
 * caller can render it. A file is a 16-byte header (magic, rate, channels, sample count) followed
 * by zlib-packed deltas. Expected file errors are queued rather than thrown, and TakeProblems
 * empties that queue.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Content.Sound;

/// <summary>
/// Rendered clips kept on disk as 16-bit samples (what the sound device plays anyway), stored as differences
/// between neighbours so they pack small. A missing, short or damaged file is rendered again; problems are
/// collected for the caller to log.
/// </summary>
public sealed class ClipCache(string directory)
{
    private const uint Magic = 0x32434C43; // "CLC2"

    private readonly ConcurrentQueue<string> problems = new();

    public string Directory { get; } = directory;

    public List<string> TakeProblems()
    {
        var list = new List<string>();
        while (problems.TryDequeue(out var p)) list.Add(p);
        return list;
    }

    public AudioClip? TryLoad(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            // A wrong magic or an impossible header counts as a plain miss and queues no problem.
            if (reader.ReadUInt32() != Magic) return null;
            int rate = reader.ReadInt32(), channels = reader.ReadInt32(), count = reader.ReadInt32();
            // The count is checked before it sizes the array; the limit allows 100 MB of samples.
            if (rate <= 0 || channels is < 1 or > 2 || count < 0 || count > 50_000_000) return null;
            var deltas = new short[count];
            // The reader has taken exactly the header's 16 bytes, so the packed data starts at the
            // file's current position.
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(MemoryMarshal.AsBytes(deltas.AsSpan()));
            short v = 0;
            for (int i = 0; i < count; i++)
            {
                // Wrapping undoes the wrapping in Store: from 30000 to -30000 the delta -60000 is
                // kept as 5536, and 30000 + 5536 wraps back to -30000.
                v = unchecked((short)(v + deltas[i]));
                deltas[i] = v;
            }
            return new AudioClip(name, rate, channels, deltas);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            problems.Enqueue($"Content cache: could not read {path}: {e.Message}");
            return null;
        }
    }

    public void Store(AudioClip clip)
    {
        var path = PathOf(clip.Name);
        // The thread id keeps two threads of this process that store the same clip from writing to
        // one temporary file.
        var temp = path + "." + System.Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var file = File.Create(temp))
            {
                using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(clip.SampleRate);
                    writer.Write(clip.Channels);
                    writer.Write(clip.Pcm.Length);
                }
                var deltas = new short[clip.Pcm.Length];
                short last = 0;
                for (int i = 0; i < deltas.Length; i++)
                {
                    short v = clip.Pcm[i];
                    deltas[i] = unchecked((short)(v - last));
                    last = v;
                }
                // Disposing the stream writes the end of the zlib data, so it has to close before
                // the flush to disk.
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(MemoryMarshal.AsBytes(deltas.AsSpan()));
                file.Flush(flushToDisk: true);
            }
            // The move comes once the file is complete and closed, so a write that fails midway
            // leaves the existing clip file alone.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Enqueue($"Content cache: could not write {path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { }
        }
    }

    /// <summary>
    /// Names such as "a b" and "a_b" both become "a_b"; the suffix, taken from the full name's
    /// seed, is there to tell them apart.
    /// </summary>
    private string PathOf(string name)
        => Path.Combine(Directory, string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')) + $"-{Painting.SeededRandom.SeedOf(name) & 0xFFFFFFFF:x8}.clip");
}
