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
/// the doll's head (in the selected skin) sliding towards it, and the card the catch shows.
/// </summary>
public sealed record GliderChaseInterface(UiImage Line, UiRect Head, UiImage Face, GameObject CaughtCard)
{
    /// <summary>Where the glider's face stands, just past the line's near end.</summary>
    public const float GliderAt = GoblinFlyingAway.FaceNear + 30f;

    public static GliderChaseInterface Add(Scene scene)
    {
        var canvas = Canvas(scene, "GliderChaseInterface", RunInterface.CanvasOrder);
        const float near = GoblinFlyingAway.FaceNear, far = GoblinFlyingAway.FaceFarthest, y = GoblinFlyingAway.FaceY;
        var bar = Element(canvas, "ChaseBar", TopRight, Vector2.Zero, new Vector2(1080f, 160f), pivot: TopRight);
        var line = RunInterface.DistanceBar(bar, TopRight, (near + far) / 2f, y, near - far);
        RunInterface.Centred(bar, "Glider", TopRight, new Vector2(GliderAt, y), new Vector2(84f, 84f), GameArt.Shared.Goblin.Icon);
        var (disc, face) = RunInterface.Head(bar, TopRight, new Vector2(far, y), 84f);

        // low on the screen: the glider the doll has caught flies above it
        var card = Panel(canvas, "CaughtCard", Center, new Vector2(0f, -250f), new Vector2(980f, 200f));
        card.GetComponent<UiImage>()!.RaycastTarget = false;
        Text(card, "Title", "Caught up!", "Eingeholt!", 72f, Top, new Vector2(0f, -26f), new Vector2(900f, 96f), font: GameFonts.Bold);
        Text(card, "Line", "It shakes you off and flees to its roost", "Er schüttelt dich ab und flieht zu seinem Horst", 34f, Bottom,
            new Vector2(0f, 26f), new Vector2(940f, 56f), color: Menus.Palette.SoftText);
        card.SetActive(false);
        return new GliderChaseInterface(line, disc.GameObject.GetComponent<UiRect>()!, face, card);
    }
}
