/*
 * Tests the city chase's small parts: the score label's text, the puppet that shows the pursuer,
 * and the pickup left behind by it. The label is checked without a scene. Chase builds a scene for
 * the other two with the keeper disabled, so a test sets the pursuer's position by hand, runs some
 * steps and looks at what the widgets did.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Modes;

namespace Tetherfall.Tests.Modes;

public class CityChaseWidgetTests
{
    [Theory]
    [InlineData(false, 1, 0, "0")]
    [InlineData(false, 3, 12840, "12840")]
    [InlineData(true, 3, 12840, "3X 12840")]
    [InlineData(true, 1, 7, "1X 7")]
    [InlineData(true, 5, int.MaxValue, "5X 2147483647")]
    [InlineData(true, -12, int.MinValue, "-12X -2147483648")]
    public void The_score_label_is_written_into_a_buffer_in_both_forms(bool withMultiplier, int multiplier, int points, string expected)
    {
        // The buffer has to hold the longest row, "-12X -2147483648", which takes 16 characters.
        var buffer = new char[ScoreLabel.MaxLength];
        int n = ScoreLabel.Write(buffer, withMultiplier, multiplier, points);
        // Write returns the length used, and what lies past it in the buffer is not part of the
        // label.
        Assert.Equal(expected, new string(buffer, 0, n));
        // The string-building forms must give the same text as the buffer form.
        Assert.Equal(withMultiplier ? ScoreLabel.WithMultiplier(multiplier, points) : ScoreLabel.PointsOnly(points), expected);
    }

    private sealed class Chase : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public PointSystem Keeper = null!;
        public GameObject Body = null!, Puppet = null!, Pickup = null!;

        public Chase()
        {
            Run.Load(1, "chase", s =>
            {
                Body = new GameObject(s, "Body");
                Body.Transform.Position = new Vector3(40f, 6f, 0f);
                Puppet = new GameObject(s, "Puppet");
                Puppet.Add(new PursuerPuppet());
                Pickup = new GameObject(s, "Pickup");
                Pickup.Transform.Position = new Vector3(-100f, 3f, 0f);
                Pickup.Add(new LeftBehind());
                // held still: the test moves the pursuer
                Keeper = new GameObject(s, "Keeper").Add(new PointSystem { spiderBody = Body, octoPuppet = Puppet, Enabled = false });
            });
            Run.Step();
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_puppet_trails_the_pursuer_and_climbs_towards_the_doll_s_height_until_the_catch()
    {
        using var chase = new Chase();
        chase.Keeper.OcPosition = 10f;
        chase.Run.RunFor(4f);
        var p = chase.Puppet.Transform.Position;
        Assert.Equal(10f - PursuerPuppet.Trail, p.X, 3);
        // Height is compared to the whole unit because the puppet closes in on it gradually, while
        // x follows closely enough for three decimals.
        Assert.Equal(6f + PursuerPuppet.Lift, p.Y, 0);

        // once caught, the keeper alone moves it
        chase.Keeper.gameOver = true;
        chase.Keeper.OcPosition = 30f;
        chase.Run.Step(3);
        Assert.Equal(p.X, chase.Puppet.Transform.Position.X, 3);
    }

    [Fact]
    public void A_copy_left_behind_goes_once_the_pursuer_has_passed_it()
    {
        using var chase = new Chase();
        // The pickup stands at x = -100, so -101 is still short of it and -99 is past it.
        chase.Keeper.OcPosition = -101f;
        chase.Run.Step(2);
        Assert.True(chase.Pickup.Exists());
        chase.Keeper.OcPosition = -99f;
        chase.Run.Step(2);
        Assert.False(chase.Pickup.Exists());
    }
}
