/*
 * Builds the overlay once in OnCreated, hidden, and then has OnLateFrame copy the state of a
 * RewardBreak onto it. Timing and reward stay with RewardBreak: this class reads Running, CanSkip
 * and Remaining, and the skip button calls back through Skip. The second and language last shown
 * are remembered, so the countdown's text is assigned only when one of them changes.
 */
using System.Globalization;
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Menus;

/// <summary>
/// Draws the reward break over everything while it runs: a countdown of the seconds left and, after three
/// seconds, a skip button. It sits on the break's object and survives with it.
/// </summary>
public sealed class RewardBreakOverlay : Component
{
    /// <summary>Above every scene's interface.</summary>
    public const int CanvasOrder = 1000;

    public RewardBreak? rewardBreak;

    /// <summary>
    /// First index is the language (0 English, 1 German), second the whole seconds left. The texts
    /// are made in advance, so a running countdown formats no strings.
    /// </summary>
    private readonly string[][] countdowns = new string[2][];
    private GameObject? overlay;
    private GameObject? skip;
    private UiText? countdown;
    private int shownSeconds = -1;
    private int shownLanguage = -1;

    public GameObject? Overlay => overlay;

    public GameObject? SkipButton => skip;

    public string CountdownText => countdown?.Text ?? "";

    protected override void OnCreated()
    {
        rewardBreak ??= GetComponent<RewardBreak>();
        for (int language = 0; language < 2; language++)
        {
            // A length of 5 seconds needs six texts, for 0 to 5.
            var texts = countdowns[language] = new string[(int)RewardBreak.Length + 1];
            for (int s = 0; s < texts.Length; s++)
                texts[s] = string.Format(CultureInfo.InvariantCulture, language == 0 ? "Your reward comes in {0} s" : "Deine Belohnung kommt in {0} s", s);
        }

        overlay = GameObject.AddChild("RewardBreakOverlay");
        overlay.Add(new Canvas { SortingOrder = CanvasOrder });
        var dim = Stretched(overlay, "Dim");
        dim.Add(new UiImage { Color = Palette.Dim }); // nothing behind the break takes clicks
        var window = Panel(dim, "Window", Center, Vector2.Zero, new Vector2(760f, 420f));
        Text(window, "Title", "A short break", "Eine kurze Pause", 60f, Top, new Vector2(0f, -40f), new Vector2(700f, 90f), font: GameFonts.Bold);
        countdown = Value(window, "Countdown", 40f, Center, new Vector2(0f, 10f), new Vector2(700f, 70f), color: Palette.SoftText, font: GameFonts.Regular);
        skip = Button(window, "Skip", "Skip", "Überspringen", Bottom, new Vector2(0f, 40f), new Vector2(360f, 90f), () => rewardBreak?.Skip(), ButtonStyle.Amber).GameObject;
        overlay.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        if (overlay == null || rewardBreak == null) return;
        bool running = rewardBreak.Running;
        if (overlay.ActiveSelf != running) overlay.SetActive(running);
        if (!running)
        {
            // No real second equals -1, so the next break writes its text even if it starts on the
            // second last shown.
            shownSeconds = -1;
            return;
        }
        if (skip!.ActiveSelf != rewardBreak.CanSkip) skip.SetActive(rewardBreak.CanSkip);
        // Rounds up: with 4.2 s left the text says 5. The clamp keeps the index inside the
        // prepared texts.
        int seconds = Math.Clamp((int)MathF.Ceiling(rewardBreak.Remaining), 0, (int)RewardBreak.Length);
        int language = StoredKeys.Language.Read(Store) == 0 ? 0 : 1;
        if (seconds == shownSeconds && language == shownLanguage) return;
        shownSeconds = seconds;
        shownLanguage = language;
        countdown!.Text = countdowns[language][seconds];
    }
}
