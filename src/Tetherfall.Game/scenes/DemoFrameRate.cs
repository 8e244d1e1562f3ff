/*
 * Averages the unscaled frame time in OnFrame, so a changed time scale does not bend the reading,
 * and rebuilds the text at intervals that OnInterface then draws.
 */
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;

namespace Tetherfall.Scenes;

/// <summary>Frame time and rate in the top right corner, refreshed a few times a second.</summary>
internal sealed class DemoFrameRate : Component
{
    private float smoothed = 1f / 60f;
    private float sinceText;
    private string text = "";

    protected override void OnFrame()
    {
        // Moves a tenth of the way to the newest frame: one 100 ms frame after steady 16.7 ms ones
        // gives 25 ms.
        smoothed += (Time.UnscaledDeltaTime - smoothed) * 0.1f;
        sinceText += Time.UnscaledDeltaTime;
        if (sinceText < 0.25f && text.Length > 0) return;
        sinceText = 0f;
        text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{smoothed * 1000f:0.0} ms ({1f / MathF.Max(smoothed, 1e-4f):0.} fps)");
    }

    protected override void OnInterface()
    {
        int h = Input.ScreenHeight;
        Gui.Label(new Rect(0f, 8f, Input.ScreenWidth - 16f, h / 20f), text, 2 * h / 100, Color.White, TextAlignment.UpperRight);
    }
}
