using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>The tutorial's fall rule: below y = -30 the scene starts again. Entering the tutorial marks it as seen.</summary>
public sealed class TutorialDead : Component
{
    protected override void OnCreated() => StoredKeys.Beginner.Write(Store, 1);

    protected override void OnPhysicsStep()
    {
        if (Transform.Position.Y < FallDeath.DeathHeight && !Scenes.LoadPending) Scenes.Load(Scenes.ActiveBuildIndex);
    }
}
