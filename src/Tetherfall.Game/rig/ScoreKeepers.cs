using System.Numerics;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Rig;

/// <summary>
/// How every point giver, death rule and chase watcher finds a mode's score keeper: one scene-wide search by kind.
/// At most one keeper of a kind exists, so the first is the one; a keeper that is absent is simply skipped. A new
/// mode's keeper plugs in by implementing <see cref="IScoreKeeper"/> (and, for the roles it plays, <see cref="IChaseKeeper"/>
/// or the death rules' run ender) with its own <see cref="ScoreKeeperKind"/>.
/// </summary>
public static class ScoreKeepers
{
    public static IScoreKeeper? Find(Scene scene, ScoreKeeperKind kind)
        => scene.FindObjectOfType<IScoreKeeper, ScoreKeeperKind>(kind, static (keeper, k) => keeper.Kind == k);

    /// <summary>The keeper of a mode in another of its roles (its chase, the end of its run), or null.</summary>
    public static T? Find<T>(Scene scene, ScoreKeeperKind kind) where T : class => Find(scene, kind) as T;

    /// <summary>The three modes' keepers, for the point givers that pay each one present.</summary>
    public static void FindEach(Scene scene, out IScoreKeeper? city, out IScoreKeeper? forest, out IScoreKeeper? arena)
    {
        city = Find(scene, ScoreKeeperKind.City);
        forest = Find(scene, ScoreKeeperKind.Forest);
        arena = Find(scene, ScoreKeeperKind.Arena);
    }

    /// <summary>Pays each keeper present the same points at the same place.</summary>
    public static void AddPoints(IScoreKeeper? city, IScoreKeeper? forest, IScoreKeeper? arena, Vector3 position, int points)
    {
        city?.AddPoints(position, points);
        forest?.AddPoints(position, points);
        arena?.AddPoints(position, points);
    }
}
