/*
 * Follows the chosen language from the store to the texts on screen. A small hand-built canvas
 * covers wording, font sizes and toggling, including a text that is inactive during the switch;
 * the full loading and menu scenes cover the first launch, later launches and the language button.
 * The stored language is 0 for English and 1 for German, and a separate stored value records that
 * the question has been answered.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class LanguageTests
{
    /// <summary>
    /// Each backslash becomes one line break, also at either end and when doubled: the third
    /// wording holds four of them and yields four breaks.
    /// </summary>
    [Theory]
    [InlineData("Two\\words", "Two\nwords")]
    [InlineData("No break", "No break")]
    [InlineData("\\a\\\\b\\", "\na\n\nb\n")]
    public void A_backslash_breaks_the_line(string wording, string shown) => Assert.Equal(shown, LanguageSetting.AddLine(wording));

    /// <summary>
    /// Builds one active and one inactive text with different sizes of zero, so that both languages
    /// have a case that keeps the present size. The caller must dispose the returned runner.
    /// </summary>
    private static (HeadlessRunner Run, UiText Shown, UiText Hidden, SetLanguage Switch) Scene(int language)
    {
        var run = new HeadlessRunner();
        // Written before the load, since the texts take their language from the store when they
        // start.
        StoredKeys.Language.Write(run.Host.Store, language);
        UiText? shown = null, hidden = null;
        SetLanguage? sw = null;
        run.Load(1, "menu", s =>
        {
            var canvas = new GameObject(s, "Canvas");
            canvas.Add(new Canvas());
            var a = canvas.AddChild("Greeting");
            shown = a.Add(new UiText { FontSize = 30f });
            a.Add(new LanguageSetting { englischText = "Good\\morning", germanText = "Guten\\Morgen", englishFontSize = 0f, germanFontSize = 44f });
            var b = canvas.AddChild("Later");
            hidden = b.Add(new UiText { FontSize = 30f });
            b.Add(new LanguageSetting { englischText = "Bye", germanText = "Tschüss", englishFontSize = 36f, germanFontSize = 0f });
            // Switched off while the scene is still being built, so this text has no wording until
            // a test activates it.
            b.SetActive(false);
            sw = canvas.Add(new SetLanguage());
        });
        run.Step();
        return (run, shown!, hidden!, sw!);
    }

    [Fact]
    public void A_text_takes_its_wording_and_size_from_the_stored_language_and_a_size_of_zero_keeps_its_own()
    {
        // German brings its own size of 44, while the English run below has size 0 and keeps the
        // 30 given to the text.
        var (run, shown, _, _) = Scene(1);
        using (run)
        {
            Assert.Equal("Guten\nMorgen", shown.Text);
            Assert.Equal(44f, shown.FontSize);
        }
        var (run2, shown2, _, _) = Scene(0);
        using (run2)
        {
            Assert.Equal("Good\nmorning", shown2.Text);
            Assert.Equal(30f, shown2.FontSize);
        }
    }

    [Fact]
    public void Toggling_twice_from_english_returns_to_english_and_stores_each_language()
    {
        var (run, shown, hidden, sw) = Scene(0);
        using var _ = run;
        sw.toggleLanguage();
        Assert.Equal(1, StoredKeys.Language.Read(run.Host.Store));
        // Checked without a step in between: the toggle rewords active texts within the call.
        Assert.Equal("Guten\nMorgen", shown.Text);
        Assert.Equal(44f, shown.FontSize);
        Assert.Equal("", hidden.Text); // inactive texts wait until they are shown

        hidden.GameObject.SetActive(true);
        // Activation alone fetches the wording for the language stored by now, although this text
        // missed the toggle.
        Assert.Equal("Tschüss", hidden.Text);
        hidden.GameObject.SetActive(false);

        sw.toggleLanguage();
        Assert.Equal(0, StoredKeys.Language.Read(run.Host.Store));
        Assert.Equal("Good\nmorning", shown.Text);
        Assert.Equal(44f, shown.FontSize); // an English size of 0 leaves the German size in place
        hidden.GameObject.SetActive(true);
        Assert.Equal("Bye", hidden.Text);
        // German left this text at its own 30 because its size is 0; English now sets 36.
        Assert.Equal(36f, hidden.FontSize);
    }

    [Fact]
    public void The_menus_language_button_rewords_the_menu()
    {
        using var game = new MenuGame(null, 6);
        game.OpenMenu();
        Assert.Equal("Practice", game.Run.Find("Practice")!.FindChild("Label")!.GetComponent<UiText>()!.Text);
        game.Button("Language").Click();
        Assert.Equal("Training", game.Run.Find("Practice")!.FindChild("Label")!.GetComponent<UiText>()!.Text);
        // The button names the language it would switch to, so it reads English while the menu is
        // German.
        Assert.Equal("English", game.Run.Find("Language")!.FindChild("Label")!.GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData("English", 0, "Loading the city…")]
    [InlineData("Deutsch", 1, "Die Stadt wird geladen…")]
    public void The_first_launch_asks_for_the_language_and_then_hands_over_to_the_menu_after_five_seconds(string button, int language, string loading)
    {
        using var game = new MenuGame();
        game.Start();
        Assert.NotNull(game.Run.Find("LanguageButtons"));
        Assert.Null(game.Run.Find("LoadingText"));
        // The services are created only after the choice, which is why this is null here and set
        // after the click.
        Assert.Null(GameServices.instance);
        // Well beyond the five-second wait, to show that the wait does not begin until a button is
        // clicked.
        game.Run.RunFor(8f);
        Assert.Equal(SceneIndex.Loading, game.Scene); // no menu before a language is chosen

        game.Button(button).Click();
        Assert.Equal(1, StoredKeys.InitLanguage.Read(game.Store));
        Assert.Equal(language, StoredKeys.Language.Read(game.Store));
        // The click swaps the buttons for the loading text at once, with no frame in between.
        Assert.Null(game.Run.Find("LanguageButtons"));
        Assert.Equal(loading, game.Run.Find("LoadingText")!.FindChild("Label")!.GetComponent<UiText>()!.Text);
        Assert.NotNull(GameServices.instance);

        game.Run.RunFor(4.9f);
        Assert.Equal(SceneIndex.Loading, game.Scene);
        // 4.9 of 5 seconds fill the bar to about 0.98.
        Assert.InRange(game.Run.Find("Bar")!.GetComponent<UiImage>()!.FillAmount, 0.9f, 1f);
        game.Run.RunFor(0.2f);
        Assert.Equal(SceneIndex.Menu, game.Scene);
    }

    [Fact]
    public void A_second_launch_shows_no_language_buttons_and_opens_the_menu_after_five_seconds_with_the_glue_alive()
    {
        using var game = new MenuGame();
        // With the question marked as answered, the loading scene skips it and starts its wait
        // right away.
        StoredKeys.InitLanguage.Write(game.Store, 1);
        StoredKeys.Language.Write(game.Store, 1);
        game.Start();
        Assert.Null(game.Run.Find("LanguageButtons"));
        Assert.NotNull(game.Run.Find("LoadingText"));
        // Kept from the loading scene for comparison with the instances found in the menu.
        var ads = AdvertisementManager.instance;
        var services = GameServices.instance;
        Assert.NotNull(services);

        game.Run.RunFor(4.9f);
        Assert.Equal(SceneIndex.Loading, game.Scene);
        game.Run.RunFor(0.2f);
        Assert.Equal(SceneIndex.Menu, game.Scene);
        Assert.Same(ads, AdvertisementManager.instance);
        Assert.Same(services, GameServices.instance);
        // The same reference may still point to a destroyed object, so being alive is checked
        // separately.
        Assert.True(ads.Exists() && services.Exists());
        Assert.Equal("Weiter", game.Run.Find("Continue")!.FindChild("Label")!.GetComponent<UiText>()!.Text);
    }
}
