using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// What a tutorial scene shows over the play interface: the lesson's number and name in the top right corner, and the
/// hint banner along the bottom (below the doll, so it hides none of the holds above it), which opens with the
/// lesson's first hint and which the hint zones then switch. A hint stays up until the next one, so the player can
/// read it while trying.
/// </summary>
public sealed record TutorialInterface(UiText Hint, UiText Lesson)
{
    public const int CanvasOrder = PlaySceneInterface.CanvasOrder - 2;

    /// <summary>The tutorial's three lessons.</summary>
    public const int Lessons = 3;

    public const string HintName = "Hint";

    public static TutorialInterface Add(Scene scene, int lesson, TutorialHint name, TutorialHint first)
    {
        var canvas = Canvas(scene, "TutorialInterface", CanvasOrder);

        var label = Element(canvas, "LessonLabel", TopRight, new Vector2(-40f, -40f), new Vector2(560f, 70f), pivot: TopRight);
        label.Add(new UiImage { Color = Palette.Dim, RaycastTarget = false });
        var lessonText = Text(label, "Lesson", $"Tutorial {lesson}/{Lessons}: {name.English}", $"Tutorial {lesson}/{Lessons}: {name.German}",
            34f, Center, Vector2.Zero, new Vector2(540f, 66f), color: Palette.Gold, font: GameFonts.Bold);

        var banner = Element(canvas, "HintBanner", Bottom, new Vector2(0f, 34f), new Vector2(1500f, 132f), pivot: Bottom);
        var backing = banner.Add(new UiImage { Sprite = Art.Panel, SliceBorder = PanelCorner, SliceScale = 0.7f, RaycastTarget = false, Color = Color.White.WithAlpha(0.94f) });
        var hint = Text(banner, HintName, first.English, first.German, 38f, Center, Vector2.Zero, new Vector2(1440f, 120f));
        banner.Add(new HintPanel { text = hint, backing = backing, showSeconds = float.PositiveInfinity });
        return new TutorialInterface(hint, lessonText);
    }
}
