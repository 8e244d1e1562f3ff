using Tetherfall.Engine.Headless;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;
using Tetherfall.Tests.Scenes;

namespace Tetherfall.Tests.Menus;

/// <summary>The one-button mouse choice: kept in the settings file, switched from the settings page.</summary>
public sealed class OneButtonSettingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("tf-onebutton-").FullName;

    private string SettingsFile => Path.Combine(dir, GameSettings.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_choice_is_kept_in_the_settings_file_beside_everything_else_in_it()
    {
        // a hand-edited file, with a comment and an entry this build does not know
        File.WriteAllText(SettingsFile, "{\n  // edited\n  \"advertising\": \"none\",\n  \"futureThing\": 3\n}");
        using var run = new HeadlessRunner();
        run.Host.SetShared(GameSettings.Load(SettingsFile, run.Host.Log));

        var chosen = GameSettings.ChooseOneButtonMouse(run.Host, true, SettingsFile);

        Assert.True(chosen.OneButtonMouse);
        Assert.Same(chosen, GameSettings.For(run.Host));
        var read = GameSettings.Load(SettingsFile, run.Host.Log);
        Assert.True(read.OneButtonMouse);
        Assert.Equal("none", read.Advertising);
        Assert.Contains("\"futureThing\": 3", File.ReadAllText(SettingsFile));
        Assert.False(GameSettings.ChooseOneButtonMouse(run.Host, false, SettingsFile).OneButtonMouse);
        Assert.False(GameSettings.Load(SettingsFile, run.Host.Log).OneButtonMouse);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_and_the_choice_holds_for_the_session()
    {
        File.WriteAllText(SettingsFile, "{ advertising: ");
        using var run = new HeadlessRunner();
        run.Host.SetShared(new GameSettings());

        Assert.True(GameSettings.ChooseOneButtonMouse(run.Host, true, SettingsFile).OneButtonMouse);

        Assert.True(GameSettings.For(run.Host).OneButtonMouse);
        Assert.Equal("{ advertising: ", File.ReadAllText(SettingsFile));
        Assert.Single(run.Host.Log.Recent, l => l.Contains("oneButtonMouse"));
    }

    [Theory]
    [InlineData(0, OneButtonToggle.OffEnglish, OneButtonToggle.OnEnglish)]
    [InlineData(1, OneButtonToggle.OffGerman, OneButtonToggle.OnGerman)]
    public void The_settings_page_s_switch_turns_the_one_button_mouse_on_and_off(int language, string off, string on)
    {
        using var game = new MenuGame();
        StoredKeys.InitLanguage.Write(game.Store, 1);
        StoredKeys.Language.Write(game.Store, language);
        game.OpenMenu();
        game.Run.Click("OpenSettings"); // the switch is on the settings page
        game.Run.Step();
        var toggle = game.Run.Find<OneButtonToggle>()!;
        toggle.settingsPath = SettingsFile;
        string Label() => game.Run.Find(MenuScene.OneButtonName)!.FindChild("Label")!.GetComponent<Engine.UI.UiText>()!.Text;
        Assert.Equal(LanguageSetting.AddLine(off), Label());

        game.Button(MenuScene.OneButtonName).Click();
        Assert.Equal(LanguageSetting.AddLine(on), Label());
        Assert.True(GameSettings.For(game.Run.Host).OneButtonMouse);
        Assert.True(GameSettings.Load(SettingsFile, game.Run.Host.Log).OneButtonMouse);

        game.Button(MenuScene.OneButtonName).Click();
        Assert.Equal(LanguageSetting.AddLine(off), Label());
        Assert.False(GameSettings.For(game.Run.Host).OneButtonMouse);
    }
}
