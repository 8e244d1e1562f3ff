using System.Numerics;
using Tetherfall.Engine.UI;
using Tetherfall.Modes;

namespace Tetherfall.Tests.Scenes;

/// <summary>The pursuer is seen coming: the distance bar reads as the world does, and the left edge warns as it closes in.</summary>
public class PursuerWarningTests
{
    private static void PutPursuer(CityGame game, float behind)
    {
        game.Keeper.OcPosition = game.Body.Transform.Position.X - behind;
        game.Run.Step(2);
    }

    private static float ScreenLeft(CityGame game) => game.Run.Host.Rendering.MainCamera!.ScreenToWorld(Vector2.Zero).X;

    private static float ClawTip(CityGame game) => game.Keeper.octoPuppet!.Transform.Position.X + PursuerPuppet.ClawReach;

    /// <summary>The strongest the glow gets over half a second, and its width then.</summary>
    private static (float Alpha, float Width) Glow(CityGame game, PursuerWarning warning)
    {
        float alpha = 0f;
        for (int i = 0; i < 30; i++)
        {
            game.Run.Step();
            alpha = MathF.Max(alpha, warning.glow!.Color.A);
        }
        return (alpha, warning.glow!.GetComponent<UiRect>()!.Size.X);
    }

    [Fact]
    public void Within_the_chase_phase_the_left_edge_glows_more_and_the_claws_reach_further_in_as_the_gap_closes()
    {
        using var game = new CityGame();
        game.Run.RunFor(2f);
        var warning = game.Run.Find<PursuerWarning>()!;

        // far behind: nothing shows, the puppet is out of view
        Assert.False(warning.glow!.Enabled);
        Assert.True(ClawTip(game) < ScreenLeft(game));

        PutPursuer(game, 40f);
        Assert.Equal(1, game.Keeper.chaseMode);
        Assert.True(warning.glow.Enabled);
        var far = Glow(game, warning);
        float farTip = ClawTip(game) - ScreenLeft(game);

        PutPursuer(game, 8f);
        var near = Glow(game, warning);
        float nearTip = ClawTip(game) - ScreenLeft(game);

        Assert.True(near.Alpha > far.Alpha + 0.2f, $"glow {far.Alpha} then {near.Alpha}");
        Assert.True(near.Width > far.Width);
        Assert.True(nearTip > farTip + 2f && nearTip > 3f, $"claws {farTip} then {nearTip} units into the screen");
        Assert.True(ClawTip(game) < game.Body.Transform.Position.X);

        // caught: the glow gives way to the catch
        Assert.True(game.RunUntilPanel(20f));
        Assert.False(warning.glow.Enabled);
    }

    [Fact]
    public void The_distance_bar_puts_the_pursuer_on_the_left_and_the_doll_s_head_further_right_the_longer_its_lead()
    {
        using var game = new CityGame();
        game.Run.RunFor(2f);
        var head = game.Keeper.spideyHead!.GetComponent<UiRect>()!;
        var icon = game.Run.Find("ChaseBar")!.FindChild("Pursuer")!.GetComponent<UiRect>()!;

        PutPursuer(game, 20f);
        float near = head.ScreenRect.Center.X;
        PutPursuer(game, 150f);
        float far = head.ScreenRect.Center.X;

        Assert.True(far > near + 100f, $"head at {near} px, then {far} px");
        Assert.True(icon.ScreenRect.Center.X < near);
        // the bar stays on screen, right of the score
        Assert.True(icon.ScreenRect.X > game.Run.Host.Input.ScreenWidth * 0.3f);
        Assert.True(far < game.Run.Host.Input.ScreenWidth);
    }
}
