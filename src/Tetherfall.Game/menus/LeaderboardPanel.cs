/*
 * Builds a hidden score window once, at creation, and fills it each time the local services
 * provider raises ShowRequested. Show reads both bests afresh, colours the rows and reveals the
 * window; the close button and Escape both go through Hide, which only deactivates it for reuse.
 * With another provider, or none, nothing is built and the public methods do nothing.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Menus;

/// <summary>
/// The in-game screen of the local game services: the best city and forest scores ever posted, the asked-for
/// board highlighted, and a close button; Escape closes it too. It sits on the game-services object and survives with it.
/// </summary>
public sealed class LeaderboardPanel : Component
{
    public const int CanvasOrder = 900;

    public GameServices? services;

    private LocalGameServices? local;
    private GameObject? panel;
    private UiText? cityScore;
    private UiText? forestScore;
    private UiImage? cityRow;
    private UiImage? forestRow;

    public GameObject? Panel => panel;

    public string CityText => cityScore?.Text ?? "";

    public string ForestText => forestScore?.Text ?? "";

    protected override void OnCreated()
    {
        // A reference set beforehand wins; otherwise the component is looked up on the same
        // object.
        services ??= GetComponent<GameServices>();
        local = services?.Provider as LocalGameServices;
        if (local == null) return;
        local.ShowRequested += Show;

        panel = GameObject.AddChild("LeaderboardPanel");
        panel.Add(new Canvas { SortingOrder = CanvasOrder });
        var dim = Stretched(panel, "Dim");
        dim.Add(new UiImage { Color = Palette.Dim });
        var window = InterfaceKit.Panel(dim, "Window", Center, Vector2.Zero, new Vector2(820f, 560f));
        Text(window, "Title", "Best scores", "Bestenliste", 64f, Top, new Vector2(0f, -40f), new Vector2(760f, 90f), font: GameFonts.Bold);
        cityRow = Row(window, "City", "City chase", "Stadtjagd", 60f, out cityScore);
        forestRow = Row(window, "Forest", "Forest run", "Waldlauf", -70f, out forestScore);
        Button(window, "Close", "Close", "Schließen", Bottom, new Vector2(0f, 40f), new Vector2(340f, 90f), Hide, ButtonStyle.Grey);
        panel.SetActive(false);
    }

    /// <summary>
    /// The y offset is measured from the window's centre: rows at 60 and -70 lie 130 apart, which
    /// at a height of 110 leaves a gap of 20.
    /// </summary>
    private static UiImage Row(GameObject window, string name, string english, string german, float y, out UiText score)
    {
        var row = Image(window, name, Center, new Vector2(0f, y), new Vector2(700f, 110f), Palette.Track, Art.PanelStrip);
        row.SliceBorder = PanelCorner;
        row.SliceScale = 0.6f;
        Text(row.GameObject, "Name", english, german, 40f, Left, new Vector2(30f, 0f), new Vector2(400f, 90f), Engine.Rendering.TextAlignment.MiddleLeft);
        score = Value(row.GameObject, "Score", 48f, Right, new Vector2(-30f, 0f), new Vector2(300f, 90f), Engine.Rendering.TextAlignment.MiddleRight, Palette.Gold);
        return row;
    }

    public void Show(LeaderboardKind board)
    {
        // Both are set only once OnCreated has got past its provider check, which is what
        // justifies the null-forgiving accesses below.
        if (panel == null || local == null) return;
        cityScore!.Text = Money.Format(local.Best(LeaderboardKind.City));
        forestScore!.Text = Money.Format(local.Best(LeaderboardKind.Forest));
        // Both rows are recoloured on each call, so the highlight of an earlier request doesn't
        // linger.
        cityRow!.Color = board == LeaderboardKind.City ? Palette.Highlight : Palette.Muted;
        forestRow!.Color = board == LeaderboardKind.Forest ? Palette.Highlight : Palette.Muted;
        panel.SetActive(true);
    }

    public void Hide() => panel?.SetActive(false);

    protected override void OnFrame()
    {
        if (panel is { ActiveSelf: true } && Input.KeyDown(Key.Escape)) Hide();
    }

    protected override void OnDestroyed()
    {
        // The provider's event holds a reference to this component, so without this a later
        // request would still call Show on the destroyed panel.
        if (local != null) local.ShowRequested -= Show;
    }
}
