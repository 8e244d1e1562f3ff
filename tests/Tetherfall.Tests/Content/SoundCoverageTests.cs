/*
 * Checks the sound table and the clip library against each other and against the game's sources.
 * Constants collects the names by reflection, and each must have a clip of sensible length, level
 * and balance. The Call pattern finds names written directly in Play and Stop calls, and the
 * library must know them. The last test runs that pattern on a made-up line, because a pattern
 * that matched nothing would let the source scan pass without checking anything.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tetherfall.Content;
using Tetherfall.Services;

namespace Tetherfall.Tests.Content;

public class SoundCoverageTests
{
    /// <summary>A play or stop call with a literal name.</summary>
    private static readonly Regex Call = new("""\b(?:Play|Stop)\s*\(\s*"([^"]+)"\s*[,)]""");

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones.
    /// </summary>
    private static IEnumerable<string> Constants()
        => typeof(SoundNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_named_sound_has_a_clean_clip()
    {
        var library = SoundLibrary.Shared;
        var names = Constants().ToList();
        Assert.True(names.Count >= 38, "the sound table looks short");
        // Sorting both sides ignores order but still catches a missing, extra or doubled name.
        Assert.Equal(names.OrderBy(n => n), SoundNames.All.OrderBy(n => n));
        library.Prepare(names);
        foreach (var name in names)
        {
            var clip = library.Get(name);
            Assert.True(clip != null, $"no clip for \"{name}\"");
            Assert.Equal(name, clip!.Name);
            Assert.InRange(clip.Length, 0.15f, 60f);
            float peak = 0f;
            double sum = 0;
            foreach (float v in clip.Samples)
            {
                sum += v;
                Assert.False(float.IsNaN(v) || float.IsInfinity(v), $"\"{name}\" has a bad sample");
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            // The lower limit catches silent or faint clips, and the upper one leaves headroom
            // below full scale.
            Assert.True(peak is > 0.5f and <= 0.95f, $"\"{name}\" peaks at {peak}");
            double mean = sum / clip.Samples.Length;
            // The mean shows a constant offset, which would make the speaker jump when the clip
            // starts or stops.
            Assert.True(Math.Abs(mean) < 0.005, $"\"{name}\" sits off zero by {mean:0.0000}");
        }
    }

    [Fact]
    public void Music_loops_last_thirty_to_sixty_seconds()
    {
        // Only names in both lists are held to this range, so a looping effect may be shorter.
        foreach (var name in SoundNames.Loops.Where(n => SoundNames.Music.Contains(n)))
            Assert.InRange(SoundLibrary.Shared.Get(name)!.Length, 30f, 60f);
    }

    [Fact]
    public void Unknown_names_give_no_clip()
    {
        Assert.Null(SoundLibrary.Shared.Get("NoSuchSound"));
        Assert.Null(SoundLibrary.Shared.Get("webshot"));
    }

    [Fact]
    public void Every_sound_name_in_the_game_source_is_known()
    {
        // Catches a Play("...") or Stop("...") added later with a name no clip exists for.
        var src = Path.Combine(RepositoryFiles.Root(), "src", "Tetherfall.Game");
        // Collected first, so that one failure lists the unknown names together.
        var unknown = new List<string>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Build output may hold generated sources. The separators on both sides match whole
            // folder names, so a folder called "objects" is still scanned.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in Call.Matches(File.ReadAllText(file)))
            {
                if (!SoundLibrary.Knows(m.Groups[1].Value)) unknown.Add($"{Path.GetFileName(file)}: \"{m.Groups[1].Value}\"");
            }
        }
        Assert.True(unknown.Count == 0, "unknown sound names: " + string.Join(", ", unknown));
    }

    [Fact]
    public void The_source_scan_recognises_calls_with_unknown_names()
    {
        var text = """audio.Play("Shoot", 0); audio.Stop( "Throw" ); x.Play("Nope",1f); Display("x");""";
        // The line covers a second argument, spaces inside the brackets and a comma with no space
        // after it.
        var names = Call.Matches(text).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(["Shoot", "Throw", "Nope"], names);
        Assert.False(SoundLibrary.Knows("Nope"));
    }
}
