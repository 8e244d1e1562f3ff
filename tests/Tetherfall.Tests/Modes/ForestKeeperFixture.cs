/*
 * Builds a small forest scene around a PointSystemForrest and runs it headless, so a test can
 * place the doll and the giant and read what the keeper did in response. The constructor stores
 * shared settings, loads the scene through one callback that creates and wires the objects, then
 * steps one frame so the keeper has started before the test body runs. Tests usually call GiantTo
 * first and then BodyTo, because only BodyTo advances a frame. Dispose ends the runner, so a test
 * holds the fixture in a using.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Menus;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

/// <summary>
/// A forest keeper with its widgets, a body the test moves by hand, a giant that walks on its own, the follow
/// camera with its speed zoom on the body, and sounds it can hear. One physics step per frame.
/// </summary>
internal sealed class ForestKeeperFixture : IDisposable
{
    public readonly HeadlessRunner Run = new() { FrameSeconds = 0.02f };
    /// <summary>
    /// These fields are filled by the scene callback in the constructor, which is why they can be
    /// declared with null! and used freely by tests afterwards.
    /// </summary>
    public GameObject Body = null!, Panel = null!;
    public PointSystemForrest Keeper = null!;
    public Titan Giant = null!;
    public FollowCamera Follow = null!;
    public Camera Camera = null!;
    public DecreaseSpeeed Zoom = null!;
    public UiText Label = null!, Coins = null!;
    public UiImage Bar = null!;
    public UiRect Icon = null!;
    public UiButton Double = null!;
    public AudioManager Audio = null!;

    public ForestKeeperFixture(Action<PointSystemForrest>? configure = null, float giantX = -150f)
    {
        Run.Host.SetShared(new GameSettings { Advertising = "reward-break" });
        Run.Load(16, "forest", s =>
        {
            new GameObject(s, "ads").Add(new AdvertisementManager());
            Audio = new GameObject(s, "audio").Add(new AudioManager
            {
                sounds = [Record(SoundNames.SpideyFall), Record(SoundNames.TitanStep)],
                songs = [Record(SoundNames.Forest)],
            });
            Body = new GameObject(s, "Body");
            Body.Add(new RagdollBalanceControll { Enabled = false });
            var cam = new GameObject(s, "Main Camera") { Tag = Camera.MainCameraTag };
            Camera = cam.Add(new Camera { OrthographicSize = 8f });
            Follow = cam.Add(new FollowCamera { Target = Body.Transform, ScreenX = PointSystemForrest.RunScreenX });
            Follow.Lens.OrthographicSize = 8f;
            Zoom = Body.Add(new DecreaseSpeeed { cam = Follow });
            var giant = new GameObject(s, "Titan");
            giant.Transform.Position = new Vector3(giantX, 0f, 0f);
            Giant = giant.Add(new Titan());
            var ui = new GameObject(s, "ui");
            Label = ui.AddChild("score").Add(new UiText());
            Bar = ui.AddChild("bar").Add(new UiImage());
            var icon = ui.AddChild("icon");
            Icon = icon.Add(new UiRect());
            Panel = ui.AddChild("game over");
            Coins = Panel.AddChild("coins").Add(new UiText());
            Panel.Add(new GameOverMoney { text = Coins });
            Double = Panel.AddChild("double").Add(new UiButton());
            // The panel is hidden once its children and GameOverMoney are in place. GameOverMoney
            // pays when the panel is shown, so it has to start hidden for the end of a run to
            // trigger the payment.
            Panel.SetActive(false);
            var keeper = new PointSystemForrest
            {
                spiderBody = Body, titanScript = Giant, cam = Follow, text = Label, chasingLine = Bar, titanHead = Icon,
                gameOverMenu = Panel, doubleButton = Double,
            };
            // Runs after the widgets are assigned but before the keeper joins the scene, so a
            // value such as titanSpeed = 0 is already set in its first frame.
            configure?.Invoke(keeper);
            Keeper = new GameObject(s, "keeper").Add(keeper);
        });
        Run.Step();
    }

    /// <summary>
    /// 22050 × 4 samples at 22050 a second make a clip of 4 seconds. The clip takes the name of its
    /// sound, which is what Voices compares, and the forest theme alone loops.
    /// </summary>
    private static Sound Record(string name) => new() { name = name, clip = new AudioClip(name, 22050, 1, new float[22050 * 4]), loop = name == SoundNames.Forest };

    public int Voices(string name) => Audio.audiosources.Count(v => v.IsPlaying && v.Clip?.Name == name);

    public void BodyTo(float x)
    {
        Body.Transform.Position = new Vector3(x, 0f, 0f);
        Run.Step();
    }

    /// <summary>
    /// Takes no step, so the new gap is first seen by the keeper on the next BodyTo or Run.Step.
    /// </summary>
    public void GiantTo(float x) => Giant.Transform.Position = new Vector3(x, 0f, 0f);

    public float MusicVolume
    {
        get
        {
            AudioSystem.Of(Run.Host).Mixer.GetFloat(AudioMixer.MusicVolume, out float v);
            return v;
        }
    }

    public void Dispose() => Run.Dispose();
}
