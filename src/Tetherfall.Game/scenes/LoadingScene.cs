/*
 * Assembles the first scene in one pass and leaves it waiting for a language choice. The service
 * object, the loading text with its skip hint, and the loader component begin switched off, and
 * the FirstLanguageSelection is handed references to the first two, the loader and the language
 * buttons. One ContentPreparation is shared by the loader and the progress bar, so both refer to
 * the same work.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 0: makes the service glue that lives for the whole session, asks for the language on the first
/// start, then shows a loading bar and opens the menu five seconds later.
/// </summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        // The orthographic size is half the view's height, so 10.8 world units are visible from
        // top to bottom.
        cam.Add(new Camera { OrthographicSize = 5.4f, BackgroundColor = Color.FromBytes(16, 20, 36) });

        var ads = new GameObject(scene, "Advertising");
        ads.Add(new AdvertisementManager());
        var rewardBreak = ads.Add(new RewardBreak());
        ads.Add(new RewardBreakOverlay { rewardBreak = rewardBreak });
        ads.Add(new AnalyticsInit());
        ads.Add(new SocialInit());

        new GameObject(scene, "Window").Add(new WindowKeys());

        // shown by the hand-over, which is when the game services start
        var services = new GameObject(scene, "GameServices");
        services.Add(new GameServices());
        services.Add(new LeaderboardPanel());
        services.SetActive(false);

        // the menu's content is made while the player picks a language and watches the bar
        var preparation = scene.Host.GetShared<ContentPreparation>();
        // The host may have no shared preparation. The null then goes on to the loader and the
        // progress bar, so both must accept it.
        preparation?.Start();

        var canvas = Canvas(scene, "LoadingInterface");
        Text(canvas, "Title", "TETHERFALL", "TETHERFALL", 150f, Center, new Vector2(0f, 250f), new Vector2(1600f, 200f), color: Palette.Text, font: GameFonts.Bold);
        Text(canvas, "Tagline", "Two ropes. One city. No ground rules.", "Zwei Seile. Eine Stadt. Keine Regeln.", 40f, Center, new Vector2(0f, 140f), new Vector2(1600f, 70f), color: Palette.SoftText);

        var loader = new GameObject(scene, "Loader");
        var autoLoad = loader.Add(new LoadingSCene { Enabled = false, preparation = preparation });

        var languageButtons = Element(canvas, "LanguageButtons", Center, new Vector2(0f, -110f), new Vector2(900f, 300f));
        // Both language slots hold the same two-language sentence, because nothing has been chosen
        // yet and it must read the same either way.
        Text(languageButtons, "Prompt", "Choose your language  ·  Wähle deine Sprache", "Choose your language  ·  Wähle deine Sprache", 38f, Top, Vector2.Zero, new Vector2(900f, 70f), color: Palette.SoftText);
        // Made before the buttons because their click handlers capture it. Its references are
        // filled in at the end of Build.
        var selection = new FirstLanguageSelection();
        Button(languageButtons, "English", "English", "English", Center, new Vector2(-210f, -30f), new Vector2(380f, 110f), () => selection.SetLanguage(0), ButtonStyle.Teal, 48f);
        Button(languageButtons, "Deutsch", "Deutsch", "Deutsch", Center, new Vector2(210f, -30f), new Vector2(380f, 110f), () => selection.SetLanguage(1), ButtonStyle.Amber, 48f);

        var loadingText = Element(canvas, "LoadingText", Center, new Vector2(0f, -140f), new Vector2(900f, 160f));
        Text(loadingText, "Label", "Loading the city…", "Die Stadt wird geladen…", 40f, Top, Vector2.Zero, new Vector2(900f, 70f), color: Palette.SoftText);
        Image(loadingText, "Track", Bottom, new Vector2(0f, 30f), new Vector2(820f, 40f), Color.White, Art.SliderTrack);
        var bar = Image(loadingText, "Bar", Bottom, new Vector2(0f, 30f), new Vector2(820f, 40f), Color.White, Art.SliderFill);
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0f;
        loadingText.Add(new LoadingProgress { loader = autoLoad, bar = bar, preparation = preparation });
        // A child of the loading text with its own switch: showing the group does not show the
        // hint, which the loader reaches through skipHint.
        var skip = Text(loadingText, "SkipHint", "Click or press any key to continue", "Klicken oder Taste drücken zum Fortfahren", 30f, Bottom,
            new Vector2(0f, -60f), new Vector2(900f, 50f), color: Palette.SoftText).GameObject;
        skip.SetActive(false);
        autoLoad.skipHint = skip;
        loadingText.SetActive(false);

        selection.LanguageButtons = languageButtons;
        selection.gameServicesObject = services;
        selection.loadingText = loadingText;
        selection.autoLoad = autoLoad;
        // Attached only after its four references are set, so none is missing once it belongs to
        // the scene.
        loader.Add(selection);
    }
}
