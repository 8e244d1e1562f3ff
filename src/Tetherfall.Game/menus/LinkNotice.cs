using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Engine.Web;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Menus;

/// <summary>
/// A small window over the menu that says no web browser could be started and shows the address, so the player
/// can open it by hand: shown when an opener cannot start, and when one started but gave up (checked each frame).
/// It sits on an overlay canvas and builds its window there, hidden.
/// </summary>
public sealed class LinkNotice : Component
{
    /// <summary>Characters on one line of the address before it breaks.</summary>
    public const int AddressColumns = 56;

    private GameObject? window;
    private UiText? address;

    public GameObject? Window => window;

    public string Address => address?.Text ?? "";

    protected override void OnCreated()
    {
        var box = DimmedWindow(GameObject, "LinkNotice", new Vector2(1100f, 480f), out window);
        Text(box, "Title", "No web browser could be started", "Kein Webbrowser ließ sich starten", 46f, Top, new Vector2(0f, -40f), new Vector2(1000f, 70f), font: GameFonts.Bold);
        Text(box, "Hint", "To see the page, open this address yourself:", "Um die Seite zu sehen, öffne diese Adresse selbst:", 32f, Top, new Vector2(0f, -122f), new Vector2(1000f, 50f), color: Palette.SoftText);
        address = Value(box, "Address", 34f, Center, new Vector2(0f, 10f), new Vector2(1000f, 130f), color: Palette.Gold);
        Button(box, "CloseNotice", "OK", "OK", Bottom, new Vector2(0f, 36f), new Vector2(280f, 86f), Hide, ButtonStyle.Grey);
        window.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (SystemBrowser.Of(Host).TakeFailure() is { } failed) Show(failed);
    }

    public void Show(string url)
    {
        if (window == null || address == null) return;
        address.Text = string.Join('\n', TextPages.Wrap(url, AddressColumns, breakAnywhere: true));
        window.SetActive(true);
    }

    public void Hide() => window?.SetActive(false);
}
