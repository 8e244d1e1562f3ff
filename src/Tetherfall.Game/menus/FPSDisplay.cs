using System.Globalization;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// The frame-rate overlay: a smoothed frame time and rate in the upper right corner. While it runs the game aims
/// at 120 frames per second. The label is 3 % of the screen's height, in a box tall enough for it, kept off the
/// screen's edges, so none of it is cut.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const int TargetFrameRate = 120;
    public const string Format = "{0:0.0} ms ({1:0.} fps)";

    /// <summary>The label's size in hundredths of the screen's height, and never below <see cref="SmallestFont"/> pixels.</summary>
    public const int FontPercent = 3, SmallestFont = 16;

    /// <summary>The gap to the screen's top and right edges as a share of its height (1 / 60).</summary>
    public const int MarginDivisor = 60;

    /// <summary>Smoothed frame time in seconds.</summary>
    public float deltaTime;

    // the label only changes when its rounded figures do; keeping the texts made so far keeps steady frames free
    // of allocations
    private readonly Dictionary<long, string> texts = new();
    private int targetBefore = -1;

    /// <summary>The text of the last label.</summary>
    public string Text { get; private set; } = "";

    protected override void OnStarted() => Raise();

    protected override void OnEnabled()
    {
        if (targetBefore < 0 && IsStartedOnce) Raise();
    }

    protected override void OnDisabled()
    {
        if (targetBefore < 0) return;
        Time.TargetFrameRate = targetBefore;
        targetBefore = -1;
    }

    protected override void OnFrame() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    protected override void OnInterface()
    {
        int w = Input.ScreenWidth, h = Input.ScreenHeight;
        Text = TextFor(deltaTime);
        Gui.Label(Box(w, h), Text, FontSize(h), Color.White, TextAlignment.UpperRight, GameFonts.Regular);
    }

    public static int FontSize(int screenHeight) => Math.Max(SmallestFont, FontPercent * screenHeight / 100);

    /// <summary>The label's box: off the top and right edges, one and a half lines tall.</summary>
    public static Rect Box(int screenWidth, int screenHeight)
    {
        int margin = screenHeight / MarginDivisor;
        return new Rect(margin, margin, Math.Max(0, screenWidth - 2 * margin), FontSize(screenHeight) * 3 / 2);
    }

    /// <summary>The label for a smoothed frame time: tenths of milliseconds and whole frames per second.</summary>
    public string TextFor(float seconds)
    {
        long tenths = seconds > 0f ? (long)Math.Round(seconds * 10000.0, MidpointRounding.AwayFromZero) : 0;
        long fps = seconds > 0f ? (long)Math.Min(Math.Round(1.0 / seconds, MidpointRounding.AwayFromZero), int.MaxValue) : 0;
        long key = (Math.Min(tenths, int.MaxValue) << 32) | fps;
        if (texts.TryGetValue(key, out var known)) return known;
        var text = string.Format(CultureInfo.InvariantCulture, Format, tenths / 10.0, fps);
        if (texts.Count >= 4096) texts.Clear();
        texts[key] = text;
        return text;
    }

    private bool IsStartedOnce { get; set; }

    private void Raise()
    {
        IsStartedOnce = true;
        targetBefore = Time.TargetFrameRate;
        Time.TargetFrameRate = TargetFrameRate;
    }
}
