using Tetherfall.Autopilot;
using Tetherfall.Engine.Input;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "skins-tour OUTDIR [WIDTHxHEIGHT]": in the real window, the menu's skin page with a few coins and a city best:
/// a skin still to buy (its silhouette), the same skin bought, then selected, an earned and a locked skin, the keys
/// moving the focus, the page in German, the hidden button's five clicks, the skins with extra pieces, and the
/// selected skin worn in the city chase, where the autopilot then plays (and shoots) for sixteen seconds.
/// </summary>
internal static class SkinsTour
{
    /// <summary>The shop skin the tour buys and wears: the windrunner, with its scarf and goggles.</summary>
    public const int Bought = 13;

    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("skins-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        host.SetShared(new GameSettings());
        host.InputSource = new AutopilotInput(host, tour.Input, active: false, Key.F2);
        StoredKeys.InitLanguage.Write(host.Store, 1);
        StoredKeys.Money.Write(host.Store, 300);
        StoredKeys.Best.Write(host.Store, 26000);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Shot(string name)
        {
            var page = host.Scene.FindObjectOfType<SkinPage>();
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex} skin {StoredKeys.Skin.Read(host.Store)} focus {page?.FocusedSkin} coins {StoredKeys.Money.Read(host.Store)}");
        }

        tour.Frames(6.5f);
        Shot("menu");
        tour.Click("OpenSkins");
        tour.Frames(1f);
        Shot("page-open");
        tour.Click("SkinTile" + Bought);
        tour.Frames(0.8f);
        Shot("locked-silhouette");
        tour.Click("Buy" + Bought);
        tour.Frames(0.8f);
        Shot("bought");
        tour.Click("Select" + Bought);
        tour.Frames(0.8f);
        Shot("selected");
        tour.Click("SkinTile5");
        tour.Frames(0.8f);
        Shot("earned");
        tour.Click("SkinTile7");
        tour.Frames(0.8f);
        Shot("locked-achievement");
        tour.Press(Key.Down);
        tour.Press(Key.Right);
        tour.Press(Key.Right);
        tour.Frames(0.8f);
        Shot("keys");
        tour.Press(Key.Escape);
        tour.Frames(0.6f);
        tour.Click("Language");
        tour.Click("OpenSkins");
        tour.Frames(1f);
        Shot("german");
        for (int i = 0; i < SecretMoneyButton.Clicks; i++) tour.Click("SecretButton");
        tour.Frames(0.8f);
        Shot("secret");
        tour.Click("CloseSkins");
        tour.Click("Language");
        tour.Click("OpenSkins");
        foreach (var (skin, name) in new[] { (10, "gilded"), (26, "unicorn"), (11, "tinker"), (37, "dragonfly") })
        {
            tour.Click("SkinTile" + skin);
            tour.Click("Buy" + skin);
            tour.Frames(0.8f);
            Shot(name);
        }
        tour.Click("SkinTile" + Bought);
        tour.Click("Select" + Bought);
        tour.Click("CloseSkins");
        tour.Frames(1f);
        Shot("menu-after");
        tour.Click("Endless");
        tour.Frames(2.5f);
        Shot("worn-in-chase");
        tour.Press(Key.F2);
        for (int i = 1; i <= 4; i++)
        {
            tour.Frames(4f);
            Shot($"chase-{i * 4:00}s");
        }
        return 0;
    }
}
