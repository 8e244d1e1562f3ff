using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The audio manager of a play scene with the records the rope plays.</summary>
public static class RopeSoundBank
{
    public static AudioManager AudioManager(Scene scene)
        => new Engine.Objects.GameObject(scene, "AudioManager").Add(new AudioManager
        {
            sounds =
            [
                new Sound { name = SoundNames.WebShot, volume = 0.8f },
                new Sound { name = SoundNames.WebAttach, volume = 0.6f },
                new Sound { name = SoundNames.WebShooting, volume = 0.9f },
            ],
        });
}
