/*
 * Builds a scene object whose AudioManager takes its clips from the shared sound library, three
 * fixed effects plus at most one looping song.
 */
using Tetherfall.Content;
using Tetherfall.Engine.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>The audio manager of a play scene with the records the rope plays, and the scene's song.</summary>
public static class RopeSoundBank
{
    /// <summary>
    /// Each call adds another manager object to the scene; a null song gives an empty list, not
    /// null.
    /// </summary>
    public static AudioManager AudioManager(Scene scene, string? song = null)
    {
        var library = SoundLibrary.Shared;
        // One name serves as both library key and record name, keeping them matched.
        Sound Effect(string name, float volume) => new() { name = name, clip = library.Get(name), volume = volume };
        return new Engine.Objects.GameObject(scene, "AudioManager").Add(new AudioManager
        {
            sounds =
            [
                Effect(Services.SoundNames.WebShot, 0.8f),
                Effect(Services.SoundNames.WebAttach, 0.6f),
                Effect(Services.SoundNames.WebShooting, 0.9f),
            ],
            songs = song == null ? [] : [new Sound { name = song, clip = library.Get(song), loop = true }],
        });
    }
}
