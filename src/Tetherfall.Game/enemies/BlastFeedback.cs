using Tetherfall.Engine.Objects;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>What a blast sounds and feels like: its sound once and a short camera shake when it goes off.</summary>
public sealed class BlastFeedback : Component
{
    public string sound = SoundNames.Bomb;
    public float shakeIntensity = 2f;
    public float shakeSeconds = 0.3f;

    protected override void OnEnabled()
    {
        if (ShelvedCopy.IsPreparing(this)) return;
        FindObjectOfType<AudioManager>()?.Play(sound, 0f);
        SharedInstance.Of<ICameraShake>()?.ShakeCamera(shakeIntensity, shakeSeconds);
    }
}
