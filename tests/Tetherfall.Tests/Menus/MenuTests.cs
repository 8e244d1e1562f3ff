using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

public class MenuTests
{
    private static readonly int[] AllModes = [2, 3, 6, 7, 9, 16, 17];

    [Fact]
    public void First_launch_stores_the_default_volumes_shows_zero_scores_of_the_city_and_no_continue()
    {
        using var game = new MenuGame(null, AllModes);
        game.OpenMenu();

        Assert.Equal(120f, game.Run.Find("MusicSlider")!.GetComponent<UiSlider>()!.Value);
        Assert.Equal(160f, game.Run.Find("EffectsSlider")!.GetComponent<UiSlider>()!.Value);
        Assert.True(game.Store.HasKey(StoredKeys.MusicVol.Name));
        Assert.Equal(120f, StoredKeys.MusicVol.Read(game.Store, -1f));
        Assert.Equal(160f, StoredKeys.SFXVol.Read(game.Store, -1f));
        Assert.Equal("0", game.TextOf("BestScore"));
        Assert.Equal("0", game.TextOf("LastScore"));
        Assert.Equal(0, game.Menu.currentMap);
        Assert.NotNull(game.Run.Find("CityBackGround"));
        Assert.Null(game.Run.Find("ForestBackGround"));
        Assert.False(game.Button("Continue").Interactable);
        // the menu posts the city best when it opens, then the scores button posts the selected map's
        Assert.Equal([(LeaderboardKind.City, 0), (LeaderboardKind.City, 0)], game.Scores.Posts);
    }

    [Fact]
    public void Opening_the_menu_resets_the_cut_scene_and_posts_the_city_best_whatever_map_is_selected()
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.CutScene.Write(game.Store, 1);
        StoredKeys.Forest.Write(game.Store, 1);
        StoredKeys.Best.Write(game.Store, 4200);
        StoredKeys.BestForest.Write(game.Store, 900);
        StoredKeys.PointsForest.Write(game.Store, 310);
        StoredKeys.MusicVol.Write(game.Store, 64f);
        game.OpenMenu();

        Assert.Equal(0, StoredKeys.CutScene.Read(game.Store));
        Assert.Equal([(LeaderboardKind.City, 4200), (LeaderboardKind.Forest, 900)], game.Scores.Posts);
        Assert.Equal("900", game.TextOf("BestScore"));
        Assert.Equal("310", game.TextOf("LastScore"));
        Assert.NotNull(game.Run.Find("ForestBackGround"));
        Assert.Null(game.Run.Find("CityBackGround"));
        Assert.Equal(64f, game.Run.Find("MusicSlider")!.GetComponent<UiSlider>()!.Value);
        // the slider's handler set the mixer through the volume law
        Assert.True(Engine.Audio.AudioSystem.Of(game.Run.Host).Mixer.GetFloat(Engine.Audio.AudioMixer.MusicVolume, out float level));
        Assert.Equal(ChangeVolume.LevelFor(64f), level);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(16, false)]
    [InlineData(9, true)]
    [InlineData(12, false)] // recorded, but not a scene of this build
    public void Continue_is_clickable_only_for_a_recorded_story_scene_and_loads_it_at_once(int recorded, bool clickable)
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.CurrentScene.Write(game.Store, recorded);
        game.OpenMenu();
        var button = game.Button("Continue");
        Assert.Equal(clickable, button.Interactable);
        if (!clickable) return;

        game.Ads.Calls.Clear();
        button.Click();
        game.Run.Step();
        Assert.Equal(recorded, game.Scene);
        Assert.Empty(game.Ads.Calls);
    }

    [Fact]
    public void Switching_the_map_twice_stores_each_choice_and_shows_each_maps_scores_and_backdrop()
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.Best.Write(game.Store, 1500);
        StoredKeys.Points.Write(game.Store, 20);
        StoredKeys.BestForest.Write(game.Store, 7000);
        StoredKeys.PointsForest.Write(game.Store, 35);
        game.OpenMenu();
        var menu = game.Menu;
        var picture = game.Run.Find("MapPicture")!.GetComponent<UiImage>()!;

        var seen = new List<(int Stored, string Best, string Last, bool City, bool Forest, bool CityName)>();
        void Note() => seen.Add((StoredKeys.Forest.Read(game.Store, -1), game.TextOf("BestScore"), game.TextOf("LastScore"),
            game.Run.Find("CityBackGround") != null, game.Run.Find("ForestBackGround") != null, game.Run.Find("CityName") != null));

        menu.SwitchMap();
        Note();
        Assert.Same(menu.buttonImages[1], picture.Sprite);
        menu.SwitchMap();
        Note();
        Assert.Same(menu.buttonImages[0], picture.Sprite);

        Assert.Equal([(1, "7000", "35", false, true, false), (0, "1500", "20", true, false, true)], seen);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 16)]
    public void The_endless_button_loads_the_selected_maps_scene_after_the_advert_request_and_the_short_wait(int map, int expected)
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.Forest.Write(game.Store, map);
        game.OpenMenu();
        game.Ads.Calls.Clear();

        game.Button("Endless").Click();
        Assert.Equal(["midroll"], game.Ads.Calls);
        game.Run.StepSeconds(0.04f);
        Assert.Equal(SceneIndex.Menu, game.Scene);
        Assert.Equal(["midroll"], game.Ads.Calls);
        game.Run.StepSeconds(0.02f);
        Assert.Equal(["midroll", "start"], game.Ads.Calls);
        Assert.Equal(expected, game.Scene);
    }

    [Theory]
    [InlineData("Arena", 17)]
    [InlineData("Practice", 6)]
    public void Each_mode_button_loads_its_scene(string button, int expected)
    {
        using var game = new MenuGame(null, AllModes);
        game.OpenMenu();
        game.Button(button).Click();
        game.Run.RunFor(0.1f);
        Assert.Equal(expected, game.Scene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_story_button_stores_its_difficulty_and_opens_the_first_story_scene(int difficulty)
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.Difficulty.Write(game.Store, 5);
        game.OpenMenu();
        game.Button("Difficulty" + difficulty).Click();
        Assert.Equal(difficulty, StoredKeys.Difficulty.Read(game.Store));
        game.Run.RunFor(0.1f);
        Assert.Equal(SceneIndex.FirstStory, game.Scene);
        Assert.Equal(["midroll", "start"], game.Ads.Calls.Skip(game.Ads.Calls.Count - 2));
    }

    [Fact]
    public void Only_modes_whose_scenes_are_in_the_build_get_a_button()
    {
        using var game = new MenuGame(null, 6);
        game.OpenMenu();
        Assert.NotNull(game.Run.Find("Practice"));
        Assert.NotNull(game.Run.Find("Continue"));
        foreach (var absent in new[] { "Endless", "Story", "Arena", "TutorialInvite", "Tutorial" })
            Assert.Null(game.Run.Find(absent));
    }

    [Fact]
    public void The_endless_button_is_clickable_only_while_the_selected_maps_scene_exists()
    {
        using var game = new MenuGame(null, 2);
        StoredKeys.NewMap.Write(game.Store, 1);
        game.OpenMenu();
        Assert.True(game.Button("Endless").Interactable);
        game.Button("SwitchMap").Click();
        Assert.False(game.Button("Endless").Interactable);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_newcomer_sees_the_tutorial_invitation_and_a_returning_player_its_counterpart(int beginner, bool invitation)
    {
        using var game = new MenuGame(null, AllModes);
        StoredKeys.Beginner.Write(game.Store, beginner);
        game.OpenMenu();
        Assert.Equal(invitation, game.Run.Find("TutorialInvite") != null);
        Assert.Equal(!invitation, game.Run.Find("Tutorial") != null);
        game.Button(invitation ? "TutorialInvite" : "Tutorial").Click();
        game.Run.RunFor(0.1f);
        Assert.Equal(SceneIndex.Tutorial, game.Scene);
    }

    [Theory]
    [InlineData(0, "https://example.com/en")]
    [InlineData(1, "https://example.com/de")]
    [InlineData(3, "https://example.com/de")]
    public void The_channel_button_opens_the_page_of_the_language_and_the_credit_opens_the_music_page(int language, string channel)
    {
        using var game = new MenuGame(null, AllModes);
        game.Run.Host.SetShared(new GameSettings
        {
            ChannelAddressEnglish = "https://example.com/en",
            ChannelAddressGerman = "https://example.com/de",
            MusicAuthorAddress = "https://example.com/music",
        });
        var opened = new List<string>();
        Engine.Web.SystemBrowser.Of(game.Run.Host).Launcher = p => { opened.Add(p.ArgumentList.Count > 0 ? p.ArgumentList[0] : p.FileName!); return true; };
        game.OpenMenu();
        StoredKeys.Language.Write(game.Store, language);

        game.Button("Channel").Click();
        game.Button("MusicCredit").Click();
        Assert.Equal([channel, "https://example.com/music"], opened);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Objects_marked_for_the_easy_level_are_gone_once_a_harder_scene_has_started(int difficulty, bool kept)
    {
        using var game = new MenuGame(null);
        game.Run.Host.Scenes.Register(7, "story", s =>
        {
            new GameObject(s, "Hint").Add(new EasyMode());
            var parent = new GameObject(s, "Signs");
            parent.AddChild("Arrow").Add(new EasyMode());
            new GameObject(s, "Wall");
        });
        StoredKeys.Difficulty.Write(game.Store, difficulty);
        game.Run.Load(7);
        game.Run.Step();
        Assert.Equal(kept, game.Run.Find("Hint") != null);
        Assert.Equal(kept, game.Run.Find("Arrow") != null);
        Assert.NotNull(game.Run.Find("Wall"));
        Assert.NotNull(game.Run.Find("Signs"));
    }
}
