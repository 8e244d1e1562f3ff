/*
 * Keeps each page in its own file: a short plain header followed by zlib-compressed pixels.
 * TryLoad checks the header before inflating and returns null whenever the caller has to paint the
 * page again; Store then writes it under the same key and layout hash. File errors that either
 * method catches go into a shared queue, which the caller empties through TakeProblems.
 */
using System.IO.Compression;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>
/// Painted atlas pages kept on disk so later starts skip the painting. A page is used only when its size and
/// layout hash match; a missing, short or damaged file is painted again and never stops the game.
/// </summary>
public sealed class PageCache
{
    private const uint Magic = 0x31434654; // "TFC1"

    /// <summary>
    /// Worker threads add to this while another thread may be draining it, hence the concurrent
    /// queue.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> problems = new();

    public PageCache(string directory) => Directory = directory;

    public string Directory { get; }

    /// <summary>Problems met since the last call (pages are loaded on worker threads; the caller logs these).</summary>
    public List<string> TakeProblems()
    {
        var list = new List<string>();
        while (problems.TryDequeue(out var p)) list.Add(p);
        return list;
    }

    private void Problem(string text) => problems.Enqueue(text);

    public Image? TryLoad(string key, int width, int height, ulong layout)
    {
        var path = PathOf(key);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file);
            // Fields are read in the order Store writes them. A mismatch means an outdated page,
            // not an error, so no problem is reported.
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != width || reader.ReadInt32() != height || reader.ReadUInt64() != layout)
                return null;
            var image = new Image(width, height);
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            // Demands every pixel byte, so a truncated file throws here instead of giving a
            // half-filled page.
            inflate.ReadExactly(image.Pixels);
            return image;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            Problem($"Content cache: could not read {path}: {e.Message}");
            return null;
        }
    }

    public void Store(string key, Image image, ulong layout)
    {
        var path = PathOf(key);
        // The thread id keeps two threads that store the same key from writing to one temporary
        // file.
        var temp = path + "." + System.Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (var file = File.Create(temp))
            {
                using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(image.Width);
                    writer.Write(image.Height);
                    writer.Write(layout);
                }
                // Closing the compressor writes its last bytes, so it has to end before the flush,
                // with the file left open.
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(image.Pixels);
                file.Flush(flushToDisk: true);
            }
            // The finished file takes the real name only now, so an interrupted write leaves no
            // partial page under it.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem($"Content cache: could not write {path}: {e.Message}");
            try { File.Delete(temp); } catch (Exception) { }
        }
    }

    private string PathOf(string key)
    {
        var safe = string.Concat(key.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_'));
        // Cleaning can make two keys look alike ("a/b" and "a_b"), so a hash of the raw key tells
        // them apart.
        return Path.Combine(Directory, $"{safe}-{SeededRandom.SeedOf(key) & 0xFFFFFFFF:x8}.page");
    }
}
