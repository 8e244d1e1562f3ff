/*
 * Feeds the loading scene four preparation steps that count, block, throw and count, and watches
 * the bar while the test holds the blocking one. Preparation runs in real time beside the
 * simulated clock, so the test waits for it with SpinUntil and moves the scene with RunFor.
 */
using Tetherfall.Content;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class LoadingBarTests
{
    [Fact]
    public void The_bar_follows_the_slower_of_the_wait_and_the_content_and_a_failed_step_is_logged_not_thrown()
    {
        using var gate = new ManualResetEventSlim(false);
        int made = 0;
        var preparation = new ContentPreparation(() => made++, () => gate.Wait(), () => throw new InvalidOperationException("no paint"), () => made++);
        using var game = new MenuGame();
        game.Run.Host.SetShared(preparation);
        StoredKeys.InitLanguage.Write(game.Store, 1);
        game.Start();
        var bar = game.Run.Find("Bar")!.GetComponent<UiImage>()!;

        Assert.True(SpinWait.SpinUntil(() => preparation.Progress >= 0.25f, 30000));
        // Half of the five-second wait would give 0.5, but the bar takes the smaller share, 0.25.
        game.Run.RunFor(2.5f);
        Assert.InRange(bar.FillAmount, 0.24f, 0.26f); // one step of four done, the wait half over
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => preparation.IsDone, 30000));
        game.Run.Step();
        // Both counting steps ran, so the failure between them did not stop the last one.
        Assert.Equal(2, made);
        Assert.InRange(bar.FillAmount, 0.5f, 0.52f); // now the wait is the slower
        Assert.Contains(game.Run.Host.Log.Recent, l => l.Contains("Content preparation failed: InvalidOperationException: no paint"));
        game.Run.RunFor(2.6f);
        Assert.Equal(SceneIndex.Menu, game.Scene);
    }
}
