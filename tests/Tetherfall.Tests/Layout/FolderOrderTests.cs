/*
 * Enforces the folder order by reading the game's source files as plain text. GameFiles pairs each
 * file with its top folder, StepOf finds that folder's place in Steps, and Breaches scans the text
 * for namespaces the folder may not use. The tests over real files collect all offenders before
 * failing, so one run lists them together. A theory feeds Breaches short made-up lines to test the
 * rule itself, and the last test inspects the built assembly's references instead of its source.
 */
using System.Text.RegularExpressions;
using Tetherfall.Tests.Content;

namespace Tetherfall.Tests.Layout;

/// <summary>
/// The game's folders stack: a folder's namespace uses only folders on lower steps, never one on its own step or
/// above, so the folders form no cycle. Folder = namespace: a file in rig/ is in Tetherfall.Rig. The game project
/// itself sees the engine only.
/// </summary>
public partial class FolderOrderTests
{
    /// <summary>The steps, lowest first.</summary>
    private static readonly string[][] Steps =
    [
        ["services"],
        ["content"],
        ["rig", "level"],
        ["health"],
        ["enemies", "environment"],
        ["modes"],
        ["menus"],
        ["scenes"],
        ["autopilot"],
    ];

    private static string GameFolder => Path.Combine(RepositoryFiles.Root(), "src", "Tetherfall.Game");

    /// <summary>
    /// Only the first letter changes, so rig becomes Rig. The folder name must not be empty.
    /// </summary>
    private static string Namespace(string folder) => char.ToUpperInvariant(folder[0]) + folder[1..];

    /// <summary>
    /// Gives -1 for a folder that is in no row.
    /// </summary>
    private static int StepOf(string folder) => Array.FindIndex(Steps, s => s.Contains(folder));

    /// <summary>The folders a file of <paramref name="folder"/> may not use, as the namespaces it names.</summary>
    internal static IEnumerable<string> Breaches(string folder, string text)
    {
        // A folder without a step gets -1 here, so its use of any listed folder other than itself
        // counts as a breach.
        int own = StepOf(folder);
        foreach (Match m in GameNamespace().Matches(text))
        {
            string used = m.Groups[1].Value;
            var usedFolder = Steps.SelectMany(s => s).FirstOrDefault(f => Namespace(f) == used);
            // Names that match no folder in Steps, such as Engine, are left alone, and so is a
            // folder's use of itself.
            if (usedFolder == null || usedFolder == folder) continue;
            // Equal steps count too: enemies and environment are both on step 4, so neither may
            // use the other, while rig on step 2 is open to both.
            if (StepOf(usedFolder) >= own) yield return used;
        }
    }

    /// <summary>
    /// Captures only the first part after Tetherfall, so Tetherfall.Content.Art counts as Content.
    /// The check in front skips names where Tetherfall is the end of a longer word or follows a
    /// dot.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])Tetherfall\.([A-Z]\w*)")]
    private static partial Regex GameNamespace();

    /// <summary>
    /// Multiline lets the match start at any line, since using lines come first. The closing
    /// semicolon means that only file-scoped namespaces are found.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    private static IEnumerable<(string Folder, string File, string Text)> GameFiles()
    {
        foreach (var dir in Directory.EnumerateDirectories(GameFolder))
        {
            string folder = Path.GetFileName(dir);
            // Build output can hold generated source files, which are not part of the folder
            // order.
            if (folder is "bin" or "obj") continue;
            // Files in subfolders are included and count under their top folder.
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
                yield return (folder, Path.GetRelativePath(GameFolder, file), File.ReadAllText(file));
        }
    }

    [Fact]
    public void Every_game_folder_has_its_step()
    {
        var folders = Directory.EnumerateDirectories(GameFolder).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj"));
        Assert.All(folders, f => Assert.True(StepOf(f!) >= 0, $"the folder {f} has no step in the folder order"));
    }

    [Fact]
    public void Each_file_s_namespace_is_its_folder()
    {
        var wrong = new List<string>();
        foreach (var (folder, file, text) in GameFiles())
        {
            // Without a match the group is empty, so a file with no file-scoped namespace is
            // reported as wrong too.
            var declared = NamespaceLine().Match(text).Groups[1].Value;
            string expected = "Tetherfall." + Namespace(folder);
            // Deeper namespaces such as Tetherfall.Content.Art are allowed. The added dot keeps a
            // name that merely begins with the same letters from passing.
            if (declared != expected && !declared.StartsWith(expected + ".", StringComparison.Ordinal)) wrong.Add($"{file}: {declared}");
        }
        Assert.True(wrong.Count == 0, "files outside their folder's namespace: " + string.Join(", ", wrong));
    }

    [Fact]
    public void No_folder_uses_one_on_its_own_step_or_above()
    {
        var breaches = new List<string>();
        foreach (var (folder, file, text) in GameFiles())
        {
            // The file's own declaration is not a use of a folder, so it is removed before the
            // scan.
            var body = NamespaceLine().Replace(text, "");
            // The scan sees plain text, so a full name in a comment counts like one in code.
            // Distinct gives one message for each used folder in a file.
            foreach (var used in Breaches(folder, body).Distinct()) breaches.Add($"{file} uses Tetherfall.{used}");
        }
        Assert.True(breaches.Count == 0, "folder order broken: " + string.Join("; ", breaches));
    }

    /// <summary>
    /// A null breach means that the text is allowed. The rows cover using lines, a full name inside
    /// code and a static using, since all of them have to be caught.
    /// </summary>
    [Theory]
    [InlineData("enemies", "using Tetherfall.Modes;", "Modes")]
    [InlineData("enemies", "var p = Tetherfall.Menus.AdvertisementManager.instance;", "Menus")]
    [InlineData("enemies", "using static Tetherfall.Environment.CameraShake;", "Environment")]
    [InlineData("menus", "using Tetherfall.Scenes;", "Scenes")]
    [InlineData("services", "using Tetherfall.Content.Art;", "Content")]
    [InlineData("enemies", "using Tetherfall.Rig;\nusing Tetherfall.Engine.Objects;\nusing Tetherfall.Services;", null)]
    [InlineData("scenes", "using Tetherfall.Modes; using Tetherfall.Menus;", null)]
    public void The_rule_catches_a_use_upwards_or_sideways_and_allows_one_downwards(string folder, string text, string? breach)
    {
        var found = Breaches(folder, text).ToList();
        if (breach == null) Assert.Empty(found);
        else Assert.Equal([breach], found);
    }

    [Fact]
    public void The_game_assembly_references_neither_the_window_library_nor_the_desktop_backend()
    {
        var names = typeof(Tetherfall.Rig.RopeController).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        // This confirms that the list really holds the game's references, so the two absences
        // below mean something. The list covers direct references only.
        Assert.Contains("Tetherfall.Engine", names);
        Assert.DoesNotContain("Raylib-cs", names);
        Assert.DoesNotContain("Tetherfall.Desktop", names);
    }
}
