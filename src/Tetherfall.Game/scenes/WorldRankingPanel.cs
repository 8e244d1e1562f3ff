using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// The menu's world-ranking panel: the selected map's web board, ten rows and the player's own row under them,
/// a status line and a close button, over a veil. It is made switched off; opening it runs <see cref="LeaderBoard"/>.
/// </summary>
public static class WorldRankingPanel
{
    public const int CanvasOrder = 800;

    /// <summary>Width of the menu's button that opens the panel.</summary>
    public const float ButtonWidth = 156f;

    private const float RowHeight = 50f, RowStep = 56f, FirstRowY = -190f;
    private static readonly Vector2 RowSize = new(620f, RowHeight);

    /// <summary>Whether the settings name a usable board; without one the menu offers no world ranking.</summary>
    public static bool Wanted(Scene scene) => GameSettings.For(scene.Host).OnlineLeaderboard.Usable;

    /// <summary>Builds the panel, switched off; returns its top object.</summary>
    public static GameObject Add(Scene scene)
    {
        var root = Canvas(scene, "WorldRanking", CanvasOrder);
        var dim = Stretched(root, "Dim");
        dim.Add(new UiImage { Color = Palette.Dim });
        var window = Panel(dim, "Window", Center, Vector2.Zero, new Vector2(720f, 980f));
        Text(window, "Title", "World ranking", "Weltrangliste", 56f, Top, new Vector2(0f, -30f), new Vector2(680f, 80f), font: GameFonts.Bold);
        var city = Text(window, "CityTitle", "City chase", "Stadtjagd", 34f, Top, new Vector2(0f, -105f), new Vector2(680f, 44f), color: Palette.SoftText).GameObject;
        var forest = Text(window, "ForestTitle", "Forest run", "Waldlauf", 34f, Top, new Vector2(0f, -105f), new Vector2(680f, 44f), color: Palette.SoftText).GameObject;
        var status = Text(window, "Status", "", "", 26f, Top, new Vector2(0f, -148f), new Vector2(680f, 36f), color: Palette.SoftText);

        var rows = new List<GameObject>(LeaderBoard.RowCount);
        for (int i = 0; i < LeaderBoard.RowCount - 1; i++)
        {
            string rank = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            rows.Add(Row(window, "Row" + i, rank, rank, FirstRowY - i * RowStep));
        }
        // the player's own best when it is not among the ten, a little apart
        rows.Add(Row(window, "OwnRow", "You", "Du", FirstRowY - 10 * RowStep - 18f));

        var board = root.Add(new LeaderBoard
        {
            highscoreObjects = rows,
            baseColor = Palette.Muted,
            HighlightColor = Palette.Highlight,
            status = status.GameObject.GetComponent<LanguageSetting>(),
            cityTitle = city,
            forestTitle = forest,
        });
        Button(window, "CloseRanking", "Close", "Schließen", Bottom, new Vector2(0f, 34f), new Vector2(300f, 80f), () => board.GameObject.SetActive(false), ButtonStyle.Grey);
        root.SetActive(false);
        return root;
    }

    /// <summary>A row: its picture tinted by the board, the rank label as first child and the score as second.</summary>
    private static GameObject Row(GameObject window, string name, string english, string german, float y)
    {
        var row = Image(window, name, Top, new Vector2(0f, y), RowSize, Palette.Muted, Art.PanelStrip);
        row.SliceBorder = PanelCorner;
        row.SliceScale = 0.5f;
        Text(row.GameObject, "Rank", english, german, 30f, Left, new Vector2(28f, 0f), new Vector2(160f, RowHeight), TextAlignment.MiddleLeft, Palette.SoftText);
        Value(row.GameObject, "Score", 34f, Right, new Vector2(-28f, 0f), new Vector2(400f, RowHeight), TextAlignment.MiddleRight, Palette.Gold);
        return row.GameObject;
    }
}
