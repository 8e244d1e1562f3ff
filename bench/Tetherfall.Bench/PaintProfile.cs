/*
 * Paints each recipe of the buildings, the courier doll and the skins that have a sheet, once
 * untimed and then once under the stopwatch, and prints the twelve slowest with their cost per
 * pixel, the total and the part spent on skins.
 */
using System.Diagnostics;
using Tetherfall.Content.Art;

namespace Tetherfall.Bench;

/// <summary>"paint-profile": the slowest recipes of the big sheets, painted one at a time (after a warm-up pass).</summary>
internal static class PaintProfile
{
    public static int Run(string[] args)
    {
        var skins = Enumerable.Range(1, DollSkins.Count - 1).Where(s => DollSkins.Entry(s).Sheet != null).SelectMany(DollSkins.Recipes).ToList();
        var recipes = BuildingArt.Recipes().Concat(DollArt.Recipes(DollLook.Courier)).Concat(skins).ToList();
        foreach (var r in recipes) r.Render();
        var times = new List<(string, double, int)>();
        foreach (var r in recipes)
        {
            long t0 = Stopwatch.GetTimestamp();
            r.Render();
            times.Add((r.Name, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, r.PixelWidth * r.PixelHeight));
        }
        // Milliseconds times 1e6 are nanoseconds, so 2 ms for 10,000 pixels prints as 200 ns/px.
        foreach (var (name, ms, px) in times.OrderByDescending(t => t.Item2).Take(12))
            Figures.Print($"paint.{name}_ms", ms, $"ms ({px} px, {ms * 1e6 / px:0} ns/px)", "0.00");
        Figures.Print("paint.total_ms", times.Sum(t => t.Item2), "ms");
        var skinNames = skins.Select(r => r.Name).ToHashSet();
        Figures.Print("paint.skins_ms", times.Where(t => skinNames.Contains(t.Item1)).Sum(t => t.Item2), $"ms ({skins.Count} sprites)");
        return 0;
    }
}
