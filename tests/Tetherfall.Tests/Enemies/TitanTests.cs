/*
 * Checks the giant's walk, its sounds, its footfalls and the trees it knocks over, all against a
 * chase keeper whose distance the test sets. Field builds the scene with audio, a shaking camera
 * and an optional keeper, and Giant adds the walker. Tests step once where the starting sounds
 * matter, then set the distance and either call Screenshake or let the giant walk into a tree.
 * Results are read from the shake amplitude, the playing voices and the tree's animation state.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Environment;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

public class TitanTests
{
    /// <summary>A keeper stand-in whose distance and end of run the test sets.</summary>
    private sealed class Chase : Component, IForestChase
    {
        public float Distance { get; set; }
        public bool GameOver { get; set; }
    }

    /// <summary>
    /// Owns the runner, so disposing it ends the scene. Frames last 0.02 s and gravity is off,
    /// which leaves the giant's own speed as the cause of its movement.
    /// </summary>
    private sealed class Field : IDisposable
    {
        public readonly HeadlessRunner Run = new() { FrameSeconds = 0.02f };
        public AudioManager Audio = null!;
        public CameraShake Shake = null!;
        public Chase? Keeper;

        public Field(bool keeper, Action<Scene>? place = null)
        {
            Run.Load(53, "titan", s =>
            {
                GameLayers.Configure(s.Host.World);
                s.Host.World.Gravity = Vector2.Zero;
                Audio = new GameObject(s, "AudioManager").Add(new AudioManager
                {
                    sounds = [.. new[] { SoundNames.Forrest, SoundNames.TitanRoar, SoundNames.TitanStep, SoundNames.WoodCrack }.Select(Record)],
                });
                var cam = new GameObject(s, "Main Camera") { Tag = Camera.MainCameraTag };
                cam.Add(new Camera());
                cam.Add(new FollowCamera());
                Shake = cam.Add(new CameraShake());
                // Starts at 100, beyond the range where footfalls shake, so nothing reacts until a
                // test brings the doll near. Without a keeper the field stays null.
                if (keeper) Keeper = new GameObject(s, "keeper").Add(new Chase { Distance = 100f });
                place?.Invoke(s);
            });
        }

        private static Sound Record(string name) => new() { name = name, clip = new AudioClip(name, 100, 1, new float[2000]) };

        /// <summary>
        /// Finds a playing voice by its clip's name, which Record makes equal to the sound's name;
        /// null means the sound is not being heard.
        /// </summary>
        public AudioSource? Voice(string name) => Audio.audiosources.FirstOrDefault(v => v.IsPlaying && v.Clip?.Name == name);

        public int Voices(string name) => Audio.audiosources.Count(v => v.IsPlaying && v.Clip?.Name == name);

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// A kinematic body is not pushed by contacts, and the trigger box lets the giant pass into
    /// trees and still be noticed by them.
    /// </summary>
    private static Titan Giant(Scene s, bool intro = false)
    {
        var o = new GameObject(s, "Giant") { Tag = ObjectTags.Titan, Layer = GameLayers.Titan };
        o.Add(new RigidBody { BodyType = BodyType.Kinematic });
        o.Add(new BoxCollider { IsTrigger = true, Size = new Vector2(2f, 4f) });
        return o.Add(new Titan { intro = intro });
    }

    [Fact]
    public void It_roars_as_it_sets_off_with_its_song_and_a_tree_cracks_after_1_9_seconds()
    {
        using var f = new Field(keeper: true, s => Giant(s));
        f.Run.Step();
        Assert.Equal(0.8f, f.Voice(SoundNames.Forrest)!.Volume);
        Assert.Equal(1f, f.Voice(SoundNames.TitanRoar)!.Volume);
        Assert.Null(f.Voice(SoundNames.WoodCrack));
        // The run stops at about 1.8 s, before the crack is due, and the next 0.2 s carries it
        // past 1.9 s.
        f.Run.RunFor(1.8f);
        Assert.Null(f.Voice(SoundNames.WoodCrack));
        f.Run.RunFor(0.2f);
        Assert.Equal(1f, f.Voice(SoundNames.WoodCrack)!.Volume);
    }

    [Fact]
    public void It_walks_along_its_own_x_by_its_speed_each_physics_step()
    {
        Titan giant = null!;
        using var f = new Field(keeper: true, s => giant = Giant(s));
        giant.speed = 12f;
        float x = giant.Transform.Position.X;
        f.Run.RunFor(1f);
        // Speed 12 for one second gives 12 units, compared to one decimal since the movement is
        // summed over physics steps.
        Assert.Equal(x + 12f, giant.Transform.Position.X, 1);
        Assert.Equal(0f, giant.Transform.Position.Y);
    }

    [Theory]
    [InlineData(20f, 6f, 0.96f)]
    [InlineData(0f, 8f, 1f)]
    [InlineData(49f, 3.1f, 0.902f)]
    [InlineData(-30f, 11f, 1f)]
    public void A_footfall_near_the_doll_shakes_the_camera_and_thunders(float distance, float shake, float volume)
    {
        Titan giant = null!;
        using var f = new Field(keeper: true, s => giant = Giant(s));
        f.Run.Step();
        f.Keeper!.Distance = distance;
        giant.Screenshake();
        // The cases fit a shake of 8 - distance / 10 and a volume of 1 - distance / 500. At 20
        // that gives 6 and 0.96; at -30 the shake grows to 11, while the volume of 1.06 is capped
        // at 1.
        Assert.Equal(shake, f.Shake.Amplitude, 4);
        Assert.Equal(volume, f.Voice(SoundNames.TitanStep)!.Volume, 4);
        f.Run.RunFor(0.25f);
        Assert.Equal(0f, f.Shake.Amplitude);
    }

    [Theory]
    [InlineData(50f, false, false)]
    [InlineData(120f, false, false)]
    [InlineData(10f, true, false)]
    public void Far_from_the_doll_or_once_the_run_is_over_a_footfall_does_nothing(float distance, bool over, bool intro)
    {
        Titan giant = null!;
        using var f = new Field(keeper: true, s => giant = Giant(s, intro));
        f.Run.Step();
        // Distance 50 is the first value that counts as far, since 49 still shakes; the third case
        // is near but the run is over.
        f.Keeper!.Distance = distance;
        f.Keeper.GameOver = over;
        giant.Screenshake();
        Assert.Equal(0f, f.Shake.Amplitude);
        Assert.Equal(0, f.Voices(SoundNames.TitanStep));
    }

    [Fact]
    public void An_intro_giant_always_sounds_its_step_and_twice_when_the_doll_is_near()
    {
        Titan giant = null!;
        using var f = new Field(keeper: true, s => giant = Giant(s, intro: true));
        f.Run.Step();
        f.Keeper!.Distance = 80f;
        giant.Screenshake();
        Assert.Equal(1, f.Voices(SoundNames.TitanStep));
        f.Keeper.Distance = 20f;
        giant.Screenshake();
        // The far footfall left one voice playing, and the near one adds two: the intro step and
        // the thunder of a close footfall.
        Assert.Equal(3, f.Voices(SoundNames.TitanStep));
    }

    [Fact]
    public void Without_a_forest_keeper_only_the_intro_step_sounds()
    {
        Titan giant = null!;
        using var f = new Field(keeper: false, s => giant = Giant(s, intro: true));
        f.Run.Step();
        giant.Screenshake();
        Assert.Equal(0f, f.Shake.Amplitude);
        // With no keeper there is no distance to judge by, so the camera stays still and the intro
        // step plays at full volume.
        Assert.Equal(1f, f.Voice(SoundNames.TitanStep)!.Volume);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(50f, 0f)]
    [InlineData(20f, 0.9f)]
    [InlineData(-20f, 1f)]
    public void A_tree_the_giant_walks_into_falls_and_cracks_only_near_the_doll(float distance, float crack)
    {
        Titan giant = null!;
        GameObject tree = null!;
        using var f = new Field(keeper: true, s =>
        {
            giant = Giant(s);
            // At speed 20 the giant covers about 42 units in the first 2.1 s, so a tree at 60 is
            // still standing once its opening crack has sounded.
            tree = ForestProps.Tree(new GameObject(s, "segment"), 60f, ForestTree.TallRound);
        });
        giant.speed = 20f;
        f.Run.Step();
        f.Run.RunFor(2.1f);
        // the song and the roar are done with; the crack the giant starts with has sounded at 1.9 s
        foreach (var v in f.Audio.audiosources) v.Stop();
        // Set just before contact, because the distance decides whether the crack is heard and how
        // loud. It is independent of where the giant really stands.
        f.Keeper!.Distance = distance;
        var fall = tree.GetComponent<Animator>()!;
        Assert.Equal(ForestAnimations.Standing, fall.CurrentStateName);
        Assert.True(f.Run.RunUntil(() => fall.CurrentStateName == ForestAnimations.Falling, 2f));
        // A zero in the data means no voice at all, not a voice at zero volume; the case at -20
        // reaches the cap of 1.
        if (crack == 0f) Assert.Equal(0, f.Voices(SoundNames.WoodCrack));
        else Assert.Equal(crack, f.Voice(SoundNames.WoodCrack)!.Volume, 4);
        f.Run.RunFor(2f);
        Assert.True(tree.FindChild(ForestProps.FellName)!.Transform.LocalRotation < -80f);
    }

    [Fact]
    public void A_felled_tree_stands_again_when_its_segment_comes_round()
    {
        Titan giant = null!;
        GameObject segment = null!, tree = null!;
        using var f = new Field(keeper: true, s =>
        {
            giant = Giant(s);
            segment = new GameObject(s, "segment");
            tree = ForestProps.Tree(segment, 6f, ForestTree.ShortBroad);
        });
        giant.speed = 20f;
        var fall = tree.GetComponent<Animator>()!;
        Assert.True(f.Run.RunUntil(() => fall.CurrentStateName == ForestAnimations.Fallen, 4f));
        Assert.True(tree.FindChild(ForestProps.FellName)!.Transform.LocalRotation < -80f);

        // The giant goes first, so that it cannot knock the tree over again when the segment
        // returns.
        giant.GameObject.SetActive(false);
        segment.SetActive(false);
        // A frame passes while the segment is off, then another after it returns, before the
        // tree's state is read.
        f.Run.Step();
        segment.SetActive(true);
        f.Run.Step();
        Assert.Equal(ForestAnimations.Standing, fall.CurrentStateName);
        Assert.Equal(0f, tree.FindChild(ForestProps.FellName)!.Transform.LocalRotation);
    }

    [Fact]
    public void Without_a_forest_keeper_a_tree_still_falls()
    {
        Titan giant = null!;
        GameObject tree = null!;
        using var f = new Field(keeper: false, s =>
        {
            giant = Giant(s);
            tree = ForestProps.Tree(new GameObject(s, "segment"), 6f, ForestTree.Pine);
        });
        giant.speed = 20f;
        f.Run.Step();
        // The tree is 6 units off, well within reach in 2 s at speed 20, so a missing keeper may
        // silence the crack but must not hold up the fall.
        Assert.True(f.Run.RunUntil(() => tree.GetComponent<Animator>()!.CurrentStateName == ForestAnimations.Falling, 2f));
    }

    /// <summary>
    /// Values inside the range pass unchanged, as 0.4 does; zero and negative ones rise to 0.01,
    /// and 1.3 drops to 1.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1f)]
    [InlineData(-0.5f, 0.01f)]
    [InlineData(0f, 0.01f)]
    [InlineData(0.4f, 0.4f)]
    public void Computed_volumes_are_kept_between_0_01_and_1(float volume, float kept) => Assert.Equal(kept, Titan.Loudness(volume));
}
