using Tetherfall.Enemies;

namespace Tetherfall.Tests.Enemies;

/// <summary>The helicopter's velocity law: the bands ahead of the player, the height band, damping and the rope's slow-down.</summary>
public class HeliFlightLawTests
{
    private const float H = 0.02f;

    [Theory]
    [InlineData(1f, 16f, 1f + H)] // the 16 to 20 band creeps forward
    [InlineData(1f, 20f, 1f + H)]
    [InlineData(1f, 25f, 1f - 5f * H)] // far ahead: falls back by the excess
    [InlineData(6f, 10f, 6f)] // already fast: no more acceleration
    [InlineData(7.5f, 10f, 7.5f)]
    [InlineData(5.9f, 10f, 5.9f + 7f * H * 2f)] // close: speeds up by how close
    [InlineData(0f, -4f, 21f * H * 2f)] // behind the player
    public void Horizontal_velocity_by_distance_ahead(float velocity, float ahead, float expected)
        => Assert.Equal(expected, HeliFlightLaw.Horizontal(velocity, ahead, H), 5);

    [Theory]
    [InlineData(-1f, 4f, -1f + H)] // sinking inside the band: the downward motion fades
    [InlineData(0f, 4f, 0f)]
    [InlineData(1f, 4f, 1f)] // rising inside the band: left to damping
    [InlineData(1f, 5.5f, 1f - 2f * H)] // above the band: sinks
    [InlineData(0f, 2f, 2f * H)] // below the band: climbs by how low
    [InlineData(0f, -1f, 8f * H)]
    public void Vertical_velocity_by_height_above_the_player(float velocity, float above, float expected)
        => Assert.Equal(expected, HeliFlightLaw.Vertical(velocity, above, H), 5);

    [Fact]
    public void Damping_over_a_tenth_of_a_second_takes_off_the_damping_fraction()
    {
        Assert.Equal(0.78f, MathF.Pow(HeliFlightLaw.Damping(0.22f, H), 5f), 4);
        Assert.Equal(1f, HeliFlightLaw.Damping(0f, H));
    }

    [Fact]
    public void The_speed_factor_starts_at_half_reaches_full_in_a_second_and_a_rope_halves_it_in_a_second()
    {
        float factor = 0f, t = 0f;
        factor = HeliFlightLaw.SlowDown(factor, ref t, held: false, H);
        Assert.Equal(0.5f + 0.5f * H, factor, 5);
        for (int i = 0; i < 60; i++) factor = HeliFlightLaw.SlowDown(factor, ref t, held: false, H);
        Assert.Equal(1f, factor);

        int steps = 0;
        while (factor > 0.5f && steps < 100)
        {
            factor = HeliFlightLaw.SlowDown(factor, ref t, held: true, H);
            steps++;
        }
        Assert.Equal(0.5f, factor);
        Assert.InRange(steps, 49, 52);
        // held longer, it stays at half speed
        Assert.Equal(0.5f, HeliFlightLaw.SlowDown(factor, ref t, held: true, H));
    }
}
