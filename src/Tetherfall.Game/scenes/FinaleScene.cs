using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Level;
using Tetherfall.Services;
using static Tetherfall.Content.Art.BuildingStyle;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 14, the story's end: morning on a walled roof with nothing left to fight, the beaten rider hanging
/// trussed from a crane jib, and the closing card (the coins it paid, the thanks). <see cref="GameFinished"/> pays,
/// sets Continue back to the menu, unlocks the story's skins and opens the menu 6.3 s later.
/// </summary>
public static class FinaleScene
{
    public const int BuildIndex = SceneIndex.FirstStory + 7;
    public const string Name = "Finale";

    public static readonly Vector2 Spawn = new(0f, 6f);

    /// <summary>Where the rider hangs from the jib, and when the card shows.</summary>
    public static readonly Vector2 HangingAt = new(7f, 8.6f);
    public const float CardFrom = 0.8f;

    /// <summary>The still view of the walled roof, the jib and the rider; the card stands to the rider's left, above the roof.</summary>
    public static readonly Vector2 ViewCentre = new(0f, 7.5f);
    public const float ViewSize = 7.5f;
    public static readonly Vector2 CardAt = new(-220f, 150f);

    public static void Build(Scene scene)
    {
        var play = StoryPlay.Begin(scene, 8, "Morning", "Morgen", theme: SoundNames.MenuTheme);
        // Continue is the menu's from here on: the last scene does not record itself
        play.Recorder.SetActive(false);
        var s = play.Stage;
        play.Backdrop = StoryBackdrop.Sunset(scene, Spawn);
        s.Street(-60f, 60f);
        s.Building(-14f, 28f, 2f, Concrete);
        s.Building(-22f, 8f, 12f, Brick);
        s.Building(14f, 8f, 12f, Glass);
        s.Tower(-30f, 8f, 16f);
        s.Tower(24f, 8f, 18f);
        s.Bush(-8f);
        var jib = s.Jib(-14f, 12.5f, 28f);
        var hanging = jib.AddChild("Rider");
        hanging.Transform.LocalPosition = new Vector3(HangingAt.X, 0f, 0f);
        hanging.Add(new SpriteRenderer { Sprite = GameArt.Shared.Goblin.Tied, SortingOrder = 4 });
        hanging.Add(new Animator { Controller = Sway() });

        play.AddDoll(Spawn);
        play.FixedView(ViewCentre, ViewSize);
        var finished = new GameObject(scene, "GameFinished").Add(new GameFinished());
        EndCard(scene, finished);
    }

    private static void EndCard(Scene scene, GameFinished finished)
    {
        var canvas = Canvas(scene, "FinaleInterface", StoryInterface.CanvasOrder);
        var card = Panel(canvas, "EndCard", Center, CardAt, new Vector2(1000f, 400f));
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        Text(card, "Title", "The end", "Ende", 84f, Top, new Vector2(0f, -30f), new Vector2(900f, 110f), font: GameFonts.Bold);
        Text(card, "Line", "The glider is grounded and the city wakes up safe", "Der Gleiter ist gefangen, die Stadt erwacht in Sicherheit",
            34f, Top, new Vector2(0f, -150f), new Vector2(940f, 56f), color: Menus.Palette.SoftText);
        var coins = Element(card, "Coins", Top, new Vector2(0f, -232f), new Vector2(420f, 70f));
        Icon(coins, "CoinIcon", "coin", Center, new Vector2(-80f, 0f), new Vector2(60f, 60f));
        var amount = Value(coins, "Amount", 50f, Center, new Vector2(70f, 0f), new Vector2(220f, 66f), TextAlignment.MiddleLeft, Menus.Palette.Gold);
        amount.Text = "+" + GameFinished.Reward;
        Text(card, "Thanks", "Thanks for playing", "Danke fürs Spielen", 30f, Bottom, new Vector2(0f, 24f), new Vector2(900f, 48f), color: Menus.Palette.SoftText);
        card.SetActive(false);

        var timeline = new Timeline()
            .Add(new ActivationTrack(card, CardFrom, GameFinished.ClosingSeconds + 1f, activeAfter: true))
            // the coins only when this arrival paid them
            .Add(new CallTrack().At(0f, () => coins.SetActive(finished.Paid)));
        timeline.Duration = GameFinished.ClosingSeconds;
        new GameObject(scene, "Ending").Add(new TimelinePlayer { Timeline = timeline, PlayOnStart = true });
    }

    /// <summary>A slow swing of the hanging rider.</summary>
    private static AnimatorController Sway()
        => AnimatorController.Single(new AnimationClip("Sway", 4f, loop: true)
            .Animate(AnimatedProperty.Rotation, Curve.Smooth((0f, 6f), (2f, -6f), (4f, 6f))));
}
