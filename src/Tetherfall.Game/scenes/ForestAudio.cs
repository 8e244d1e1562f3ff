using Tetherfall.Engine.Scenes;
using Tetherfall.Services;
using Names = Tetherfall.Services.SoundNames;

namespace Tetherfall.Scenes;

/// <summary>The forest run's audio manager: the forest theme, the giant's song and steps, the beasts, and every effect the run plays.</summary>
public static class ForestAudio
{
    /// <summary>The forest's own effect names and their volumes; the enemies' come with them.</summary>
    public static readonly (string Name, float Volume)[] Effects =
    [
        (Names.WebShot, 0.8f), (Names.WebAttach, 0.6f), (Names.WebShooting, 0.9f), (Names.FastPunch, 0.8f),
        (Names.SpideyFall, 1f), (Names.Health, 0.9f), (Names.Leaves, 0.7f),
        (Names.Rhino, 1f), (Names.RhinoStep, 0.8f), (Names.TitanRoar, 1f), (Names.TitanStep, 1f), (Names.WoodCrack, 1f),
        (Names.Forrest, 0.8f),
    ];

    public static AudioManager Build(Scene scene) => CityAudio.Build(scene, Effects, Names.Forest);
}
