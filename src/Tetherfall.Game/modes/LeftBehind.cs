using Tetherfall.Engine.Objects;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>A copy made on a level segment (a pickup) that goes once the city's pursuer has passed it.</summary>
public sealed class LeftBehind : Component
{
    public IChaseKeeper? pointSystem;

    protected override void OnCreated() => pointSystem ??= ScoreKeepers.Find<IChaseKeeper>(Scene, ScoreKeeperKind.City);

    protected override void OnFrame()
    {
        if (pointSystem != null && pointSystem.PursuerX > Transform.Position.X) ShelvedCopy.Retire(GameObject);
    }
}
