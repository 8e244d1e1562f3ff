/*
 * Builds the menu by making objects and passing each the references it needs, with StartGame as
 * the hub. World, sound and canvas come first; then the helpers for the header, mode cards, map
 * card and settings panel hook its methods to buttons and fill in its fields. One Money component
 * ties the coin display to the skin page and the map shop. The order of calls matters: the money
 * and the endless button are inputs of the map card, the credits are an input of the settings
 * panel, and StartGame joins the canvas last.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// Build index 1: the menu over a backdrop of the selected map with the idle doll. Only modes whose scenes are in
/// the build get a button.
/// </summary>
public static class MenuScene
{
    /// <summary>Coins the forest map costs.</summary>
    public const int ForestPrice = 5000;

    /// <summary>Slider range: the volume law puts 256 at full level.</summary>
    public const float VolumeMax = ChangeVolume.SliderMax;

    /// <summary>Canvas order of the menu's own windows: above the menu, below the service glue's screens.</summary>
    public const int OverlayOrder = 800;

    /// <summary>The settings page's switch for the one-button mouse.</summary>
    public const string OneButtonName = SettingsPage.OneButtonRow;

    public static void Build(Scene scene)
    {
        var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.Add(new Camera { OrthographicSize = MenuBackdrop.OrthographicSize, BackgroundColor = Color.FromBytes(20, 24, 44) });

        // Both backdrops are built in the same place, and StartGame holds both so that the
        // selected map can decide which one is seen.
        var city = MenuBackdrop.City(scene);
        var forest = MenuBackdrop.Forest(scene);
        // Besides adding the collider, this sets the world's gravity and layer rules, so it comes
        // before the doll, which is placed 0.05 above the ledge and drops onto it.
        MenuBackdrop.Ledge(scene);
        var doll = MenuBackdrop.Doll(scene);

        var audio = new GameObject(scene, "AudioManager");
        audio.Add(new AudioManager { songs = MenuBackdrop.Songs() });
        var volume = audio.Add(new ChangeVolume());

        var canvas = Canvas(scene, "MenuInterface");
        // Kept in a local and not yet attached: the helpers below still have to set its map
        // picture, score texts, sliders and link notice.
        var menu = new StartGame { cityBackGround = city, forestBackGround = forest, buttonImages = MenuBackdrop.MapPictures() };
        var language = canvas.Add(new SetLanguage());

        Header(canvas, language);
        var money = Coins(canvas);
        var skins = MenuSkinPage.Build(scene, cam, doll, money, canvas);
        // Lines up under the coin pill, which has the same width and right offset. The pill covers
        // 40 to 130 from the top, so starting at 146 leaves a gap of 16.
        var wardrobe = Button(canvas, "OpenSkins", "Skins", "Skins", TopRight, new Vector2(-300f, -146f), new Vector2(340f, 80f), skins.Open, ButtonStyle.Teal, 36f);
        Icon(wardrobe.GameObject, "Shirt", "skin", Left, new Vector2(26f, 3f), new Vector2(50f, 50f));
        // Null when the build has neither endless scene; the map card passes that null on to its
        // selection view.
        var endless = MenuModes.Add(canvas, menu, scene.Host.Scenes.Has);
        MapCard(canvas, menu, money, endless);
        // over everything: the credits and the notice for an address no browser could open
        var overlays = Canvas(scene, "MenuOverlays", OverlayOrder);
        menu.linkNotice = overlays.Add(new LinkNotice());
        var credits = overlays.Add(new CreditsPanel());
        Settings(canvas, menu, volume, credits);
        var strip = Element(canvas, "HintStrip", Bottom, Vector2.Zero, new Vector2(0f, 78f));
        // With the anchors at the two lower corners the strip's width follows the canvas, which is
        // why its own size gives 0 for the width and only the height of 78 counts.
        strip.GetComponent<UiRect>()!.AnchorMin = BottomLeft;
        strip.GetComponent<UiRect>()!.AnchorMax = BottomRight;
        strip.Add(new UiImage { Color = Palette.Dim, RaycastTarget = false });
        var hint = Text(strip, "ControlsHint", "", "", 30f, Center, Vector2.Zero, new Vector2(1300f, 60f), color: Palette.SoftText);
        hint.GameObject.Add(new ControlsHint());
        // the one way into the settings page: at the end of the strip that names the controls
        var page = overlays.Add(new SettingsPage());
        page.Closed += menu.ShowVolumes;
        Button(strip, "OpenSettings", "Settings", "Einstellungen", Right, new Vector2(-24f, 2f), new Vector2(270f, 62f), page.Show, ButtonStyle.Grey, 26f);

        // made last, so the sliders, texts and backdrops it sets up exist when it wakes
        canvas.Add(menu);
    }

    private static void Header(GameObject canvas, SetLanguage language)
    {
        Text(canvas, "Title", "TETHERFALL", "TETHERFALL", 124f, TopLeft, new Vector2(70f, -40f), new Vector2(1000f, 150f), TextAlignment.MiddleLeft, font: GameFonts.Bold);
        Text(canvas, "Tagline", "Two ropes. One city. No ground rules.", "Zwei Seile. Eine Stadt. Keine Regeln.", 36f, TopLeft, new Vector2(76f, -180f), new Vector2(1000f, 60f), TextAlignment.MiddleLeft, Palette.SoftText);
        // The label names the language a click leads to, not the current one: English players read
        // "Deutsch", German players "English".
        Button(canvas, "Language", "Deutsch", "English", TopRight, new Vector2(-40f, -40f), new Vector2(220f, 84f), language.toggleLanguage, ButtonStyle.Grey, 34f);
    }

    /// <summary>
    /// Returns the component so that the skin page and the map shop work with the same Money that
    /// the pill displays.
    /// </summary>
    private static Money Coins(GameObject canvas)
    {
        var pill = Panel(canvas, "Coins", TopRight, new Vector2(-300f, -40f), new Vector2(340f, 90f));
        Icon(pill, "Coin", "coin", Left, new Vector2(16f, 0f), new Vector2(62f, 62f));
        // The field is 240 wide and ends 22 from the right of the 340 pill, so it begins at 78,
        // exactly where the coin icon (16 + 62) ends. A wider field would run under the icon.
        var text = Value(pill, "Amount", 44f, Right, new Vector2(-22f, 0f), new Vector2(240f, 80f), TextAlignment.MiddleRight, Palette.Gold);
        return pill.Add(new Money { moneyText = text });
    }

    /// <summary>
    /// Sets the menu's mapButton, bestScore and currentScore, so it must run before the menu is
    /// attached. The endless button may be null.
    /// </summary>
    private static void MapCard(GameObject canvas, StartGame menu, Money money, UiButton? endless)
    {
        bool ranking = WorldRankingPanel.Wanted(canvas.Scene);
        // The text column ends at 320 + 470 = 790, leaving a margin of 30 in the plain card. The
        // ranking button starts 14 further on, and the card grows by that gap plus the button's
        // width, so the margin stays 30.
        float cardWidth = 820f + (ranking ? WorldRankingPanel.ButtonWidth + 14f : 0f);
        var card = Panel(canvas, "MapCard", BottomLeft, new Vector2(70f, 110f), new Vector2(cardWidth, 290f));
        var picture = Image(card, "MapPicture", Left, new Vector2(24f, 0f), new Vector2(270f, 230f), Color.White);
        // The city's shopfront and the forest's canopy share this one frame, so each keeps its own
        // proportions instead of being stretched to 270 by 230.
        picture.PreserveAspect = true;
        menu.mapButton = picture;

        const float x = 320f, w = 470f;
        // Both names occupy the same place; MapSelectionView receives the two objects at the end,
        // so the card needs only one title line.
        var cityName = Text(card, "CityName", "City chase", "Stadtjagd", 44f, TopLeft, new Vector2(x, -26f), new Vector2(w, 60f), TextAlignment.MiddleLeft, font: GameFonts.Bold).GameObject;
        var forestName = Text(card, "ForestName", "Forest run", "Waldlauf", 44f, TopLeft, new Vector2(x, -26f), new Vector2(w, 60f), TextAlignment.MiddleLeft, font: GameFonts.Bold).GameObject;
        Text(card, "BestLabel", "Best", "Rekord", 32f, TopLeft, new Vector2(x, -94f), new Vector2(220f, 48f), TextAlignment.MiddleLeft, Palette.SoftText);
        menu.bestScore = Value(card, "BestScore", 40f, TopLeft, new Vector2(x + 220f, -94f), new Vector2(w - 220f, 48f), TextAlignment.MiddleRight, Palette.Gold);
        Text(card, "LastLabel", "Last run", "Letzter Lauf", 32f, TopLeft, new Vector2(x, -142f), new Vector2(220f, 48f), TextAlignment.MiddleLeft, Palette.SoftText);
        menu.currentScore = Value(card, "LastScore", 40f, TopLeft, new Vector2(x + 220f, -142f), new Vector2(w - 220f, 48f), TextAlignment.MiddleRight);

        var select = Button(card, "SwitchMap", "Switch map", "Karte wechseln", BottomLeft, new Vector2(x, 24f), new Vector2(300f, 76f), menu.SwitchMap, ButtonStyle.Grey, 30f).GameObject;
        // Shares its place with the switch button, so only one of the two should be visible at a
        // time. The click handler is empty because the shop needs this button's object first; the
        // real one is subscribed once the shop exists.
        var buy = Button(card, "BuyForest", "Forest  " + Money.Format(ForestPrice), "Wald  " + Money.Format(ForestPrice),
            BottomLeft, new Vector2(x, 24f), new Vector2(300f, 76f), () => { }, ButtonStyle.Amber, 30f);
        // Moves the label left to make room for the coin at the right edge. This relies on the kit
        // naming the label's child "Label"; under another name the lookup would give null and
        // Build would fail here.
        buy.GameObject.FindChild("Label")!.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-20f, 3f);
        Icon(buy.GameObject, "Coin", "coin", Right, new Vector2(-18f, 3f), new Vector2(40f, 40f));
        // The price also appears in the button's label and in the missing-coins note. All three
        // take it from ForestPrice, so change it there and not here.
        var shop = card.Add(new BuyMap { BuyButton = buy.GameObject, SelectButton = select, price = ForestPrice, moneyScript = money });
        buy.Clicked += shop.Buy;
        select.SetActive(false);
        // above the card, where nothing else is: how many coins the locked forest still wants
        var missing = Value(card, "MissingCoins", 34f, TopLeft, new Vector2(x, 14f), new Vector2(w, 50f), TextAlignment.MiddleLeft, Palette.Gold);
        // Anchored to the card's top left but with its pivot at its own bottom left, the text
        // grows upwards and fills the band from 14 to 64 above the card.
        missing.GameObject.GetComponent<UiRect>()!.Pivot = BottomLeft;
        card.Add(new MissingCoinsNote { buyButton = buy, note = missing, price = ForestPrice });

        // Takes what the 300-wide switch or buy button leaves of the column: after a gap of 14,
        // 470 - 314 = 156 units. Its click is connected afterwards, since the leaderboard
        // component sits on the button itself.
        var boards = Button(card, "BestScores", "Scores", "Rekorde", BottomLeft, new Vector2(x + 314f, 24f), new Vector2(w - 314f, 76f), () => { }, ButtonStyle.Grey, 28f);
        var leaderboard = boards.GameObject.Add(new GooglePlayLeaderboard());
        boards.Clicked += leaderboard.ShowLeaderboard;
        if (ranking)
        {
            var world = WorldRankingPanel.Add(canvas.Scene);
            Button(card, "WorldRanking", "World\\ranking", "Welt-\\rangliste", BottomLeft, new Vector2(x + w + 14f, 24f),
                new Vector2(WorldRankingPanel.ButtonWidth, 76f), () => world.SetActive(true), ButtonStyle.Teal, 24f);
        }

        card.Add(new MapSelectionView { menu = menu, cityName = cityName, forestName = forestName, endlessButton = endless });
    }

    /// <summary>
    /// Gives the menu its two sliders, so it too must run before the menu is attached.
    /// </summary>
    private static void Settings(GameObject canvas, StartGame menu, ChangeVolume volume, CreditsPanel credits)
    {
        var panel = Panel(canvas, "Settings", BottomRight, new Vector2(-70f, 110f), new Vector2(640f, 290f));
        Text(panel, "MusicLabel", "Music", "Musik", 32f, TopLeft, new Vector2(30f, -34f), new Vector2(180f, 50f), TextAlignment.MiddleLeft);
        var music = Slider(panel, "MusicSlider", TopLeft, new Vector2(220f, -34f), new Vector2(390f, 50f), 0f, VolumeMax);
        music.ValueChanged += volume.UpdateSongVolume;
        Text(panel, "EffectsLabel", "Effects", "Effekte", 32f, TopLeft, new Vector2(30f, -104f), new Vector2(180f, 50f), TextAlignment.MiddleLeft);
        var effects = Slider(panel, "EffectsSlider", TopLeft, new Vector2(220f, -104f), new Vector2(390f, 50f), 0f, VolumeMax);
        effects.ValueChanged += volume.UpdateSfxVolume;
        menu.musicSlider = music;
        menu.sfxSlider = effects;

        // the outside pages only when the settings name them; the credits always
        var settings = GameSettings.For(canvas.Scene.Host);
        var log = canvas.Scene.Host.Log;
        var row = new List<(string Name, string English, string German, Action Click)>();
        if (MenuLinks.Channel(settings, 0, log) != null) row.Add(("Channel", "Video channel", "Videokanal", menu.OpenChannel));
        if (MenuLinks.MusicAuthor(settings, log) != null) row.Add(("MusicCredit", "Music credits", "Musik-Credits", menu.MusicCredit));
        // Added without a condition, so the row has one to three entries and the division by its
        // count below cannot be by zero.
        row.Add(("Credits", "Credits", "Mitwirkende", credits.Show));
        const float Inside = 580f, Gap = 16f;
        // Inside is the panel's 640 less 30 at each side. One or two buttons reach the cap of 280
        // (two could have 282), while three get (580 - 32) / 3, about 183 each, and therefore the
        // smaller font.
        float width = MathF.Min(280f, (Inside - Gap * (row.Count - 1)) / row.Count);
        for (int i = 0; i < row.Count; i++)
            Button(panel, row[i].Name, row[i].English, row[i].German, BottomLeft, new Vector2(30f + i * (width + Gap), 26f), new Vector2(width, 76f),
                row[i].Click, ButtonStyle.Grey, row.Count > 2 ? 22f : 28f);
    }
}
