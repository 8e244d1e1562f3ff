/*
 * Checks that the player's speed scales game time and physics while unscaled time keeps its rate,
 * by stepping a headless engine through 60 frames, one second of real time.
 */
using Tetherfall.Engine.Headless;

namespace Tetherfall.Engine.Tests.Timing;

public class GameSpeedTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(0f, 0.1f)] // never stopped by the player's pace: pausing is the time scale's
    [InlineData(float.NaN, 1f)]
    public void The_players_speed_slows_game_time_and_physics_but_not_real_time(float speed, float expected)
    {
        using var run = new HeadlessRunner();
        run.Host.Time.Speed = speed;
        Assert.Equal(expected, run.Host.Time.Speed);
        run.Step(60);
        Assert.Equal(expected, (float)run.Host.Time.Time, 3);
        Assert.Equal(1f, (float)run.Host.Time.UnscaledTime, 3);
        // Physics runs 50 steps per game second, so a speed of 0.6 gives about 30; one step either
        // way is accepted.
        Assert.InRange(run.Host.Time.PhysicsStepCount, (long)(50 * expected) - 1, (long)(50 * expected) + 1);
        run.Host.Time.TimeScale = 0f;
        double t = run.Host.Time.Time;
        run.Step(10);
        Assert.Equal(t, run.Host.Time.Time);
    }
}
