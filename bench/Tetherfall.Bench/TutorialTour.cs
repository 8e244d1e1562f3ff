using Tetherfall.Autopilot;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "tutorial-tour OUTDIR [WIDTHxHEIGHT]": in the real window, the whole tutorial from the menu's tutorial button to
/// the practice ground, twice: first in English as a newcomer (the invitation button), then, from the pause menu back
/// to the menu, in German with the plain tutorial button; last, with the one-button mouse switched on in the menu's
/// settings panel, the first lesson again for its wording. The tutorial's pilots play (the last lesson the chase's);
/// a PNG is saved at each lesson's start, a second after every new hint, and on arriving at the practice ground.
/// </summary>
internal static class TutorialTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("tutorial-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        var host = tour.Host;
        var pilot = new AutopilotInput(host, tour.Input, active: false);
        host.InputSource = pilot;
        StoredKeys.InitLanguage.Write(host.Store, 1);
        StoredKeys.Language.Write(host.Store, 0);
        host.Scenes.LoadNow(SceneIndex.Loading);

        int shots = 0;
        void Shot(string name)
        {
            var hint = host.Scene.Find("Hint")?.GetComponent<UiText>()?.Text.Replace('\n', ' ');
            tour.Shot($"{++shots:00}-{name}", $"scene {host.Scenes.ActiveBuildIndex} hint \"{hint}\"");
        }

        void PlayTutorial(string language, string button, int until = SceneIndex.Practice)
        {
            tour.Frames(6f);
            Shot($"{language}-menu");
            tour.Click(button);
            while (host.Scenes.ActiveBuildIndex == SceneIndex.Menu) tour.Step();
            pilot.Active = true;
            string lastHint = "";
            int lastScene = -1, lastLoads = -1;
            for (int frame = 0; frame < 60 * 120 && host.Scenes.ActiveBuildIndex != until; frame++)
            {
                tour.Step();
                if (host.Scenes.LoadCount != lastLoads)
                {
                    lastLoads = host.Scenes.LoadCount;
                    if (host.Scenes.ActiveBuildIndex == lastScene) Console.WriteLine($"tutorial-tour: scene {lastScene} started again");
                    lastScene = host.Scenes.ActiveBuildIndex;
                    tour.Frames(1.5f);
                    Shot($"{language}-scene-{lastScene}");
                    lastHint = host.Scene.Find("Hint")?.GetComponent<UiText>()?.Text ?? "";
                    continue;
                }
                var hint = host.Scene.Find("Hint")?.GetComponent<UiText>()?.Text ?? "";
                if (hint == lastHint) continue;
                lastHint = hint;
                tour.Frames(1f);
                Shot($"{language}-hint");
            }
            pilot.Active = false;
            tour.Frames(2f);
            Shot($"{language}-end");
        }

        void BackToMenu()
        {
            tour.Click("PauseButton");
            tour.Frames(0.3f);
            tour.Click("Menu");
            tour.Frames(1f);
        }

        // the settings the one-button pass writes stay in a folder of the tour's own
        string settings = Path.Combine(args[0], GameSettings.FileName);
        PlayTutorial("en", "TutorialInvite");
        BackToMenu();
        tour.Click("Language");
        PlayTutorial("de", "Tutorial");
        BackToMenu();
        tour.Click("Language");
        tour.Frames(1f);
        tour.Click("OpenSettings"); // the switch is on the settings page
        host.Scene.FindObjectOfType<OneButtonToggle>()!.settingsPath = settings;
        tour.Click(MenuScene.OneButtonName);
        tour.Frames(0.5f);
        Shot("one-button-switch");
        tour.Click("CloseSettings");
        PlayTutorial("one-button", "Tutorial", SceneIndex.ShootingTutorial);
        return 0;
    }
}
