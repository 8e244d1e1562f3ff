using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Enemies;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The glider chase's own interface: the gap to the glider along the top right, the glider's face at the near end and
/// the doll's (in the selected skin) sliding towards it, and the card the catch shows.
/// </summary>
public sealed record GliderChaseInterface(UiImage Line, UiImage Face, GameObject CaughtCard)
{
    /// <summary>Where the glider's face stands, just past the line's near end.</summary>
    public const float GliderAt = GoblinFlyingAway.FaceNear + 46f;

    public static GliderChaseInterface Add(Scene scene)
    {
        var canvas = Canvas(scene, "GliderChaseInterface", RunInterface.CanvasOrder);
        var (line, face) = ChaseBarWidget.Add(canvas, GoblinFlyingAway.FaceNear, GoblinFlyingAway.FaceFarthest, GoblinFlyingAway.FaceY,
            GameArt.Shared.Goblin.Icon, GliderAt, Art.HeadIcon);

        var card = Panel(canvas, "CaughtCard", Center, new Vector2(0f, 170f), new Vector2(980f, 200f));
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        Text(card, "Title", "Caught up!", "Eingeholt!", 72f, Top, new Vector2(0f, -26f), new Vector2(900f, 96f), font: GameFonts.Bold);
        Text(card, "Line", "It shakes you off and flees to its roost", "Er schüttelt dich ab und flieht zu seinem Horst", 34f, Bottom,
            new Vector2(0f, 26f), new Vector2(940f, 56f), color: Menus.Palette.SoftText);
        card.SetActive(false);
        return new GliderChaseInterface(line, face, card);
    }
}
