using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Level;
using Tetherfall.Modes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>What the endless runs' builders share: the streamed segments on their copy shelf, the streamer, the keeper's advertising settings.</summary>
public static class EndlessRun
{
    /// <summary>The copy shelf first, so the segments' markers find it, then every segment of the plans.</summary>
    public static (CopyShelf Shelf, List<GameObject> Segments) Segments<TPlan>(Scene scene, IReadOnlyList<TPlan> plans,
        Func<Scene, int, TPlan, List<GameObject>, GameObject> build)
    {
        var shelf = new GameObject(scene, "CopyShelf").Add(new CopyShelf());
        return (shelf, WarmedSegments(scene, plans, build));
    }

    /// <summary>
    /// Every segment of the plans, built switched on so everything in them wakes while the scene is built, then
    /// switched off and their spawners armed by the warm-up.
    /// </summary>
    public static List<GameObject> WarmedSegments<TPlan>(Scene scene, IReadOnlyList<TPlan> plans,
        Func<Scene, int, TPlan, List<GameObject>, GameObject> build)
    {
        var segments = new List<GameObject>();
        var spawners = new List<GameObject>();
        for (int i = 0; i < plans.Count; i++) segments.Add(build(scene, i, plans[i], spawners));
        new GameObject(scene, "SegmentWarmUp").Add(new SegmentWarmUp { segments = segments, spawners = spawners });
        return segments;
    }

    /// <summary>
    /// The streamer that lays the segments ahead of the doll's body, its choice widening to all of them; a run can
    /// open on one of the first openings and keep to the first gentle ones for its first placements.
    /// </summary>
    public static EndlessManager Streamer(Scene scene, List<GameObject> segments, GameObject body, int openings = 0, int gentle = 0, int gentlePlacements = 0)
        => new GameObject(scene, "EndlessManager").Add(new EndlessManager
        {
            Segments = segments,
            spiderBody = body,
            MaxDifficulty = segments.Count,
            openingSegments = openings,
            gentleSegments = gentle,
            gentlePlacements = gentlePlacements,
        });

    /// <summary>The rewarded-advertisement service's game id and test mode from the settings.</summary>
    public static void Advertising(Scene scene, EndlessScoreKeeper keeper)
    {
        var ads = GameSettings.For(scene.Host);
        keeper.playStoreID = ads.RewardedAdGameId;
        keeper.isTestAd = ads.RewardedAdTestMode;
    }
}
