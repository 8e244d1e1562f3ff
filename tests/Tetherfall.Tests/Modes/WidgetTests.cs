/*
 * Checks the smaller parts around a run: the coin payment on the game-over panel, the hand-over
 * after a boss, and the multiplier pop-up. Each test builds its own small scene in a
 * HeadlessRunner and keeps the components it needs in locals filled by the load callback. Values
 * in the store are written before the component under test reads them, since the panel pays as
 * soon as it becomes active.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Tests.Modes;

public class WidgetTests
{
    /// <summary>The score comes from the keeper in the scene, whatever map the menu chose last ("Forest").</summary>
    [Theory]
    [InlineData(false, 0, 99, 0, 0)]
    [InlineData(false, 0, 12840, 0, 128)]
    [InlineData(false, 1, 12840, 500, 128)]
    [InlineData(true, 0, 500, 12840, 128)]
    [InlineData(true, 1, 500, 12840, 128)]
    public void The_panel_pays_a_hundredth_of_the_run_once_per_showing(bool forestKeeper, int forest, int cityPoints, int forestPoints, int paid)
    {
        using var run = new HeadlessRunner();
        var store = run.Host.Store;
        // The stored map choice is set against the keeper in two rows to show that it is ignored:
        // with no forest keeper and Forest at 1, the payment is 12840 / 100 = 128 from the city
        // score, not 5 from the forest's 500.
        StoredKeys.Forest.Write(store, forest);
        StoredKeys.Points.Write(store, cityPoints);
        StoredKeys.PointsForest.Write(store, forestPoints);
        StoredKeys.Money.Write(store, 1000);
        GameObject panel = null!;
        UiText label = null!;
        run.Load(1, "over", s =>
        {
            if (forestKeeper) new GameObject(s, "keeper").Add(new ForestKeeperStandIn());
            panel = new GameObject(s, "panel");
            label = panel.AddChild("coins").Add(new UiText());
            panel.Add(new GameOverMoney { text = label });
            // Hidden during loading, so the first payment happens at the SetActive below, where
            // the balance of 1000 is known.
            panel.SetActive(false);
        });
        panel.SetActive(true);
        Assert.Equal("+" + paid, label.Text);
        Assert.Equal(1000 + paid, StoredKeys.Money.Read(store));
        // Hiding and showing the panel again counts as a new showing and pays a second time, so a
        // caller must show it once per run.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(1000 + 2 * paid, StoredKeys.Money.Read(store));
    }

    [Fact]
    public void Doubling_pays_the_same_amount_again_and_shows_the_sum()
    {
        using var run = new HeadlessRunner();
        // Written before the load, because this panel is active from the start and pays its first
        // 128 then. Doubling adds another 128, giving 256.
        StoredKeys.Points.Write(run.Host.Store, 12840);
        GameOverMoney money = null!;
        UiText label = null!;
        run.Load(1, "over", s =>
        {
            var panel = new GameObject(s, "panel");
            label = panel.Add(new UiText());
            money = panel.Add(new GameOverMoney { text = label });
        });
        money.doublePoints();
        Assert.Equal("+256", label.Text);
        Assert.Equal(256, StoredKeys.Money.Read(run.Host.Store));
    }

    [Fact]
    public void The_boss_hand_over_stops_the_music_and_leaves_the_effects_then_loads_the_next_scene()
    {
        using var run = new HeadlessRunner();
        // 3000 samples at 100 a second last 30 seconds, so a clip that falls silent during the
        // test was stopped and did not simply run out.
        var theme = new Engine.Audio.AudioClip("theme", 100, 1, new float[3000]);
        var blast = new Engine.Audio.AudioClip("blast", 100, 1, new float[3000]);
        AudioManager audio = null!;
        GameOver handOver = null!;
        // The hand-over goes from build index 8 to 9, so that scene must be registered before it
        // is asked for.
        run.Host.Scenes.Register(9, "next", s => new GameObject(s, "next"));
        run.Load(8, "boss", s =>
        {
            audio = new GameObject(s, "AudioManager").Add(new AudioManager
            {
                sounds = [new Sound { name = "Blast", clip = blast }],
                songs = [new Sound { name = "Theme", clip = theme }],
            });
            handOver = new GameObject(s, "Boss").Add(new GameOver());
        });
        audio.Play("Blast", 1f);
        // The theme started on its own with the scene; together with the blast that makes two
        // voices.
        Assert.Equal(2, audio.audiosources.Count(v => v.IsPlaying));

        handOver.StartGameOver();
        // The theme stops in the call itself, while the change of scene follows later, within 2.1
        // seconds.
        Assert.DoesNotContain(audio.audiosources, v => v.IsPlaying && v.Clip == theme);
        Assert.Contains(audio.audiosources, v => v.IsPlaying && v.Clip == blast);
        run.RunFor(2.1f);
        Assert.Equal(9, run.Host.Scenes.ActiveBuildIndex);
    }

    /// <summary>
    /// The text shows the true value, but size and colour stop at 5: 7 reads "7X" with the size and
    /// the red of 5.
    /// </summary>
    [Theory]
    [InlineData(2, "2X", 2, 0.6f)]
    [InlineData(5, "5X", 5, 0f)]
    [InlineData(7, "7X", 5, 0f)]
    public void A_multiplier_pop_up_is_sized_and_coloured_by_its_value_up_to_five(int value, string text, int size, float green)
    {
        using var run = new HeadlessRunner();
        MultiplyerPopup popup = null!;
        TextMesh mesh = null!;
        run.Load(1, "popup", s =>
        {
            var o = new GameObject(s, "popup");
            mesh = o.Add(new TextMesh());
            popup = o.Add(new MultiplyerPopup());
        });
        popup.Setup(value);
        Assert.Equal(text, mesh.Text);
        Assert.Equal(size, mesh.FontSize);
        Assert.Equal(new Color(0.8f, green, 0f, 1f), mesh.Color, ColorComparer.Instance);
        Assert.Equal(3, mesh.SortingOrder);
    }

    [Fact]
    public void A_pop_up_drifts_right_grows_then_fades_and_removes_itself()
    {
        using var run = new HeadlessRunner();
        MultiplyerPopup popup = null!;
        run.Load(1, "popup", s =>
        {
            var o = new GameObject(s, "popup");
            o.Add(new TextMesh());
            popup = o.Add(new MultiplyerPopup());
        });
        popup.Setup(3);
        run.RunFor(0.4f);
        Assert.True(popup.Transform.Position.X > 0.3f);
        Assert.True(popup.Transform.LocalScale.X > 2f);
        // The pop-up destroys its own object, so the test waits for that object to stop existing.
        // The range below covers the total time since the run began, including the first 0.4 s.
        Assert.True(run.RunUntil(() => !popup.GameObject.Exists(), 2f));
        Assert.InRange(run.Time, 1.2f, 1.45f);
    }

    /// <summary>
    /// Compares channel by channel within 0.0001, because colours computed in floats need not match
    /// the written constants exactly.
    /// </summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public static readonly ColorComparer Instance = new();
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) < 1e-4f && MathF.Abs(a.G - b.G) < 1e-4f && MathF.Abs(a.B - b.B) < 1e-4f && MathF.Abs(a.A - b.A) < 1e-4f;
        /// <summary>
        /// Colours that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to guarantee it.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }

    /// <summary>
    /// Gives the scene a keeper of the forest kind without any game behind it; Kind is what steers
    /// the panel to the forest score.
    /// </summary>
    private sealed class ForestKeeperStandIn : Component, IScoreKeeper
    {
        public ScoreKeeperKind Kind => ScoreKeeperKind.Forest;

        /// <summary>
        /// Does nothing, because the panel's payment comes from the stored points and not from the
        /// keeper.
        /// </summary>
        public void AddPoints(Vector3 position, int points) { }
    }
}
