using Tetherfall.Engine.Input;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "tour OUTDIR [WIDTHxHEIGHT]": plays the way from a first start through the menu into practice, the pause menu
/// and back in the real window, clicking with a scripted pointer, and saves a PNG of each stop.
/// </summary>
internal static class MenuTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        // both outside links set, and a browser that cannot be started, to show the menu's notice
        host.SetShared(new GameSettings { ChannelAddressEnglish = "https://video.test/tetherfall", MusicAuthorAddress = "https://music.test/tetherfall/songs" });
        Engine.Web.SystemBrowser.Of(host).Launcher = _ => false;
        host.Scenes.LoadNow(SceneCatalog.FirstScene);

        void Frames(float seconds) => tour.Frames(seconds);
        void Shot(string name) => tour.Shot(name, $"scene {host.Scenes.ActiveBuildIndex}");
        void Click(string name) => tour.Click(name);
        void Key(Key key) => tour.Press(key);

        Frames(0.5f);
        Shot("01-first-start-language");
        Click("English");
        StoredKeys.Money.Write(host.Store, 12345);
        Frames(2.5f);
        Shot("02-loading");
        Frames(3f);
        Frames(1.5f);
        Shot("03-menu");
        Click("Credits");
        Frames(0.2f);
        Shot("03a-credits");
        Click("Entry1");
        Click("NextPage");
        Frames(0.2f);
        Shot("03b-credits-licence");
        Click("CloseCredits");
        Click("MusicCredit");
        Frames(0.2f);
        Shot("03c-no-browser");
        Click("CloseNotice");
        Click("Language");
        Frames(0.2f);
        Shot("04-menu-german");
        Click("Language");
        Click("BuyForest");
        Click("SwitchMap");
        Frames(1f);
        Shot("05-menu-forest");
        Click("SwitchMap");
        Click("BestScores");
        Frames(0.2f);
        Shot("06-best-scores");
        Click("Close");
        AdvertisementManager.instance?.PlayRewardedAd();
        Frames(3.3f);
        Shot("07-reward-break");
        Frames(2f);

        if (host.Scenes.Has(SceneIndex.Practice))
        {
            Click("Practice");
            Frames(2.5f);
            Shot("08-practice");
            Key(Engine.Input.Key.F3);
            Key(Engine.Input.Key.Escape);
            Frames(0.3f);
            Shot("09-pause");
            Click("Menu");
            Frames(1f);
            Shot("10-back-in-menu");
        }
        return 0;
    }
}
