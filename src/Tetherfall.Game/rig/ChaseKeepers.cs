using Tetherfall.Engine.Scenes;

namespace Tetherfall.Rig;

/// <summary>The keeper whose pursuer sweeps the level behind the doll: the city's machine, or the forest's giant.</summary>
public static class ChaseKeepers
{
    public static IChaseKeeper? Find(Scene scene)
        => ScoreKeepers.Find<IChaseKeeper>(scene, ScoreKeeperKind.City) ?? ScoreKeepers.Find<IChaseKeeper>(scene, ScoreKeeperKind.Forest);
}
