using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Health;
using Tetherfall.Rig;
using Tetherfall.Scenes;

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
        health.Damage(0.01f);
        Assert.True(health.IsDying);
        health.Damage(0.5f);
        Assert.Equal(0.01f, health.health);

        var balance = run.Find<RagdollBalanceControll>()!;
        run.StepSeconds(0.02f);
        Assert.False(balance.Enabled);
        int loads = run.Host.Scenes.LoadCount;
        run.RunFor(0.9f);
        Assert.Equal(loads, run.Host.Scenes.LoadCount);
        run.RunFor(0.2f);
        Assert.Equal(loads + 1, run.Host.Scenes.LoadCount);
        Assert.Equal(1f, run.Find<PlayerHealth>()!.health);
    }

    [Fact]
    public void Health_above_the_death_level_lives_and_without_a_bar_damage_is_ignored()
    {
        var (run, health) = Doll();
        using (run)
        {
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
        health.HealUp(2f);
        Assert.Equal(1f, health.health);
        Assert.Equal(1f, health.healthBar!.FillAmount);
        health.healthBar.FillAmount = 0.3f;
        health.HealUp(0.1f);
        Assert.Equal(0.3f, health.healthBar.FillAmount);
    }

    [Fact]
    public void A_bar_below_zero_draws_empty()
    {
        var bar = new UiImage { FillAmount = -0.09f };
        Assert.Equal(0f, bar.ClampedFill);
    }
}
