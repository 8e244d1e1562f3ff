using Tetherfall.Engine.Objects;
using Tetherfall.Level;

namespace Tetherfall.Health;

/// <summary>Makes a fresh pickup at its own place every time it is enabled (so every time its segment comes round).</summary>
public sealed class HealthSpawner : Component
{
    public Template? healthPickUp;

    protected override void OnEnabled()
    {
        if (healthPickUp != null) CopyShelf.Make(this, healthPickUp, Transform.Position);
    }
}
