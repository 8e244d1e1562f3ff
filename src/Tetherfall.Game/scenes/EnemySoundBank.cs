using Tetherfall.Content;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The sound records of shots, hits, throws and blasts, for a scene's audio manager.</summary>
public static class EnemySoundBank
{
    public static Sound[] Records()
    {
        var library = SoundLibrary.Shared;
        Sound Effect(string name, float volume) => new() { name = name, clip = library.Get(name), volume = volume };
        return
        [
            Effect(Services.SoundNames.Shoot, 0.55f),
            Effect(Services.SoundNames.Hit, 0.8f),
            Effect(Services.SoundNames.Punch, 0.8f),
            Effect(Services.SoundNames.Throw, 0.8f),
            Effect(Services.SoundNames.Bomb, 0.9f),
        ];
    }

    /// <summary>Adds the records to an audio manager made in the same scene build.</summary>
    public static void AddTo(AudioManager audio) => audio.sounds = [.. audio.sounds, .. Records()];
}
