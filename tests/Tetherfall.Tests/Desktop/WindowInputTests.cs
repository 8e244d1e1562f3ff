/*
 * Drives a real desktop window from outside, through the test's own X connection, and checks what
 * the engine's input state and scene make of it. Open starts the app with a one-scene build, and
 * FramesUntil runs frames until the window has the focus. Only then does a test change the focus
 * or play a click on the server. The app takes notice while running frames, so each outside event
 * is followed by more of them before anything is asserted.
 */
using Tetherfall.Desktop;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Desktop;

/// <summary>The real window's input edges: the focus going away, and a click whose press and release come within one poll.</summary>
[Collection(NativeDeviceCollection.Name)]
public class WindowInputTests
{
    private static DesktopApp Open(Action<Engine.Scenes.Scene> build)
    {
        var app = DesktopApp.Open(new DesktopOptions
        {
            Sound = false,
            Multisampling = false,
            InitialWindow = new WindowSettings(480, 270, false),
            Engine = new EngineOptions { LogToStandardError = false, RethrowExceptions = true },
        }, out var failure);
        Assert.True(app != null, failure);
        app.Host.SetShared(new GameSettings());
        app.Host.Scenes.Register(1, "window input", build);
        app.Host.Scenes.LoadNow(1);
        return app;
    }

    /// <summary>
    /// The condition is tested before each frame, so no frame runs if it already holds, and once
    /// more at the end to give the result. A condition that is constantly false makes this a plain
    /// "run this many frames".
    /// </summary>
    private static bool FramesUntil(DesktopApp app, Func<bool> done, int frames = 120)
    {
        for (int i = 0; i < frames && !done(); i++) app.RunFrame(1f / 60f);
        return done();
    }

    [WindowFact]
    public void Losing_the_focus_pauses_play_and_getting_it_back_does_not_resume_it()
    {
        using var x = XServer.Open();
        Assert.NotNull(x);
        PlaySceneInterface? ui = null;
        using var app = Open(s =>
        {
            new GameObject(s, "cam") { Tag = Camera.MainCameraTag }.Add(new Camera());
            ui = PlaySceneInterface.Add(s);
        });
        Assert.True(FramesUntil(app, () => app.Host.Input.Focused), "the window never had the focus");
        var ours = x.Focus();
        Assert.False(ui!.Pause.IsPaused);

        x.FocusOn(x.Root);
        // The loop stops at the first frame that reports the focus gone, so the pause must have
        // landed by the end of that same frame.
        Assert.True(FramesUntil(app, () => !app.Host.Input.Focused), "the focus did not go");
        Assert.True(ui.Pause.IsPaused);
        Assert.Equal(0f, app.Host.Time.TimeScale);

        x.FocusOn(ours);
        Assert.True(FramesUntil(app, () => app.Host.Input.Focused), "the focus did not come back");
        // Ten more focused frames give a delayed resume time to show itself.
        FramesUntil(app, () => false, 10);
        Assert.True(ui.Pause.IsPaused);
    }

    [WindowFact]
    public void A_click_pressed_and_let_go_before_one_poll_still_clicks_and_puts_a_finger_down()
    {
        using var x = XServer.Open();
        Assert.NotNull(x);
        int clicks = 0;
        using var app = Open(s =>
        {
            new GameObject(s, "cam") { Tag = Camera.MainCameraTag }.Add(new Camera());
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            var button = canvas.AddChild("button");
            button.Add(new UiRect()).Fill();
            button.Add(new UiImage());
            button.Add(new UiButton()).Clicked += () => clicks++;
        });
        Assert.True(FramesUntil(app, () => app.Host.Input.Focused), "the window never had the focus");
        var place = Raylib_cs.Raylib.GetWindowPosition();
        // The pointer moves in screen coordinates, so the window's position is added to the middle
        // of its 480 by 270 area.
        x.MovePointer((int)place.X + 240, (int)place.Y + 135);
        FramesUntil(app, () => false, 5);

        bool fingerBegan = false, fingerEnded = false;
        x.Click(1);
        // All ten frames run even after a click has arrived, so a second, false click would be
        // counted too.
        for (int i = 0; i < 10; i++)
        {
            app.RunFrame(1f / 60f);
            var input = app.Host.Input;
            for (int t = 0; t < input.TouchCount; t++)
            {
                var touch = input.GetTouch(t);
                if (touch.FingerId != 0) continue;
                fingerBegan |= touch.Phase == TouchPhase.Began;
                fingerEnded |= touch.Phase == TouchPhase.Ended;
            }
        }
        Assert.Equal(1, clicks);
        Assert.True(fingerBegan && fingerEnded, "the click was not a tap of finger 0");
    }
}
