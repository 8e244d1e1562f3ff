/*
 * Opens a practice scene holding the play interface, switches its frame-time overlay with F3 and
 * inspects both the smoothed value and the text that reaches the draw list. Frames are stepped by
 * hand with chosen lengths, which makes the smoothing exact enough to check. The overlay's target
 * frame rate, its survival across a scene reload and its reuse of the text string are covered as
 * well.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Rendering;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class FrameRateTests
{
    private static (HeadlessRunner, PlaySceneInterface) Open()
    {
        var run = new HeadlessRunner();
        run.Host.SetShared(new GameSettings());
        PlaySceneInterface? ui = null;
        // A reload runs this builder again and makes a new interface, while the caller still holds
        // the first one. After a reload, judge by the draw list and not by the returned interface.
        run.Load(SceneIndex.Practice, "practice", s => ui = PlaySceneInterface.Add(s));
        run.Step();
        return (run, ui!);
    }

    /// <summary>
    /// Selects texts by the ending " fps)" and a null source, so other wording on screen is not
    /// counted. The list is empty while the overlay is hidden.
    /// </summary>
    private static List<DrawCommand> Labels(HeadlessRunner run)
    {
        var list = run.Host.Rendering.DrawList;
        var found = new List<DrawCommand>();
        for (int i = 0; i < list.Count; i++)
            if (list[i].Kind == DrawCommandKind.Text && list[i].Source == null && list[i].Text!.EndsWith(" fps)")) found.Add(list[i]);
        return found;
    }

    [Theory]
    [InlineData(1f / 60f, "16.7 ms (60 fps)")]
    [InlineData(1f / 120f, "8.3 ms (120 fps)")]
    [InlineData(0.05f, "50.0 ms (20 fps)")]
    public void A_settled_frame_time_reads_as_milliseconds_and_frames_per_second(float frame, string shown)
    {
        var (run, ui) = Open();
        using var _ = run;
        run.PressKey(Key.F3);
        // Each frame leaves nine tenths of the remaining error, so after 200 frames practically
        // nothing of the starting value is left. At 1/60 s the reading is then 16.67 ms, shown as
        // 16.7.
        run.StepSeconds(frame, 200);
        Assert.Equal(frame, ui.FrameRate.deltaTime, 4);
        var label = Assert.Single(Labels(run));
        Assert.Equal(shown, label.Text);
        Assert.Equal(TextAlignment.UpperRight, label.Alignment);
        // large enough to read, in a box that holds the whole line and keeps off the screen's edges
        Assert.Equal(3 * 1080 / 100, label.FontSize);
        Assert.Equal(new Engine.Mathematics.Rect(18f, 18f, 1920f - 36f, 48f), label.Box);
        // The integer division above gives 32, not 32.4, so a line needs 32 * 1.2 = 38.4 of the
        // box's 48 units.
        Assert.True(label.Box.Height >= label.FontSize * 1.2f);
        Assert.Equal(Engine.Mathematics.Color.White, label.Color);
    }

    [Fact]
    public void The_overlay_smooths_each_frame_by_a_tenth_of_the_difference()
    {
        var (run, ui) = Open();
        using var _ = run;
        run.PressKey(Key.F3);
        run.StepSeconds(0.1f); // enabling frame: starts now, counts from the next frame
        float before = ui.FrameRate.deltaTime;
        run.StepSeconds(0.1f);
        // Starting from 0.05, for example, a frame of 0.1 s would move the value to 0.055.
        Assert.Equal(before + (0.1f - before) * 0.1f, ui.FrameRate.deltaTime, 6);
    }

    [Fact]
    public void F3_toggles_the_overlay_which_aims_at_120_fps_while_shown_and_the_choice_carries_to_the_next_scene()
    {
        var (run, ui) = Open();
        using var _ = run;
        run.Step(5);
        Assert.Empty(Labels(run));
        Assert.Equal(60, run.Host.Time.TargetFrameRate);

        run.PressKey(Key.F3);
        run.Step(2);
        Assert.Single(Labels(run));
        Assert.Equal(FPSDisplay.TargetFrameRate, run.Host.Time.TargetFrameRate);

        run.PressKey(Key.F3);
        run.Step(2);
        Assert.Empty(Labels(run));
        Assert.Equal(60, run.Host.Time.TargetFrameRate);

        run.PressKey(Key.F3);
        run.Step(2);
        // The overlay is on at this point; finding the label and the raised target again shows
        // that the choice outlives the scene's objects.
        run.Host.Scenes.Reload();
        run.Step(3);
        Assert.Single(Labels(run));
        Assert.Equal(FPSDisplay.TargetFrameRate, run.Host.Time.TargetFrameRate);
    }

    [Fact]
    public void Steady_frames_with_the_overlay_shown_make_no_new_texts()
    {
        var (run, ui) = Open();
        using var _ = run;
        run.PressKey(Key.F3);
        run.Step(200);
        string first = ui.FrameRate.Text;
        run.Step(10);
        // Compares references, not wording: an equal but newly built string would fail. The 200
        // frames before let the reading settle so that its text has no reason to change.
        Assert.Same(first, ui.FrameRate.Text);
    }
}
