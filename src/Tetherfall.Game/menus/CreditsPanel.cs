/*
 * Builds the credits window once in OnCreated and refills the same text elements from then on.
 * Show opens it on the first entry, Choose has an entry's text cut into pages, and ShowPage
 * displays one of them. Choose and NextPage both end in ShowPage, which keeps page number, body,
 * label and next button in step. The window is a child object, so hiding it leaves this component
 * able to show it again.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Services;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Menus;

/// <summary>
/// The credits over the menu: one button per entry (the game's own music and sounds, the fonts and the libraries),
/// the chosen entry's words and full licence text, page by page, and a close button. It sits on an overlay canvas
/// and builds its window there, hidden.
/// </summary>
public sealed class CreditsPanel : Component
{
    /// <summary>
    /// Limits handed to TextPages. They belong to the body's box of 1080 x 560 units at font size
    /// 25: 19 lines leave about 29 units each. Change the box or the font and these need checking
    /// too.
    /// </summary>
    public const int Columns = 88, LinesPerPage = 19;

    private readonly List<UiImage> entryFaces = new();
    private GameObject? window;
    private UiText? heading;
    private UiText? body;
    private UiText? pageLabel;
    private GameObject? nextPage;
    /// <summary>
    /// Starts with one empty page, so the remainder in NextPage has a divisor before any entry is
    /// chosen.
    /// </summary>
    private List<string> pages = [""];
    private int page;

    public GameObject? Window => window;

    public int Entry { get; private set; }

    public int Page => page;

    public int PageCount => pages.Count;

    public string Body => body?.Text ?? "";

    protected override void OnCreated()
    {
        var box = DimmedWindow(GameObject, "CreditsWindow", new Vector2(1620f, 940f), out window);
        Text(box, "Title", "Credits", "Mitwirkende", 60f, Top, new Vector2(0f, -34f), new Vector2(1000f, 80f), font: GameFonts.Bold);

        var entries = CreditsEntry.All;
        for (int i = 0; i < entries.Count; i++)
        {
            // Each click needs its own copy: the lambdas would share the loop's i, which ends at
            // entries.Count, an index Choose ignores.
            int index = i;
            var b = Button(box, "Entry" + i, entries[i].Name, entries[i].GermanName, TopLeft, new Vector2(40f, -140f - i * 100f), new Vector2(420f, 86f),
                () => Choose(index), ButtonStyle.Grey, 30f);
            entryFaces.Add(b.GetComponent<UiImage>()!);
        }
        heading = Value(box, "Heading", 38f, TopLeft, new Vector2(500f, -140f), new Vector2(1080f, 56f), TextAlignment.MiddleLeft);
        body = Value(box, "Body", 25f, TopLeft, new Vector2(500f, -206f), new Vector2(1080f, 560f), TextAlignment.UpperLeft, font: GameFonts.Regular);
        pageLabel = Value(box, "PageNumber", 28f, BottomRight, new Vector2(-360f, 40f), new Vector2(160f, 80f), TextAlignment.MiddleRight, Palette.SoftText, GameFonts.Regular);
        nextPage = Button(box, "NextPage", "Next page", "Weiter", BottomRight, new Vector2(-40f, 36f), new Vector2(300f, 86f), NextPage, ButtonStyle.Teal, 32f).GameObject;
        Button(box, "CloseCredits", "Close", "Schließen", Bottom, new Vector2(0f, 36f), new Vector2(320f, 86f), Hide, ButtonStyle.Grey);
        window.SetActive(false);
    }

    public void Show()
    {
        if (window == null) return;
        window.SetActive(true);
        Choose(0);
    }

    public void Hide() => window?.SetActive(false);

    public void Choose(int entry)
    {
        // body is null until OnCreated has run; heading is set before it, hence the unchecked use
        // below.
        if (body == null || entry < 0 || entry >= CreditsEntry.All.Count) return;
        Entry = entry;
        // Read at each choice because no LanguageSetting rewords heading and body; a changed
        // language shows from the next choice.
        int language = StoredKeys.Language.Read(Store);
        var chosen = CreditsEntry.All[entry];
        heading!.Text = language == 0 ? chosen.Name : chosen.GermanName;
        pages = TextPages.Pages(chosen.Text(language), Columns, LinesPerPage);
        for (int i = 0; i < entryFaces.Count; i++) entryFaces[i].Sprite = Face(i == entry ? ButtonStyle.Teal : ButtonStyle.Grey);
        ShowPage(0);
    }

    /// <summary>The next page of the entry, or its first again after the last.</summary>
    public void NextPage() => ShowPage((page + 1) % pages.Count);

    private void ShowPage(int index)
    {
        page = index;
        body!.Text = pages[index];
        bool paged = pages.Count > 1;
        nextPage!.SetActive(paged);
        // Index counts from 0, the label from 1: index 1 of three pages reads "2 / 3".
        pageLabel!.Text = paged ? $"{index + 1} / {pages.Count}" : "";
    }
}
