using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Marks a scene object that exists only at the easiest difficulty.</summary>
public sealed class EasyMode : Component
{
    protected override void OnStarted()
    {
        if (PlayDifficulty.Read(Store) != 0) Destroy(GameObject);
    }
}
