/*
 * Checks when KeyValueStore puts its values on disk and what survives a write that fails. The
 * timing tests hand the store a FakeTimeProvider, so a background write falls due only when the
 * test advances the clock through Settle. What reached the disk is read by opening a second store
 * on the same path, because the store under test already answers from memory. xUnit builds a new
 * instance for each test, so the folder, clock and log start empty and counts of log lines begin
 * at zero.
 */
using Microsoft.Extensions.Time.Testing;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Engine.Tests.Storage;

/// <summary>The background writer, on a clock the test moves: bursts, the latest values, flushes, failures.</summary>
public sealed class StoreWriterTests : IDisposable
{
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(100);

    private readonly string dir = Directory.CreateTempSubdirectory("tf-writer-").FullName;
    private readonly Log log = new(toStandardError: false);
    private readonly FakeTimeProvider clock = new();

    private string StorePath => Path.Combine(dir, "store.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Opening a fresh store forces a read of the file. The default of -1 tells a missing key from
    /// a stored 0, and sharing the log makes trouble on loading show up in the tests that check log
    /// lines.
    /// </summary>
    private int OnDisk(string key) => new KeyValueStore(StorePath, log).GetInt(key, -1);

    [Fact]
    public void A_burst_is_one_write_a_settle_time_after_its_first_change_with_the_latest_values()
    {
        using var store = new KeyValueStore(StorePath, log, clock, Settle);
        for (int i = 1; i <= 50; i++) store.SetInt("Money", i);
        store.SetInt("Best", 900);
        Assert.Equal(50, store.GetInt("Money"));  // reads see a write at once
        Assert.False(File.Exists(StorePath));      // the disk only after the settle time

        // Stops at 99 ms of the 100. Points is then only 1 ms old when the write comes, so a timer
        // restarted by each change would still show 0 writes below.
        clock.Advance(Settle - TimeSpan.FromMilliseconds(1));
        store.SetInt("Points", 3);                 // a change within the burst does not push the write back
        Assert.Equal(0, store.Writes);
        clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal(1, store.Writes);
        Assert.Equal(50, OnDisk("Money"));
        Assert.Equal(900, OnDisk("Best"));
        Assert.Equal(3, OnDisk("Points"));

        // The key changes from number to text and back within one burst. Only the last value, 70,
        // reaches the disk, and the change of type logs nothing.
        store.SetInt("Money", 60);
        store.SetString("Money", "now a text");
        store.SetInt("Money", 70);
        clock.Advance(Settle);
        Assert.Equal(2, store.Writes);
        Assert.Equal(70, OnDisk("Money"));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void Flush_writes_at_once_and_only_when_something_changed()
    {
        using var store = new KeyValueStore(StorePath, log, clock, Settle);
        // With nothing set, Flush returns true without writing: true means that no change is left
        // unsaved, not that a write took place.
        Assert.True(store.Flush());
        Assert.Equal(0, store.Writes);
        store.SetFloat("MusicVol", 120f);
        store.SetFloat("MusicVol", 120f); // the same value is no change
        Assert.True(store.Flush());
        Assert.Equal(1, store.Writes);
        Assert.Equal(120f, new KeyValueStore(StorePath, log).GetFloat("MusicVol"));
        clock.Advance(Settle * 3);        // the flushed burst's timer has nothing left to write
        Assert.True(store.Flush());
        Assert.Equal(1, store.Writes);
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_nothing_is_lost_when_the_disk_takes_writes_again()
    {
        // An ordinary file takes the name of the store's folder, so nothing can be created beneath
        // it until the file is deleted.
        string blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        string path = Path.Combine(blocked, "store.json");
        using var store = new KeyValueStore(path, log, clock, Settle);
        store.SetInt("Money", 1);
        // The timer's write fails here and the flush fails after it, yet the log holds a single
        // line: the repeated failure is silent.
        clock.Advance(Settle);
        store.SetInt("Best", 2);
        Assert.False(store.Flush());
        Assert.Single(log.Recent, l => l.Contains("could not be written"));

        // The next change brings a write that has to create the folder and carry all three values,
        // including the two whose writes failed.
        File.Delete(blocked);
        store.SetInt("Points", 3);
        clock.Advance(Settle);
        Assert.Contains(log.Recent, l => l.Contains("written to") && l.Contains("again"));
        var reopened = new KeyValueStore(path, log);
        Assert.Equal((1, 2, 3), (reopened.GetInt("Money"), reopened.GetInt("Best"), reopened.GetInt("Points")));
    }

    [Fact]
    public void A_disposed_store_writes_at_once()
    {
        var store = new KeyValueStore(StorePath, log, clock, Settle);
        store.SetInt("Money", 1);
        // The clock never moves in this test, so the first value is written by Dispose itself and
        // the second inside the SetInt call.
        store.Dispose();
        Assert.Equal(1, OnDisk("Money"));
        store.SetInt("Money", 2);
        Assert.Equal(2, OnDisk("Money"));
    }

    [Fact]
    public void The_engine_puts_stored_values_on_disk_at_a_scene_load_and_when_it_ends()
    {
        string best = Path.Combine(dir, "best.json");
        var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { StorePath = StorePath });
        // A store opened through the host must be written at the scene load as well, not only the
        // host's own Store.
        var extra = run.Host.OpenStore(best);
        run.Host.Scenes.Register(2, "next", s => new GameObject(s, "next"));
        run.Load(1, "first", s => new GameObject(s, "first"));
        run.Host.Store.SetInt("Money", 5);
        extra.SetInt("city", 700);
        run.Host.Scenes.Load(2);
        run.Step();
        Assert.Equal(5, OnDisk("Money"));
        Assert.Equal(700, new KeyValueStore(best, log).GetInt("city"));

        run.Host.Store.SetInt("Money", 6);
        run.Dispose();
        Assert.Equal(6, OnDisk("Money"));
    }

    [Fact]
    public void A_value_the_file_cannot_hold_is_refused_with_a_line_and_later_writes_go_on()
    {
        using var store = new KeyValueStore(StorePath, log, clock, Settle);
        // A lone surrogate half has no UTF-8 form, so first this value and then the key below are
        // refused, one log line each. The emoji further down is a complete pair and is kept.
        store.SetString("name", "broken \ud800 half");
        store.SetInt("key \udc00", 1);
        store.SetString("name", "fine 😀");
        Assert.True(store.Flush());
        Assert.Equal(2, log.Recent.Count(l => l.Contains("was not kept")));
        var reopened = new KeyValueStore(StorePath, log);
        Assert.Equal("fine 😀", reopened.GetString("name"));
        Assert.Equal(2, log.Recent.Count);
    }
}
