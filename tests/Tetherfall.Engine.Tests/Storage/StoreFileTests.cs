/*
 * Feeds the store hand-written files that are damaged or oddly laid out, and checks what it keeps,
 * logs and preserves. The `Files` table drives the main test: each row is written to disk, opened,
 * compared through `Check`, saved with one more value and opened again. One log serves both
 * openings, so a second complaint would show up in its count. The remaining tests cover size, the
 * length of the log line, and a file that can't be set aside.
 */
using System.Text;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Engine.Tests.Storage;

/// <summary>Unusual store files: what each keeps, what the one log line names, and that the file survives the next save.</summary>
public sealed class StoreFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tf-storefile-").FullName;
    private readonly Log log = new(toStandardError: false);

    private string StorePath => Path.Combine(dir, "store.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// `None` leaves no second file. `Moved` leaves nothing at the store's path until the next
    /// save, and is expected where no value fits. `Copied` leaves the file in place beside its
    /// copy, and is expected where some values fit.
    /// </summary>
    public enum Aside { None, Moved, Copied }

    /// <summary>
    /// File text, the values it must give ("i:Key=1 f:Key=0.5 t:Key=text", "-:Key" for a key that must be absent),
    /// the words the log line must hold ("|" between them; empty for no line), and how the file is set aside.
    /// </summary>
    public static TheoryData<string, string, string, string, Aside> Files => new()
    {
        { "flat layout", """{"Money": 500, "Best": 900}""", "-:Money -:Best", "\"Money\" = 500|\"Best\" = 900", Aside.Moved },
        { "sections of the wrong type", """{"int": [1, 2], "float": {"MusicVol": 120}, "text": 5}""", "f:MusicVol=120", "section \"int\" is a list|section \"text\" is a number", Aside.Copied },
        { "ints out of range", """{"int": {"Money": 1234.5, "Best": 3000000000, "Points": 77}}""", "i:Points=77 -:Money -:Best", "\"Money\" = 1234.5|\"Best\" = 3000000000", Aside.Copied },
        { "a text in the int section", """{"int": {"Money": "500", "Best": 900}, "text": {"playerName": "Ann"}}""", "i:Best=900 t:playerName=Ann -:Money", "\"Money\" = \"500\"", Aside.Copied },
        { "a float beyond range", """{"float": {"V": 1e39, "W": 0.5}}""", "f:W=0.5 -:V", "\"V\" = 1e39", Aside.Copied },
        { "containers as values", """{"int": {"A": {"x": 1}, "B": [1], "C": 3}}""", "i:C=3 -:A -:B", "\"A\" = an object|\"B\" = a list", Aside.Copied },
        { "a byte-order mark", "\uFEFF{\"int\": {\"Money\": 5}}", "i:Money=5", "", Aside.None },
        { "comments and trailing commas", "{\"int\": {\"Money\": 5, /* edited */ },}", "i:Money=5", "", Aside.None },
        { "duplicate sections", """{"int": {"A": 1}, "text": {"T": "t"}, "int": {"B": 2}}""", "i:A=1 i:B=2 t:T=t", "", Aside.None },
        { "a key given twice", """{"int": {"A": 1, "A": 2}, "float": {"A": 0.5}}""", "f:A=0.5", "\"A\" is given twice", Aside.Copied },
        { "truncated after a whole value", """{"int": {"Money": 12, "Best": 900}, "text": {"name": "Ann""", "i:Money=12 i:Best=900 -:name", "cut short or not valid JSON from byte", Aside.Copied },
        { "truncated in a number", """{"int": {"Money": 12, "Best": 90""", "i:Money=12 -:Best", "cut short", Aside.Copied },
        { "garbage after the store", """{"int": {"Money": 12}} trailing""", "i:Money=12", "not valid JSON from byte 23", Aside.Copied },
        { "a lone surrogate", """{"text": {"name": "\ud800", "ok": "\ud83d\ude00"}}""", "t:ok=\U0001F600 -:name", "\"name\"", Aside.Copied },
        { "empty", "", "-:Money", "was an empty file", Aside.None },
        { "blank", "  \n\t ", "-:Money", "was an empty file", Aside.None },
        { "not an object", "[1, 2, 3]", "-:Money", "could not be read (it is not a JSON object)", Aside.Moved },
        { "not JSON", "Money=500", "-:Money", "could not be read", Aside.Moved },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void An_unusual_file_keeps_what_fits_names_the_rest_and_survives_the_next_save(string what, string text, string expected, string logged, Aside aside)
    {
        // Kept as bytes so the set-aside file can be compared exactly. `GetBytes` adds no
        // byte-order mark, so only the row that spells one out has it.
        byte[] original = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(StorePath, original);
        using (var store = new KeyValueStore(StorePath, log))
        {
            Check(store, expected, what);
            var lines = log.Recent.ToArray();
            if (logged.Length == 0) Assert.Empty(lines);
            else
            {
                var line = Assert.Single(lines);
                foreach (var word in logged.Split('|')) Assert.True(line.Contains(word), $"{what}: '{word}' not in: {line}");
            }

            var asides = Directory.GetFiles(dir, "store.json.unreadable-*");
            if (aside == Aside.None) Assert.Empty(asides);
            else Assert.Equal(original, File.ReadAllBytes(Assert.Single(asides)));
            // Must be checked before the save, which creates the file again at this path.
            Assert.Equal(aside != Aside.Moved, File.Exists(StorePath));

            // Makes the store write itself when the block ends, replacing the odd file with a
            // regular one.
            store.SetInt("Saved", 1);
        }

        // the next start reads what fits plus the new value, and has nothing more to say
        using var again = new KeyValueStore(StorePath, log);
        Check(again, expected + " i:Saved=1", what);
        // The log still holds the line from the first opening, so an unchanged count means the
        // second added none.
        Assert.Equal(logged.Length == 0 ? 0 : 1, log.Recent.Count);
    }

    [Fact]
    public void A_large_store_loads_whole_and_quietly()
    {
        var json = new StringBuilder("{\"int\": {");
        const int Keys = 200_000;
        // Each key's value is its own index, so the last key alone shows that reading got to the
        // end of the section.
        for (int i = 0; i < Keys; i++) json.Append(i == 0 ? "" : ",").Append("\"Key").Append(i).Append("\": ").Append(i);
        json.Append("}, \"text\": {\"long\": \"").Append('x', 1_000_000).Append("\"}}");
        File.WriteAllText(StorePath, json.ToString());
        using var store = new KeyValueStore(StorePath, log);
        Assert.Equal(Keys - 1, store.GetInt("Key" + (Keys - 1)));
        Assert.Equal(1_000_000, store.GetString("long").Length);
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Many_bad_values_make_one_line_that_names_a_few_and_counts_the_rest()
    {
        var json = new StringBuilder("{\"int\": {\"Good\": 1");
        for (int i = 0; i < 50; i++) json.Append(", \"Bad").Append(i).Append("\": 0.5");
        File.WriteAllText(StorePath, json.Append("}}").ToString());
        using var store = new KeyValueStore(StorePath, log);
        Assert.Equal(1, store.GetInt("Good"));
        var line = Assert.Single(log.Recent);
        Assert.Contains("\"Bad0\"", line);
        // The line names 6 of the 50 bad values and counts the other 44.
        Assert.Contains("and 44 more", line);
    }

    [Theory]
    [InlineData("""{"int": {"Money": 500, "Best": 0.5}}""", 500)]
    [InlineData("""{"Money": 500}""", 0)]
    public void A_file_that_cannot_be_set_aside_is_never_overwritten(string text, int money)
    {
        // a name so long that no aside name fits beside it, as a full or read-only disk would refuse the copy
        string path = Path.Combine(dir, new string('s', 240) + ".json");
        File.WriteAllText(path, text);
        using (var store = new KeyValueStore(path, log))
        {
            Assert.Equal(money, store.GetInt("Money"));
            Assert.Contains("this session's progress is not written", Assert.Single(log.Recent));
            store.SetInt("Money", 1);
            store.Flush();
        }
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>Checks "i:Key=1 f:Key=0.5 t:Key=text -:Key" against the store.</summary>
    private static void Check(KeyValueStore store, string expected, string what)
    {
        foreach (var item in expected.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // For "i:Key=1" the key runs from index 2 to the "=", and the value follows it. An
            // item such as "-:Key" has no "=", so the rest of it is the key.
            int eq = item.IndexOf('=');
            string key = eq > 0 ? item[2..eq] : item[2..];
            string value = eq > 0 ? item[(eq + 1)..] : "";
            switch (item[0])
            {
                // The defaults here and below are values no row expects, so a missing key fails
                // the check. NaN equals nothing, not even itself.
                case 'i': Assert.True(int.Parse(value) == store.GetInt(key, int.MinValue), $"{what}: int {key}"); break;
                case 'f': Assert.True(float.Parse(value, System.Globalization.CultureInfo.InvariantCulture) == store.GetFloat(key, float.NaN), $"{what}: float {key}"); break;
                case 't': Assert.True(value == store.GetString(key, "\0"), $"{what}: text {key}"); break;
                default: Assert.False(store.HasKey(key), $"{what}: {key} should be absent"); break;
            }
        }
    }
}
