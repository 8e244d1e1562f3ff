using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The gardener skin's rare joke: now and then, when a scene starts, a little cloud of gnats.</summary>
public sealed class SteveShitTroll : Component
{
    public const int Skin = 12;
    public const float Chance = 0.05f;

    protected override void OnStarted()
    {
        // the draw is made only with this skin on, so other skins leave the scene's random numbers as they were
        if (StoredKeys.Skin.Read(Store) == Skin && Random.Value < Chance) GetComponent<ParticleSystem>()?.Play();
    }
}
