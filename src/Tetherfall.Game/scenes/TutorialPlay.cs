using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// What every tutorial scene is built from: the physics and pools of a play scene, the story's song, the dusk
/// skyline, the lesson's interface and kit (<see cref="Begin"/>), then the doll with the tutorial's fall rule, the
/// following camera and the pause menu (<see cref="AddDoll"/>).
/// </summary>
public static class TutorialPlay
{
    public const float OrthographicSize = 12f;

    /// <summary>Starts a lesson's build: everything but the level and the doll, which will start at <paramref name="spawn"/>.</summary>
    public static TutorialStage Begin(Scene scene, int lesson, TutorialHint name, TutorialHint firstHint, Vector2 spawn)
    {
        var world = scene.Host.World;
        world.Gravity = PlayerDoll.Gravity;
        GameLayers.Configure(world);
        SceneBits.Pool(scene, [HitJointTemplate.Pool, .. CombatPools.All()]);
        var audio = RopeSoundBank.AudioManager(scene, SoundNames.Theme);
        EnemySoundBank.AddTo(audio);
        // the sky is laid out around the camera's first place, which is over the doll
        SceneBits.Skyline(scene, OrthographicSize).Transform.Position = spawn.WithZ();
        var ui = TutorialInterface.Add(scene, lesson, name, firstHint);
        return new TutorialStage(scene, ui.Hint);
    }

    /// <summary>Whether the player plays with the one-button mouse, so the hints word it that way.</summary>
    public static bool OneButton(Scene scene) => GameSettings.For(scene.Host).OneButtonMouse;

    /// <summary>The doll (made from <paramref name="doll"/>) at a point, with the tutorial's fall rule, a camera and the pause menu.</summary>
    public static GameObject AddDoll(TutorialStage stage, Template doll, Vector2 at)
    {
        var scene = stage.Scene;
        var copy = doll.Instantiate(scene, at.WithZ());
        var body = PlayerDoll.BodyOf(copy);
        body.Add(new TutorialDead());
        SceneBits.FollowingCamera(scene, body.Transform, OrthographicSize);
        PlaySceneInterface.Add(scene, scene.FindObjectOfType<AudioManager>(), body.GetComponent<RopeController>());
        return body;
    }
}
