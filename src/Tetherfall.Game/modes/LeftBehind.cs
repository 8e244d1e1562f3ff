using Tetherfall.Engine.Objects;
using Tetherfall.Level;

namespace Tetherfall.Modes;

/// <summary>A copy made on a level segment (a pickup) that goes once the city's pursuer has passed it.</summary>
public sealed class LeftBehind : Component
{
    public PointSystem? pointSystem;

    protected override void OnCreated() => pointSystem ??= FindObjectOfType<PointSystem>();

    protected override void OnFrame()
    {
        if (pointSystem != null && pointSystem.OcPosition > Transform.Position.X) ShelvedCopy.Retire(GameObject);
    }
}
