/*
 * Checks that the key-value store keeps its values across restarts, interrupted writes, a broken
 * file and a folder it can't write to. Each test opens a store on a path in its own temporary
 * directory, sets values, and writes them with `Flush` or `Dispose`. A second store on the same
 * path then stands for the next start of the program.
 */
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tf-store-").FullName;
    private readonly Log log = new(toStandardError: false);

    private string StorePath => Path.Combine(dir, "store.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void All_three_types_survive_a_reopen()
    {
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("Money", 25000);
        store.SetFloat("MusicVol", 120.5f);
        store.SetString("playerName", "Zoë \"the\" swinger");
        // No `Flush` comes first, so disposing must itself write the pending values.
        store.Dispose();
        var again = new KeyValueStore(StorePath, log);
        Assert.Equal(25000, again.GetInt("Money"));
        Assert.Equal(120.5f, again.GetFloat("MusicVol"));
        Assert.Equal("Zoë \"the\" swinger", again.GetString("playerName"));
        Assert.Equal("null", again.GetString("missing", "null"));
    }

    [Fact]
    public void A_value_of_another_type_reads_as_the_default()
    {
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("Skin", 7);
        Assert.Equal(3.5f, store.GetFloat("Skin", 3.5f));
        Assert.Equal("d", store.GetString("Skin", "d"));
        store.SetFloat("Skin", 1.5f);
        // A key holds one type at a time: setting the float replaced the int, which now reads as
        // the default.
        Assert.Equal(9, store.GetInt("Skin", 9));
    }

    [Fact]
    public void A_kill_between_the_temporary_write_and_the_rename_loses_nothing_written_before()
    {
        var store = new KeyValueStore(StorePath, log);
        store.SetInt("Money", 10);
        store.SetInt("Best", 500);
        store.Flush();
        // From here a save writes the temporary file but never renames it over the store, as if
        // the process died between the two.
        store.StopBeforeRename = true;
        store.SetInt("Money", 99);
        store.Flush();
        Assert.True(File.Exists(StorePath + ".tmp"));
        var after = new KeyValueStore(StorePath, log);
        Assert.Equal(10, after.GetInt("Money"));
        Assert.Equal(500, after.GetInt("Best"));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_and_play_starts_from_defaults()
    {
        // The text ends inside the number, so 12 might be the start of a longer one and isn't
        // taken. With nothing else to keep, the file is moved away.
        File.WriteAllText(StorePath, "{ \"int\": { \"Money\": 12");
        var store = new KeyValueStore(StorePath, log);
        Assert.Equal(0, store.GetInt("Money"));
        Assert.False(File.Exists(StorePath));
        Assert.Single(Directory.GetFiles(dir, "store.json.unreadable-*"));
        Assert.Single(log.Recent, l => l.Contains("could not be read"));
        store.SetInt("Money", 5);
        store.Flush();
        Assert.Equal(5, new KeyValueStore(StorePath, log).GetInt("Money"));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_values_stay_in_memory()
    {
        // A plain file stands where the store's folder should be, so writing below it fails.
        string blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "a file where a folder should be");
        var store = new KeyValueStore(Path.Combine(blocker, "store.json"), log);
        store.SetInt("Money", 1);
        store.Flush();
        store.SetInt("Money", 2);
        store.Flush();
        Assert.Equal(2, store.GetInt("Money"));
        // Two flushes failed, but only the first was logged.
        Assert.Single(log.Recent, l => l.Contains("could not be written"));
    }
}
