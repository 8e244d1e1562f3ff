/*
 * Holds back two kinds of preparation with separate events, to show that input skips the loading
 * wait once the content is ready, even while the later warm-up is unfinished. Input is tried first
 * by keyboard, too early, and then by gamepad.
 */
using Tetherfall.Content;
using Tetherfall.Engine.Input;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class LoadingSkipTests
{
    [Fact]
    public void Once_the_content_is_ready_a_key_skips_the_rest_of_the_wait_and_not_before()
    {
        using var gate = new ManualResetEventSlim(false);
        using var warmUp = new ManualResetEventSlim(false);
        // the content, then work that only helps later (the chase's warm-up) and need not be waited for
        var preparation = new ContentPreparation([() => gate.Wait()], [() => warmUp.Wait()]);
        using var game = new MenuGame();
        game.Run.Host.SetShared(preparation);
        StoredKeys.InitLanguage.Write(game.Store, 1);
        game.Start();
        var loader = game.Run.Find<LoadingSCene>()!;
        game.Run.RunFor(0.5f);
        game.Run.PressKey(Key.Space);
        game.Run.Step(2);
        Assert.Equal(SceneIndex.Loading, game.Scene);
        Assert.False(loader.CanSkip);
        // A hint that cannot be found counts as hidden, too.
        Assert.False(game.Run.Find("SkipHint")?.ActiveSelf ?? false);

        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => preparation.ContentReady, 10_000));
        // The warm-up is still blocked, so readiness of the content alone must allow the skip.
        Assert.False(preparation.IsDone);
        game.Run.Step();
        Assert.True(game.Run.Find("SkipHint")!.ActiveSelf);
        game.Run.Input.Pad.Connected = true;
        game.Run.Input.Pad.Press(GamepadButton.South);
        game.Run.Step(2);
        Assert.Equal(SceneIndex.Menu, game.Scene);
        // Rules out that the menu opened because the normal wait ran out.
        Assert.True(game.Run.Time < LoadingSCene.Delay);
        // Releases the blocked warm-up before its event is disposed at the end of the method.
        warmUp.Set();
    }
}
