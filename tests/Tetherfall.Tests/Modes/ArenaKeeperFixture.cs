/*
 * Builds a small arena scene in which the keeper's spawning, scoring, game over and revive can run
 * without a real level. The constructor loads the services, spawn points, doll and widgets first,
 * then the keeper that refers to them, and last the revive button that refers to the keeper. Tests
 * drive it through Run and the public fields, and Die takes a run to its game-over panel.
 * Disposing the fixture disposes the runner.
 */
using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Level;
using Tetherfall.Menus;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

/// <summary>
/// An arena keeper with its widgets, a doll of one part whose health takes damage, a copy shelf, and spawn points
/// that make plain stand-ins for enemies (a test switches one off to free its point).
/// </summary>
internal sealed class ArenaKeeperFixture : IDisposable
{
    /// <summary>
    /// Shared by the fixtures. It adds an empty child and no behaviour, so a copy stays in play
    /// until a test switches it off.
    /// </summary>
    public static readonly Template StandIn = new("StandIn", root => root.AddChild("Torso"));

    public readonly HeadlessRunner Run = new();
    /// <summary>
    /// These fields are filled by the load callback, which has run by the time the constructor
    /// returns.
    /// </summary>
    public GameObject Body = null!, Panel = null!, ReviveButton = null!;
    public PointSystemFigthingMode Keeper = null!;
    public PlayerHealth Health = null!;
    public RagdollBalanceControll Balance = null!;
    public CopyShelf Shelf = null!;
    public UiText Label = null!, Coins = null!;
    public readonly List<FigthingSpawnPoint> Points = new();

    public ArenaKeeperFixture(int points = 3, Action<PointSystemFigthingMode>? configure = null)
    {
        // Shared before the load, so the setting is in place when the advertisement manager joins
        // the scene.
        Run.Host.SetShared(new GameSettings { Advertising = "reward-break" });
        Run.Load(17, "arena", s =>
        {
            new GameObject(s, "ads").Add(new AdvertisementManager());
            new GameObject(s, "pool").Add(new ObjectPooler
            {
                pools = [new(PoolTags.Points500, new Template("500", _ => { }), 2), new(PoolTags.Points1000, new Template("1000", _ => { }), 2)],
            });
            new GameObject(s, "audio").Add(new AudioManager
            {
                sounds = [new Sound { name = SoundNames.SpideyFall, clip = new AudioClip("fall", 22050, 1, new float[2205]) }],
            });
            Shelf = new GameObject(s, "shelf").Add(new CopyShelf());
            for (int i = 0; i < points; i++)
            {
                var o = new GameObject(s, "point " + i);
                // Points stand ten units apart at height 5: the third is at x = 20.
                o.Transform.Position = new Vector3(10f * i, 5f, 0f);
                var warning = o.AddChild("warning");
                // The effect does not loop and disables its object when it stops, so the warning,
                // off at first, goes off again by itself after being shown.
                warning.Add(new ParticleSystem { Looping = false, Duration = 1f, StartLifetime = 0.1f, StopAction = ParticleStopAction.Disable });
                warning.SetActive(false);
                Points.Add(o.Add(new FigthingSpawnPoint { enemiesList = [StandIn], childParticleEffect = warning }));
            }

            var doll = new GameObject(s, "doll");
            Health = doll.Add(new PlayerHealth { figthingModeHealth = true });
            var ui = new GameObject(s, "ui");
            Health.healthBar = ui.AddChild("health").Add(new UiImage());
            Body = doll.AddChild("Body");
            // Starts disabled, so finding it enabled after a revive shows that the revive did it.
            Balance = Body.Add(new RagdollBalanceControll { Enabled = false });
            Label = ui.AddChild("score").Add(new UiText());
            Panel = ui.AddChild("game over");
            Coins = Panel.AddChild("coins").Add(new UiText());
            Panel.Add(new GameOverMoney { text = Coins });
            ReviveButton = Panel.AddChild("revive");
            ReviveButton.Add(new UiButton());
            Panel.SetActive(false);
            var keeper = new PointSystemFigthingMode { spiderBody = Body, text = Label, gameOverMenu = Panel, figthingSpawnPoints = Points };
            // Runs before the keeper is added, because the first spawn happens during the load: a
            // ceiling of 20 already reads 19.9 when the constructor returns.
            configure?.Invoke(keeper);
            Keeper = new GameObject(s, "keeper").Add(keeper);
            ReviveButton.Add(new ReviveButtonFightingMOde { pointSystem = Keeper });
        });
    }

    public int Money => StoredKeys.Money.Read(Run.Host.Store);

    /// <summary>The copies the points made that are in play now.</summary>
    public int EnemiesInPlay => Run.Scene.FindObjectsOfType<ShelvedCopy>().Count;

    /// <summary>Takes the doll's health to nothing and runs until the panel shows.</summary>
    public void Die()
    {
        // Full health is 1, so 2 kills from any level up to full.
        Health.Damage(2f);
        Assert.True(Run.RunUntil(() => Keeper.PanelShown, 3f), "no game-over panel");
    }

    public void Dispose() => Run.Dispose();
}
