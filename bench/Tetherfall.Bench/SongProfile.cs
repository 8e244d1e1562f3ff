/*
 * Times the menu theme's instruments one by one, then a whole render of the song.
 */
using System.Diagnostics;
using Tetherfall.Content.Music;

namespace Tetherfall.Bench;

/// <summary>"song-profile": how long each instrument of the menu theme takes, and the whole song.</summary>
internal static class SongProfile
{
    public static int Run(string[] args)
    {
        var plan = Songs.Menu;
        // Untimed and thrown away, so first-call costs don't land on the first instrument.
        Songs.Render(plan);
        var parts = Arranger.Arrange(plan);
        foreach (var (inst, notes) in parts)
        {
            long t0 = Stopwatch.GetTimestamp();
            int distinct = notes.Select(n => (n.Midi, n.Length)).Distinct().Count();
            // Notes of equal pitch and length are rendered once: three notes, two of them alike,
            // cost two renders.
            foreach (var n in notes.DistinctBy(n => (n.Midi, n.Length))) InstrumentVoice.Render(inst, n.Midi, n.Length * plan.StepSeconds, 1);
            Figures.Print($"song.{inst}", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, $"ms ({notes.Count} notes, {distinct} distinct)");
        }
        long t1 = Stopwatch.GetTimestamp();
        Songs.Render(plan);
        Figures.Print("song.song", Stopwatch.GetElapsedTime(t1).TotalMilliseconds, "ms");
        return 0;
    }
}
