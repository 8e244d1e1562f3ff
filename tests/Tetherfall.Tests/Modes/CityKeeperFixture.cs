/*
 * Builds a city chase scene around a keeper, with a body that tests place by hand and an audio
 * manager whose playing sounds they can query. The constructor creates the services, body and
 * widgets before the keeper that refers to them, then runs a short step so the tests start with a
 * running scene. BodyTo moves the body and steps, and Sounded tells what is playing afterwards.
 */
using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

/// <summary>A city keeper with its widgets, a body the test moves by hand, and sounds it can hear.</summary>
internal sealed class CityKeeperFixture : IDisposable
{
    public readonly HeadlessRunner Run = new();
    public GameObject Body = null!, Panel = null!, Puppet = null!;
    public PointSystem Keeper = null!;
    public RagdollBalanceControll Balance = null!;
    public CollsionSound Impact = null!;
    public UiText Label = null!;
    public AudioManager Audio = null!;

    public CityKeeperFixture(Action<PointSystem>? configure = null)
    {
        // Shared before the load, so it is there when the advertisement manager is added.
        Run.Host.SetShared(new GameSettings { Advertising = "reward-break" });
        Run.Load(2, "city", s =>
        {
            new GameObject(s, "ads").Add(new AdvertisementManager());
            Audio = new GameObject(s, "audio").Add(new AudioManager
            {
                sounds = [Record(SoundNames.Gottcha), Record(SoundNames.SpideyFall), Record(SoundNames.OcSound)],
            });
            Body = new GameObject(s, "Body");
            Balance = Body.Add(new RagdollBalanceControll { Enabled = false });
            Impact = Body.Add(new CollsionSound());
            Puppet = new GameObject(s, "pursuer");
            var ui = new GameObject(s, "ui");
            Label = ui.AddChild("score").Add(new UiText());
            var bar = ui.AddChild("bar").Add(new UiImage());
            var head = ui.AddChild("head");
            head.Add(new UiRect());
            var icon = head.Add(new UiImage());
            Panel = ui.AddChild("game over");
            Panel.SetActive(false);
            var keeper = new PointSystem
            {
                spiderBody = Body, octoPuppet = Puppet, text = Label, chasingLine = bar, spideyHead = icon,
                gameOverMenu = Panel, collisionSounds = [Impact],
            };
            // Runs before the keeper joins the scene, so a test's settings hold from its first
            // update.
            configure?.Invoke(keeper);
            Keeper = new GameObject(s, "keeper").Add(keeper);
        });
        Run.StepSeconds(0.02f);
    }

    /// <summary>
    /// The clip carries the sound's own name, which is what Sounded searches for; its samples are
    /// left at zero.
    /// </summary>
    private static Sound Record(string name) => new() { name = name, clip = new AudioClip(name, 22050, 1, new float[22050]) };

    /// <summary>
    /// Looks for a source playing now, so a sound that has ended no longer counts. A source without
    /// a clip matches no name.
    /// </summary>
    public bool Sounded(string name) => Audio.audiosources.Any(v => v.IsPlaying && v.Clip?.Name == name);

    /// <summary>
    /// Puts the body at height 0 as well, then steps once so the keeper has seen the new place when
    /// this returns.
    /// </summary>
    public void BodyTo(float x)
    {
        Body.Transform.Position = new Vector3(x, 0, 0);
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
