/*
 * Checks the idle behaviour of the menu's doll at two levels. The sideways nudge is asked for
 * directly with chosen positions, and the complete menu then runs for 40 simulated seconds while
 * the doll's place, tilt and balance state are sampled once a second.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Environment;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Menus;

public class MenuDollTests
{
    /// <summary>
    /// The push is always against the offset: 1.5 to the right gives -10, 1.2 to the left gives 10.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -10f)]
    [InlineData(-1.2f, 10f)]
    public void Away_from_home_the_nudge_points_back(float localX, float push)
    {
        using var run = new HeadlessRunner();
        MenuBalance? idle = null;
        run.Load(1, "menu", s => idle = new GameObject(s, "Body").Add(new MenuBalance()));
        Assert.Equal(new Vector2(push, 0f), idle!.PushFor(localX));
    }

    [Fact]
    public void Near_home_the_nudge_is_random_and_at_most_five()
    {
        using var run = new HeadlessRunner();
        MenuBalance? idle = null;
        run.Load(1, "menu", s => idle = new GameObject(s, "Body").Add(new MenuBalance()));
        // Alternates between both sides of home, so the limit and the spread are tested for either
        // sign.
        var pushes = Enumerable.Range(0, 200).Select(i => idle!.PushFor(i % 2 == 0 ? 0.9f : -0.9f)).ToList();
        Assert.All(pushes, p => Assert.True(MathF.Abs(p.X) <= 5f && p.Y == 0f));
        // Together with the next line this rules out a constant or one-sided push, which the limit
        // of five alone would accept.
        Assert.Contains(pushes, p => p.X > 2f);
        Assert.Contains(pushes, p => p.X < -2f);
    }

    [Fact]
    public void The_menu_doll_stands_goes_limp_and_stands_again_every_two_seconds_without_wandering_off()
    {
        using var game = new MenuGame();
        game.OpenMenu();
        var doll = game.Run.Find("MenuDoll")!;
        var body = PlayerDoll.BodyOf(doll);
        var idle = body.GetComponent<MenuBalance>()!;
        // The scripts for swinging and balance control must be off on this body, leaving its
        // movement to the idle script.
        Assert.False(body.GetComponent<SwingingScript>()!.IsActiveAndEnabled);
        Assert.False(body.GetComponent<RagdollBalanceControll>()!.IsActiveAndEnabled);
        Assert.Equal(6, idle.balanceScripts.Count);

        var states = new List<bool>();
        var upright = new List<float>();
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue;
        for (int second = 0; second < 40; second++)
        {
            game.Run.RunFor(1f);
            var p = body.Transform.Position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            // Even counts are sampled after 1, 3, 5 s, in the middle of each two-second phase and
            // so clear of the moments of change.
            if (second % 2 == 0) states.Add(idle.balanceScripts[0].Enabled);
            // Tilt is taken after 2, 6, 10 s, at the end of each standing phase, when the doll has
            // had the most time to rise. The shortest difference makes 350 degrees count as 10.
            if (second % 4 == 1) upright.Add(MathF.Abs(Engine.Mathematics.Angles.ShortestDifference(0f, body.Transform.Rotation)));
        }
        // sampled at 1, 3, 5, ... seconds: standing for the first two seconds, limp for the next two, and so on
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i % 2 == 0), states);
        Assert.InRange(minX, MenuBackdrop.DollHome - 3f, MenuBackdrop.DollHome + 3f);
        Assert.InRange(maxX, MenuBackdrop.DollHome - 3f, MenuBackdrop.DollHome + 3f);
        Assert.True(minY > MenuBackdrop.GroundTop, $"the doll fell off the ledge to {minY}");
        // The average is limited, not each sample, so a single poor recovery does not fail the
        // test.
        Assert.True(upright.Average() < 25f, $"standing phases end {string.Join(", ", upright.Select(a => a.ToString("0")))} degrees from upright");
    }
}
