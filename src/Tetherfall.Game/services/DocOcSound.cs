using Tetherfall.Engine.Objects;

namespace Tetherfall.Services;

/// <summary>The pursuer's voice: its intro twice at once when it starts, its call when an event asks for it.</summary>
public sealed class DocOcSound : Component
{
    public AudioManager? audioManager;

    protected override void OnStarted()
    {
        audioManager = FindObjectOfType<AudioManager>();
        if (audioManager == null) return;
        audioManager.Play(SoundNames.OcIntro, 0f);
        audioManager.Play(SoundNames.OcIntro, 0f);
    }

    public void playOcSound() => audioManager?.Play(SoundNames.OcSound, 0f);
}
