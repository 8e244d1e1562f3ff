/*
 * Generates random store files and random values, and checks properties that must hold for all of
 * them. Generators build up from keys and values through sections to a whole document, which is
 * then turned into possibly damaged bytes. The first test runs `StoreReader` and `WriteJson` in
 * memory, the second opens a `KeyValueStore` on a real file, and the third compares a reopened
 * store with one that has no file. Where a sample returns a word, the library tallies the words to
 * the test output, showing how often each outcome occurred.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Storage;
using Xunit.Abstractions;

namespace Tetherfall.Engine.Tests.Storage;

/// <summary>
/// Store files made at random from the store's own layout, bent out of shape (values of every kind in every
/// place, cut short, stray bytes, byte-order marks), then read: nothing throws, what is read survives a save whole,
/// and a file that is not read in full is kept.
/// </summary>
public sealed class StoreFuzzTests(ITestOutputHelper output)
{
    /// <summary>
    /// Three fixed names make repeated keys likely. The generators must stay in this order, since
    /// static fields are initialized from top to bottom and each uses those above it.
    /// </summary>
    private static readonly Gen<string> Key = Gen.OneOf(Gen.Const("Money"), Gen.Const("Best"), Gen.Const("Skin"), Gen.String[Gen.Char, 0, 6]);

    /// <summary>
    /// Yields raw JSON text, not always valid: the sixth choice puts quotes round a string without
    /// escaping it, so a quote or backslash inside can break the document.
    /// </summary>
    private static readonly Gen<string> Value = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.Long.Select(l => l.ToString(CultureInfo.InvariantCulture)),
        Gen.Double.Select(d => d.ToString("R", CultureInfo.InvariantCulture)),
        Gen.Float.Select(f => f.ToString("R", CultureInfo.InvariantCulture)),
        Gen.String.Select(s => JsonSerializer.Serialize(s)),
        Gen.String[Gen.Char, 0, 6].Select(s => "\"" + s + "\""),
        Gen.OneOf(Gen.Const("true"), Gen.Const("null"), Gen.Const("\"\\ud800\""), Gen.Const("{}"), Gen.Const("[1, [2, {\"a\": 3}]]"), Gen.Const("1e39")));

    private static readonly Gen<string> Section = Gen.Select(Key, Value).Array[0, 8]
        .Select(pairs => "{" + string.Join(", ", pairs.Select(p => JsonSerializer.Serialize(p.Item1) + ": " + p.Item2)) + "}");

    /// <summary>
    /// One part in five has a plain value where a section belongs, and a random key can stand in
    /// for a section name.
    /// </summary>
    private static readonly Gen<string> Document = Gen.Select(
            Gen.OneOf(Gen.Const("int"), Gen.Const("float"), Gen.Const("text"), Key),
            Gen.Frequency((4, Section), (1, Value)))
        .Array[0, 5]
        .Select(parts => "{" + string.Join(", ", parts.Select(p => JsonSerializer.Serialize(p.Item1) + ": " + p.Item2)) + "}");

    /// <summary>A document, then one of: as it is, cut short, a stray byte put in, a byte-order mark before it, a byte changed.</summary>
    private static readonly Gen<byte[]> File = Gen.Select(Document, Gen.Int[0, 4], Gen.Int[0, int.MaxValue], Gen.Byte).Select(t =>
    {
        var (doc, how, where, b) = t;
        var bytes = Encoding.UTF8.GetBytes(doc);
        // Ranges from 0 to the length itself, so a cut can keep everything and a stray byte can
        // land at the end. For "{}" and `where` = 5, `at` is 5 % 3 = 2.
        int at = where % (bytes.Length + 1);
        return how switch
        {
            1 => bytes[..at],
            2 => [.. bytes[..at], b, .. bytes[at..]],
            3 => [0xEF, 0xBB, 0xBF, .. bytes],
            4 when bytes.Length > 0 => bytes.Select((x, i) => i == at % bytes.Length ? b : x).ToArray(),
            _ => bytes,
        };
    });

    [Fact]
    public void Whatever_a_file_holds_reading_it_never_fails_and_what_is_read_is_written_back_whole()
    {
        File.Sample(bytes =>
        {
            var reading = StoreReader.Read(bytes);
            var written = new MemoryStream();
            reading.Contents.WriteJson(written);
            var again = StoreReader.Read(written.ToArray());
            // Whatever was salvaged must be written in a form that reads back without complaint,
            // even if the source was broken.
            Assert.True(again.Clean);
            Same(reading.Contents, again.Contents);
            if (reading.Unreadable != null || reading.Empty) Assert.Equal(0, reading.Values);
            // The order of the tests matters: empty and unreadable files are singled out before
            // `Clean` and `Values` sort the others.
            return reading.Empty ? "empty" : reading.Unreadable != null ? "unreadable" : reading.Clean ? "clean" : reading.Values > 0 ? "read in part" : "nothing fits";
        }, output.WriteLine, iter: 20_000);
    }

    [Fact]
    public void Whatever_a_file_holds_the_store_opens_keeps_the_file_when_it_says_so_and_the_next_start_is_clean()
    {
        File.Sample(bytes =>
        {
            var dir = Directory.CreateTempSubdirectory("tf-fuzz-").FullName;
            try
            {
                string path = Path.Combine(dir, "store.json");
                System.IO.File.WriteAllBytes(path, bytes);
                var log = new Log(toStandardError: false);
                StoreContents read;
                string? line;
                using (var store = new KeyValueStore(path, log))
                {
                    Assert.True(log.Recent.Count <= 1);
                    line = log.Recent.SingleOrDefault();
                    var asides = Directory.GetFiles(dir, "store.json.unreadable-*");
                    if (line == null || line.Contains("empty file")) Assert.Empty(asides);
                    else Assert.Equal(bytes, System.IO.File.ReadAllBytes(Assert.Single(asides)));
                    // Reads what the store left at its path. If the file was moved away, an empty
                    // array stands in for it and gives empty contents.
                    read = StoreReader.Read(System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : []).Contents;
                    store.SetInt("Saved", 1);
                }
                var reopened = StoreReader.Read(System.IO.File.ReadAllBytes(path));
                Assert.True(reopened.Clean);
                // Takes the added value out again, and fails if it was not saved.
                Assert.True(reopened.Contents.Ints.Remove("Saved"));
                // A random key may itself be "Saved"; the store has overwritten that one, so it
                // must leave this side too.
                read.Remove("Saved");
                Same(read, reopened.Contents);
                return line == null ? "clean" : line.Contains("empty file") ? "empty" : line.Contains("in full") ? "read in part, copied aside" : "moved aside";
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }, output.WriteLine, iter: 600);
    }

    [Fact]
    public void Any_values_written_come_back_after_a_restart()
    {
        var values = Gen.Select(Gen.String, Gen.OneOf(Gen.Int.Select(i => (object)i), Gen.Float.Select(f => (object)f), Gen.String.Select(s => (object)s))).Array[0, 30];
        values.Sample(pairs =>
        {
            var dir = Directory.CreateTempSubdirectory("tf-fuzz-").FullName;
            try
            {
                string path = Path.Combine(dir, "store.json");
                var log = new Log(toStandardError: false);
                // Has no path and serves as the model: both stores get the same calls, so repeated
                // keys and changes of type have to end the same way in each.
                var expected = new KeyValueStore(null, log);
                using (var store = new KeyValueStore(path, log))
                {
                    foreach (var (key, value) in pairs)
                        foreach (var s in new[] { store, expected })
                            switch (value)
                            {
                                case int i: s.SetInt(key, i); break;
                                case float f: s.SetFloat(key, f); break;
                                default: s.SetString(key, (string)value); break;
                            }
                }
                var back = new KeyValueStore(path, new Log(toStandardError: false));
                foreach (var (key, _) in pairs)
                {
                    // Each key is read as all three types, so a value that came back under the
                    // wrong type is caught as well.
                    Assert.Equal(expected.GetInt(key, -7), back.GetInt(key, -7));
                    Assert.Equal(expected.GetFloat(key, -7f), back.GetFloat(key, -7f));
                    Assert.Equal(expected.GetString(key, "\0"), back.GetString(key, "\0"));
                }
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }, iter: 1_000);
    }

    /// <summary>
    /// Sorts both sides first, because the order of entries carries no meaning. Ordinal comparison
    /// tells any two different keys apart, which a culture's rules might not do for random
    /// characters.
    /// </summary>
    private static void Same(StoreContents a, StoreContents b)
    {
        Assert.Equal(a.Ints.OrderBy(p => p.Key, StringComparer.Ordinal), b.Ints.OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.Equal(a.Floats.OrderBy(p => p.Key, StringComparer.Ordinal), b.Floats.OrderBy(p => p.Key, StringComparer.Ordinal));
        Assert.Equal(a.Texts.OrderBy(p => p.Key, StringComparer.Ordinal), b.Texts.OrderBy(p => p.Key, StringComparer.Ordinal));
    }
}
