using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// What every tutorial scene is built from: the physics and pools of a play scene, the story's song, the dusk
/// skyline, the lesson's interface and the story's level kit (<see cref="Begin"/>), goon dummies (<see cref="Dummy"/>),
/// then the doll with the tutorial's fall rule, the following camera and the pause menu (<see cref="AddDoll"/>).
/// Unlike a story scene, a lesson records nothing for Continue and has no cut scene.
/// </summary>
public static class TutorialPlay
{
    public const float OrthographicSize = 12f;

    /// <summary>Starts a lesson's build: everything but the level and the doll, which will start at <paramref name="spawn"/>.</summary>
    public static StoryStage Begin(Scene scene, int lesson, TutorialHint name, TutorialHint firstHint, Vector2 spawn)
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
        return new StoryStage(scene, "Lesson", ui.Hint);
    }

    public const string DummyName = "Dummy";

    /// <summary>
    /// A goon dummy standing at the given point: an unarmed goon whose pattern (a rider's, with no beast under it)
    /// never attacks, so the player can try things on it without danger. Like every goon it is a top-level object,
    /// since the rope tells a held goon from the surface it is flung at by their top-level objects.
    /// </summary>
    public static GameObject Dummy(Scene scene, Vector2 standing)
    {
        var copy = EnemyTemplates.For(Enemy.TypeThrow).Instantiate(scene, (standing + new Vector2(0f, EnemyTuning.StandingHeight)).WithZ());
        copy.Name = DummyName;
        var enemy = EnemyTemplates.EnemyOf(copy);
        enemy.EnemyType = Enemy.TypeRider;
        enemy.MissileTemplate = null;
        return copy;
    }

    /// <summary>Whether the player plays with the one-button mouse, so the hints word it that way.</summary>
    public static bool OneButton(Scene scene) => GameSettings.For(scene.Host).OneButtonMouse;

    /// <summary>The doll (made from <paramref name="doll"/>) at a point, with the tutorial's fall rule, a camera and the pause menu.</summary>
    public static GameObject AddDoll(StoryStage stage, Template doll, Vector2 at)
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
