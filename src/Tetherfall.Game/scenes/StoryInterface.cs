using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// What a story scene shows over the play interface: the hint banner the hint zones switch, the chapter's title card
/// that its cut scene shows, and the skip hint.
/// </summary>
public sealed record StoryInterface(UiText HintText, GameObject Title, GameObject SkipText)
{
    public const int CanvasOrder = PlaySceneInterface.CanvasOrder - 2;

    public static readonly Vector2 BannerPosition = new(0f, -196f);

    public static StoryInterface Add(Scene scene, int chapter, string english, string german)
    {
        var canvas = Canvas(scene, "StoryInterface", CanvasOrder);

        // under the helicopter's health bar, which a story scene may show at the top too
        var banner = Element(canvas, "HintBanner", Top, BannerPosition, new Vector2(1180f, 96f));
        var backing = banner.Add(new UiImage { Sprite = Art.Panel, SliceBorder = PanelCorner, SliceScale = 0.7f, RaycastTarget = false, Color = Color.White.WithAlpha(0.92f) });
        var hint = Value(banner, "Hint", 34f, Center, Vector2.Zero, new Vector2(1120f, 86f), font: GameFonts.Regular);
        var panel = banner.Add(new HintPanel { text = hint, backing = backing });

        var title = Panel(canvas, "ChapterTitle", Center, new Vector2(0f, 170f), new Vector2(900f, 210f));
        title.GetComponent<UiImage>()!.RaycastTarget = false;
        Text(title, "Chapter", "Chapter " + chapter, "Kapitel " + chapter, 34f, Top, new Vector2(0f, -26f), new Vector2(800f, 50f), color: Palette.SoftText);
        Text(title, "Name", english, german, 72f, Bottom, new Vector2(0f, 28f), new Vector2(860f, 100f), font: GameFonts.Bold);
        title.SetActive(false);

        var skip = Element(canvas, "SkipText", BottomRight, new Vector2(-40f, 36f), new Vector2(520f, 64f));
        skip.Add(new UiImage { Color = Palette.Dim, RaycastTarget = false });
        Text(skip, "Label", "Space: skip", "Leertaste: überspringen", 32f, Center, Vector2.Zero, new Vector2(500f, 60f), color: Palette.SoftText);
        skip.SetActive(false);
        panel.hiddenWhile = skip;

        return new StoryInterface(hint, title, skip);
    }
}
