using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Scenes;

/// <summary>
/// The menu's mode buttons in two cards side by side under the title: the story (Continue, then a new story at one of
/// three difficulties) and the other modes (endless run, arena, practice, tutorial, with room for one more). Only
/// modes whose scenes are in the build get a button.
/// </summary>
public static class MenuModes
{
    /// <summary>Where the story card's top left sits, in reference units from the top left, and each card's size.</summary>
    public static readonly Vector2 Position = new(70f, -240f);
    public static readonly Vector2 CardSize = new(400f, 440f);
    public const float CardGap = 20f;

    public const float ContinueHeight = 76f;

    /// <summary>Adds both cards; returns the endless button, if the build has an endless scene.</summary>
    public static UiButton? Add(GameObject canvas, StartGame menu, Func<int, bool> has)
    {
        var story = MenuCard.Add(canvas, "StoryCard", "Story", "Geschichte", Position, CardSize);
        var cont = story.Button("Continue", "Continue", "Weiter", menu.Continue, ButtonStyle.Amber, ContinueHeight);
        cont.GameObject.Add(new ContinueButton());
        if (has(SceneIndex.FirstStory))
        {
            story.Caption("New story", "Neue Geschichte");
            var difficulties = story.Group("Story");
            string[] en = ["Easy", "Normal", "Hard"], de = ["Leicht", "Normal", "Schwer"];
            for (int d = 0; d < en.Length; d++)
            {
                int difficulty = d;
                story.Button("Difficulty" + d, en[d], de[d], () => menu.StartStoryMode(difficulty), under: difficulties);
            }
        }

        var modes = MenuCard.Add(canvas, "ModesCard", "Play", "Spielen", Position + new Vector2(CardSize.X + CardGap, 0f), CardSize);
        UiButton? endless = null;
        if (has(SceneIndex.EndlessCity) || has(SceneIndex.EndlessForest))
            endless = modes.Button("Endless", "Endless run", "Endlos-Lauf", menu.StartEndlessmode);
        if (has(SceneIndex.Arena)) modes.Button("Arena", "Arena", "Arena", menu.StartFightingMode);
        if (has(SceneIndex.Practice)) modes.Button("Practice", "Practice", "Training", menu.StartPracticeMode, ButtonStyle.Grey);
        if (has(SceneIndex.Tutorial))
        {
            // a newcomer sees the invitation, a returning player the plain entry, in the same place
            var place = modes.NextPlace;
            var newcomer = InterfaceKit.Button(modes.Root, "TutorialInvite", "New here? Tutorial", "Neu hier? Tutorial", InterfaceKit.TopLeft, place, modes.ButtonSize, menu.StartTutorial, ButtonStyle.Amber, MenuCard.FontSize);
            newcomer.GameObject.Add(new IntroTutorialButton { Tutorial = true });
            var returning = InterfaceKit.Button(modes.Root, "Tutorial", "Tutorial", "Tutorial", InterfaceKit.TopLeft, place, modes.ButtonSize, menu.StartTutorial, ButtonStyle.Grey, MenuCard.FontSize);
            returning.GameObject.Add(new IntroTutorialButton { Tutorial = false });
            modes.Skip();
        }
        return endless;
    }
}
