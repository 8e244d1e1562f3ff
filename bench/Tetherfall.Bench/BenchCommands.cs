/*
 * Turns the first command-line word into a call of one benchmark and passes that benchmark's int
 * back to the caller. Run looks the word up in Verbs, and Add writes to the same table, so a verb
 * must be added before Run is asked for it. Adding a name that is already there replaces its
 * entry.
 */
namespace Tetherfall.Bench;

/// <summary>The benchmark verbs: each prints its figures as "name: value unit", one per line.</summary>
public static class BenchCommands
{
    /// <summary>
    /// The comparer ignores case, so "Arena" finds "arena". Entries written as lambdas with a
    /// discard drop the arguments, because those benchmarks take none.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Verbs = new(StringComparer.OrdinalIgnoreCase)
    {
        ["core"] = _ => CoreBench.Run(),
        ["draw"] = _ => DrawBench.Run(),
        ["services"] = _ => ServicesBench.Run(),
        ["physics"] = _ => PhysicsBench.Run(),
        ["gallery"] = GalleryCommand.Run,
        ["paint-profile"] = PaintProfile.Run,
        ["song-profile"] = SongProfile.Run,
        ["content"] = ContentBench.Run,
        ["content-once"] = ContentBench.Once,
        ["tour"] = MenuTour.Run,
        ["menu"] = _ => MenuBench.Run(),
        ["feel"] = _ => FeelBench.Run(),
        ["rig"] = _ => RigBench.Run(),
        ["enemies"] = _ => EnemyBench.Run(),
        ["heli"] = _ => HeliBench.Run(),
        ["rope-tour"] = RopeTour.Run,
        ["city"] = CityBench.Run,
        ["city-survival"] = CitySurvivalBench.Run,
        ["city-novice"] = CityNoviceBench.Run,
        ["city-tour"] = CityTour.Run,
        ["city-first-minute"] = CityFirstMinuteTour.Run,
        ["forest-tour"] = ForestTour.Run,
        ["forest"] = ForestBench.Run,
        ["city-segments"] = _ => CitySegmentsBench.Run(),
        ["heli-tour"] = HeliTour.Run,
        ["story-shots"] = StoryShots.Run,
        ["story-record"] = StoryRecord.Run,
        ["story"] = StoryBench.Run,
        ["story-tour"] = StoryTour.Run,
        ["skins-tour"] = SkinsTour.Run,
        ["leaderboard"] = LeaderboardBench.Run,
        ["ranking-tour"] = RankingTour.Run,
        ["arena-tour"] = ArenaTour.Run,
        ["arena"] = ArenaBench.Run,
        ["window"] = WindowBench.Run,
        ["startup"] = StartupBench.Run,
        ["startup-once"] = StartupBench.Once,
        ["tutorial-tour"] = TutorialTour.Run,
        ["icons"] = IconFiles.Run,
        ["settings-tour"] = SettingsTour.Run,
    };

    public static int Run(string[] args)
    {
        // The length is tested first, since args[0] would throw on an empty command line.
        if (args.Length == 0 || !Verbs.TryGetValue(args[0], out var verb))
        {
            // Usage goes to the error stream, which keeps standard output for figures. The list
            // comes from the table's keys, so added verbs show up too.
            Console.Error.WriteLine($"usage: Tetherfall.Bench <{string.Join('|', Verbs.Keys)}> [arguments]");
            return 2;
        }
        // The verb itself is cut off: "city --seed 7" reaches CityBench as "--seed", "7", and a
        // verb alone passes an empty array.
        return verb(args[1..]);
    }

    /// <summary>Registers a verb; benchmarks of other subsystems add theirs here.</summary>
    internal static void Add(string name, Func<string[], int> run) => Verbs[name] = run;
}
