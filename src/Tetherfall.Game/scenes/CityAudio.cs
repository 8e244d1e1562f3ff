using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using Names = Tetherfall.Services.SoundNames;

namespace Tetherfall.Scenes;

/// <summary>The city chase's audio manager: the city theme and every effect its objects play.</summary>
public static class CityAudio
{
    /// <summary>The city's own effect names and their volumes; the enemies' and the helicopter's come with them.</summary>
    public static readonly (string Name, float Volume)[] Effects =
    [
        (Names.WebShot, 0.8f), (Names.WebAttach, 0.6f), (Names.WebShooting, 0.9f), (Names.FastPunch, 0.8f),
        (Names.OcSound, 1f), (Names.OcIntro, 1f), (Names.Gottcha, 1f), (Names.SpideyFall, 1f),
        (Names.Health, 0.9f), (Names.Leaves, 0.7f),
    ];

    /// <summary>The pursuer's voice comes from the left, where it closes in.</summary>
    public const float PursuerPan = -0.6f;

    /// <summary>The audio manager with the city's records and the enemies' shots, hits, throws and blasts.</summary>
    public static AudioManager Build(Scene scene) => Build(scene, Effects, Names.CityTheme);

    /// <summary>An endless run's audio manager: its effects, its theme, and the enemies' sounds.</summary>
    public static AudioManager Build(Scene scene, (string Name, float Volume)[] effects, string theme)
    {
        var library = SoundLibrary.Shared;
        var sounds = new Sound[effects.Length];
        for (int i = 0; i < effects.Length; i++)
            sounds[i] = new Sound
            {
                name = effects[i].Name,
                clip = library.Get(effects[i].Name),
                volume = effects[i].Volume,
                stereoPan = effects[i].Name == Names.OcSound ? PursuerPan : 0f,
            };
        var audio = new GameObject(scene, "AudioManager").Add(new AudioManager
        {
            sounds = sounds,
            songs = [new Sound { name = theme, clip = library.Get(theme), loop = true }],
        });
        EnemySoundBank.AddTo(audio);
        return audio;
    }
}
