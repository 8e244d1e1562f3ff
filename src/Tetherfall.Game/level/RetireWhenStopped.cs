using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Level;

/// <summary>
/// Takes its top object out of play when the particle system on its own object has finished: parked on the scene's
/// shelf if the copy came from one, destroyed otherwise.
/// </summary>
public sealed class RetireWhenStopped : Component
{
    public ParticleSystem? system;

    protected override void OnCreated()
    {
        system ??= GetComponent<ParticleSystem>();
        if (system != null) system.Stopped += Finished;
    }

    private void Finished(ParticleSystem _) => ShelvedCopy.Retire(GameObject.Root);
}
