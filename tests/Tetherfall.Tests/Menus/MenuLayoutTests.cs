using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>With every mode in the build, the menu's grouped mode buttons stay inside their cards and clear of each other.</summary>
public class MenuLayoutTests
{
    private static readonly int[] AllModes = [2, 3, 6, 7, 16, 17];

    private static readonly string[] StoryButtons = ["Continue", "Difficulty0", "Difficulty1", "Difficulty2"];
    private static readonly string[] PlayButtons = ["Endless", "Arena", "Practice", "TutorialInvite"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_mode_button_sits_inside_its_card_and_overlaps_no_other(int width, int height)
    {
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { ScreenWidth = width, ScreenHeight = height }, scenes =>
        {
            scenes.Register(SceneIndex.Menu, "Menu", MenuScene.Build);
            foreach (int n in AllModes) scenes.Register(n, "Play " + n, s => new GameObject(s, "Scene " + n));
        });
        run.Host.SetShared(new GameSettings());
        run.Load(SceneIndex.Menu);
        run.Step(2);

        Rect RectOf(string name) => run.Find(name)!.GetComponent<UiRect>()!.ScreenRect;
        var story = RectOf("StoryCard");
        var play = RectOf("ModesCard");
        Assert.False(Inset(story).Overlaps(Inset(play)));
        Assert.False(Inset(play).Overlaps(Inset(RectOf("MapCard"))));
        Assert.False(Inset(story).Overlaps(Inset(RectOf("MapCard"))));
        var buttons = new List<Rect>();
        foreach (var (card, names) in new[] { (story, StoryButtons), (play, PlayButtons) })
        {
            foreach (var name in names)
            {
                var r = RectOf(name);
                Assert.True(card.Contains(new(r.X, r.Y)) && card.Contains(new(r.X + r.Width, r.Y + r.Height)), $"{name} at {r} outside its card {card}");
                Assert.DoesNotContain(buttons, b => Inset(b).Overlaps(Inset(r)));
                buttons.Add(r);
            }
        }
    }

    /// <summary>The rectangle a pixel smaller on every side, so rectangles that only touch do not count as overlapping.</summary>
    private static Rect Inset(Rect r) => new(r.X + 1f, r.Y + 1f, r.Width - 2f, r.Height - 2f);
}
