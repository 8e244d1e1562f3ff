using Tetherfall.Engine.Objects;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>A copy made on a level segment (a pickup) that goes once the chase's pursuer (the city's machine, the forest's giant) has passed it.</summary>
public sealed class LeftBehind : Component
{
    public IChaseKeeper? pointSystem;

    protected override void OnCreated() => pointSystem ??= ChaseKeepers.Find(Scene);

    protected override void OnFrame()
    {
        if (pointSystem != null && pointSystem.PursuerX > Transform.Position.X) ShelvedCopy.Retire(GameObject);
    }
}
