/*
 * Checks how damage and healing change a doll's health and its bar, and how losing that health
 * ends a run. The Doll helper loads a real doll for the story tests, where death reloads the
 * scene; the mode tests build their own scenes with keepers, where death is passed to a keeper
 * instead. An ending comes about a second after the fatal hit, so those tests run past that delay
 * before counting reloads, calls or sounds.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Health;

public class HealthTests
{
    /// <summary>A real doll, floating (no gravity), with a health bar.</summary>
    private static (HeadlessRunner, PlayerHealth) Doll(bool withBar = true)
    {
        var run = new HeadlessRunner();
        PlayerHealth health = null!;
        run.Load(5, "story", s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            GameLayers.Configure(s.Host.World);
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(0, 10, 0));
            health = doll.GetComponent<PlayerHealth>()!;
            if (withBar) HealthBarWidget.Add(s, health);
        });
        run.StepSeconds(0.02f);
        return (run, health);
    }

    [Fact]
    public void A_hit_down_to_exactly_the_death_level_collapses_the_doll_and_reloads_the_story_scene_a_second_later()
    {
        var (run, health) = Doll();
        using var _ = run;
        health.health = 0.02f;
        // 0.02 less 0.01 lands on the death level itself, which already counts as dying.
        health.Damage(0.01f);
        Assert.True(health.IsDying);
        health.Damage(0.5f);
        // The second hit is ignored once the doll is dying, so health stays at 0.01 and does not
        // go negative.
        Assert.Equal(0.01f, health.health);

        // The balance controller is looked up before the reload, while this doll is still the one
        // in the scene.
        var balance = run.Find<RagdollBalanceControll>()!;
        run.StepSeconds(0.02f);
        Assert.False(balance.Enabled);
        int loads = run.Host.Scenes.LoadCount;
        // Together with the step above this makes 0.92 seconds, still before the reload. The next
        // run brings it to 1.12, past it.
        run.RunFor(0.9f);
        Assert.Equal(loads, run.Host.Scenes.LoadCount);
        run.RunFor(0.2f);
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
        // The reload builds a new doll, so health is looked up again; the earlier variable belongs
        // to the old scene.
        Assert.Equal(1f, run.Find<PlayerHealth>()!.health);
    }

    [Fact]
    public void Health_above_the_death_level_lives_and_without_a_bar_damage_is_ignored()
    {
        var (run, health) = Doll();
        using (run)
        {
            // This leaves about 0.02, just above the death level of 0.01.
            health.Damage(0.98f);
            Assert.False(health.IsDying);
            Assert.Equal(health.health, health.healthBar!.FillAmount);
        }
        var (run2, barless) = Doll(withBar: false);
        using (run2)
        {
            barless.Damage(0.5f);
            Assert.Equal(1f, barless.health);
        }
    }

    [Fact]
    public void Healing_is_capped_at_full_and_does_nothing_at_full()
    {
        var (run, health) = Doll();
        using var _ = run;
        health.health = 0.5f;
        // 0.5 plus 2 would be 2.5, but both health and bar stop at 1.
        health.HealUp(2f);
        Assert.Equal(1f, health.health);
        Assert.Equal(1f, health.healthBar!.FillAmount);
        // The bar is set to a value that does not match health, as a marker. If healing at full
        // health still wrote to the bar, it would return to 1.
        health.healthBar.FillAmount = 0.3f;
        health.HealUp(0.1f);
        Assert.Equal(0.3f, health.healthBar.FillAmount);
    }

    /// <summary>A keeper of one mode that notes the run endings it is asked for.</summary>
    private sealed class EndingKeeper : Component, IScoreKeeper, IRunEnder
    {
        /// <summary>
        /// The kind tells the keepers apart; each one must be given its own, as the modes are
        /// matched by it.
        /// </summary>
        public ScoreKeeperKind Kind { get; init; }
        public readonly List<string> Calls = new();
        public void AddPoints(Vector3 position, int points) { }
        public void StartGameOver(bool fallDead) => Calls.Add("game over " + fallDead);
        public void DeathGameOver() => Calls.Add("death");
    }

    /// <summary>
    /// Forest and arena each have a flag; with neither set, the ending goes to the city keeper.
    /// </summary>
    [Theory]
    [InlineData(true, false, ScoreKeeperKind.Forest)]
    [InlineData(false, true, ScoreKeeperKind.Arena)]
    [InlineData(false, false, ScoreKeeperKind.City)]
    public void Lost_health_ends_the_run_of_the_mode_its_flags_name(bool forest, bool arena, ScoreKeeperKind ends)
    {
        using var run = new HeadlessRunner();
        PlayerHealth health = null!;
        var keepers = new List<EndingKeeper>();
        run.Load(5, "mode", s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            GameLayers.Configure(s.Host.World);
            // All three keepers are present in each case, so the test also shows that the other
            // two stay silent.
            foreach (var kind in new[] { ScoreKeeperKind.City, ScoreKeeperKind.Forest, ScoreKeeperKind.Arena })
                keepers.Add(new GameObject(s, kind.ToString()).Add(new EndingKeeper { Kind = kind }));
            health = PlayerDoll.Template.Instantiate(s, new Vector3(0, 10, 0)).GetComponent<PlayerHealth>()!;
            health.forestHealth = forest;
            health.figthingModeHealth = arena;
            HealthBarWidget.Add(s, health);
        });
        run.StepSeconds(0.02f);
        int loads = run.Host.Scenes.LoadCount;
        health.Damage(1f);
        run.RunFor(1.2f);
        // The chosen keeper gets one plain death call and no game-over call from the health
        // component.
        foreach (var k in keepers) Assert.Equal(k.Kind == ends ? ["death"] : [], k.Calls);
        // With a keeper in charge the scene is not reloaded, unlike in the story.
        Assert.Equal(loads, run.Host.Scenes.LoadCount);
    }

    [Fact]
    public void A_health_death_in_the_city_sounds_the_fall_once()
    {
        using var run = new HeadlessRunner();
        // 500 samples on one channel at a rate of 100 make five seconds of silence, long enough
        // for a wrongly repeated sound to overlap the first.
        var fall = new Engine.Audio.AudioClip(SoundNames.SpideyFall, 100, 1, new float[500]);
        PlayerHealth health = null!;
        AudioManager audio = null!;
        PointSystem keeper = null!;
        run.Load(2, "city", s =>
        {
            s.Host.World.Gravity = Vector2.Zero;
            GameLayers.Configure(s.Host.World);
            audio = new GameObject(s, "audio").Add(new AudioManager { sounds = [new Sound { name = SoundNames.SpideyFall, clip = fall }] });
            var doll = PlayerDoll.Template.Instantiate(s, new Vector3(0, 10, 0));
            health = doll.GetComponent<PlayerHealth>()!;
            HealthBarWidget.Add(s, health);
            var panel = new GameObject(s, "panel");
            // The panel starts hidden, so its appearance marks the moment the game-over has run.
            panel.SetActive(false);
            keeper = new GameObject(s, "keeper").Add(new PointSystem { spiderBody = PlayerDoll.BodyOf(doll), gameOverMenu = panel });
        });
        run.StepSeconds(0.02f);
        health.Damage(1f);
        Assert.True(run.RunUntil(() => keeper.PanelShown, 2f));
        // the clip lasts five seconds: a second play would still be sounding
        Assert.Equal(1, audio.audiosources.Count(v => v.IsPlaying && v.Clip == fall));
    }

    [Fact]
    public void A_bar_below_zero_draws_empty()
    {
        // The raw fill may go below zero after a heavy hit; only the value used for drawing is
        // limited.
        var bar = new UiImage { FillAmount = -0.09f };
        Assert.Equal(0f, bar.ClampedFill);
    }
}
