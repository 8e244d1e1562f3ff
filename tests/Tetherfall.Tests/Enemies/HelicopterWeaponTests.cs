/*
 * Follows the attack cycle through the times at which spy bullets are fired and spy missiles are
 * made. A rope flag set before the first step brings a burst early, which the timing tests use to
 * get a known starting point. Tests without the flag let the cycle choose, so they wait for a
 * missile or group a minute of shots into bursts. The waits between attacks are also checked
 * directly through AttackWait.
 */
using System.Numerics;
using Tetherfall.Services;

namespace Tetherfall.Tests.Enemies;

/// <summary>The weapon cycle: bursts of exactly ten, the missile on its rack, the waits by health and difficulty, the answer to a rope.</summary>
public class HelicopterWeaponTests
{
    /// <summary>
    /// The wait is twice the health, plus 2, plus half the difficulty in whole numbers. Health 0.25
    /// at difficulty 1 gives 0.5 + 2 + 0 = 2.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 4f)]
    [InlineData(0.5f, 3, 4f)] // 0.5 × 2 + 2 + 3 / 2 truncated
    [InlineData(0.5f, 4, 5f)]
    [InlineData(0.25f, 1, 2.5f)]
    public void A_story_helicopter_waits_by_health_and_difficulty(float health, int difficulty, float wait)
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero, beforeLoad: r => StoredKeys.Difficulty.Write(r.Host.Store, difficulty));
        rig.Heli.health = health;
        Assert.Equal(wait, rig.Heli.AttackWait(), 5);
    }

    /// <summary>
    /// Difficulty 3 is stored to show that it has no effect: a story helicopter at full health
    /// would wait 2 + 2 + 1 = 5 seconds, this one waits 4.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 4.5f)]
    [InlineData(0.5f, 3.5f)]
    public void A_city_helicopter_waits_by_health_alone(float health, float wait)
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero, city: true, beforeLoad: r => StoredKeys.Difficulty.Write(r.Host.Store, 3));
        rig.Heli.health = health;
        Assert.Equal(wait, rig.Heli.AttackWait(), 5);
    }

    [Fact]
    public void A_rope_at_the_start_of_the_cycle_is_answered_by_a_burst_of_exactly_ten_aimed_at_the_player()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), new Vector2(0f, 0f), configure: h => h.spideyConnection = true);
        rig.Run.RunFor(0.45f);
        Assert.Empty(rig.Shots());
        // Starting by 0.7 s with gaps of at most 0.15 s, ten shots end by about 2.05 s, so an
        // eleventh would have time to show up.
        rig.Run.RunFor(2.5f);

        var shots = rig.Shots();
        Assert.Equal(10, shots.Count);
        // The cycle clears the flag itself once it has answered the rope.
        Assert.False(rig.Heli.spideyConnection);
        Assert.InRange(shots[0].Time, 0.5f, 0.7f);
        for (int i = 1; i < shots.Count; i++) Assert.InRange(shots[i].Time - shots[i - 1].Time, 0.1f, 0.15f);
        foreach (var (direction, extra, _) in shots)
        {
            Assert.Equal(1f, direction.Length(), 4);
            // From (18, 4) to the origin the unit direction is about (-0.98, -0.22), so the shots
            // go mostly left and slightly down.
            Assert.True(direction.X < -0.9f && direction.Y < 0f);
            Assert.Equal(Vector3.Zero, extra);
        }
        Assert.True(rig.Sounding(SoundNames.Shoot));
    }

    [Fact]
    public void At_health_half_and_difficulty_three_the_next_attack_starts_four_seconds_after_a_burst()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero, configure: h =>
        {
            h.spideyConnection = true;
            h.health = 0.5f;
        }, beforeLoad: r => StoredKeys.Difficulty.Write(r.Host.Store, 3));
        Assert.True(rig.Run.RunUntil(() => rig.Shots().Count == 10, 3f));
        float burstEnd = rig.Shots()[^1].Time;
        rig.Run.RunFor(3.9f);
        Assert.Equal(10, rig.Shots().Count);
        Assert.Empty(rig.Missiles());

        // The next attack may be a burst or a missile, so whichever comes first ends the wait.
        Assert.True(rig.Run.RunUntil(() => rig.Shots().Count > 10 || rig.Missiles().Count > 0, 1f));
        // A burst's first bullet leaves about 0.12 s after the attack starts, so that is taken
        // off; a missile is made as its attack starts.
        float next = rig.Shots().Count > 10 ? rig.Shots()[10].Time - 0.12f : rig.Missiles()[0].Made;
        Assert.InRange(next - burstEnd, 3.95f, 4.1f);
    }

    [Fact]
    public void A_missile_rides_the_rack_for_two_seconds_then_flies_off_on_its_own()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero);
        var rack = rig.Heli.MissilePosition!;
        // The cycle may fire bursts first, hence the long limit.
        Assert.True(rig.Run.RunUntil(() => rig.Missiles().Count > 0, 60f));
        var missile = rig.Missiles()[0];
        float made = missile.Made;

        rig.Run.RunFor(1.9f);
        Assert.Same(rack.Transform, missile.Transform.Parent);
        Assert.Equal(rack.Transform.Position.X, missile.Transform.Position.X, 3);
        Assert.Equal(rack.Transform.Position.Y, missile.Transform.Position.Y, 3);

        // Losing its parent is what marks the release, and it must come about two seconds after
        // the missile was made.
        Assert.True(rig.Run.RunUntil(() => missile.Transform.Parent == null, 0.3f));
        Assert.InRange(rig.Run.Time - made, 1.98f, 2.1f);
    }

    [Fact]
    public void Over_a_minute_every_burst_has_ten_bullets_and_missiles_come_between_them()
    {
        using var rig = HeliRig.Open(new Vector2(18f, 4f), Vector2.Zero);
        rig.Run.RunFor(60f);
        var shots = rig.Shots();
        // bursts are the runs of shots closer than half a second
        var bursts = new List<int> { 1 };
        // Gaps inside a burst stay near 0.1 s and the waits between attacks last seconds, so half
        // a second parts them clearly. The list starts at 1 to count the first shot, which has no
        // gap before it.
        for (int i = 1; i < shots.Count; i++)
        {
            if (shots[i].Time - shots[i - 1].Time < 0.5f) bursts[^1]++;
            else bursts.Add(1);
        }
        Assert.True(bursts.Count >= 3);
        Assert.All(bursts, b => Assert.Equal(10, b));
        Assert.NotEmpty(rig.Missiles());
    }
}
