using System.Numerics;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The skin page over the menu: a grid of skins and, beside it, the menu's doll as the preview (a black silhouette
/// for a skin still to buy), with the focused skin's name, what it takes, and its select and buy buttons. The mouse
/// focuses a tile by clicking it; the arrow keys move the focus, Enter or Space selects or buys, Escape closes.
/// </summary>
public sealed class SkinPage : Component
{
    public SetSkin? preview;
    public PreviewCamera? previewCamera;
    public UiRect? previewSpot;

    /// <summary>The middle of the standing doll and its height with a tall hat, world units.</summary>
    public Vector2 dollCentre;
    public float dollHeight = 2.6f;

    public UiText? nameText, statusText;

    /// <summary>The menu's own interface, hidden while the page covers it.</summary>
    public Canvas? menuInterface;

    /// <summary>The doll's idle, held standing while the page shows skins on it.</summary>
    public MenuBalance? idle;

    /// <summary>The page's coin display and the menu's, refreshed when the page closes.</summary>
    public Money? pageMoney, menuMoney;

    public List<SkinTile> tiles = new();

    private readonly List<SpriteRenderer> dollRenderers = new();
    private readonly List<Color> dollColours = new();
    private int focus = -1;
    private bool silhouette;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>The skin whose tile has the focus, or -1.</summary>
    public int FocusedSkin => focus >= 0 ? tiles[focus].Entry.Skin : -1;

    public bool ShowsSilhouette => silhouette;

    public void Open()
    {
        GameObject.SetActive(true);
        if (menuInterface != null) menuInterface.Enabled = false;
        idle?.Hold(true);
        pageMoney?.UpdateMoney();
        int selected = IndexOf(StoredKeys.Skin.Read(Store));
        Focus(selected >= 0 ? selected : 0);
        if (previewCamera != null && previewSpot != null) previewCamera.Focus(dollCentre, dollHeight, previewSpot);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Silhouette(false);
        preview?.SetSelectedSkin();
        previewCamera?.Release();
        idle?.Hold(false);
        GameObject.SetActive(false);
        if (menuInterface != null) menuInterface.Enabled = true;
        menuMoney?.UpdateMoney();
    }

    /// <summary>Gives the tile the focus: its ring and buttons show, and the doll wears its skin.</summary>
    public void Focus(int index)
    {
        if ((uint)index >= (uint)tiles.Count) return;
        if (focus >= 0 && focus != index)
        {
            tiles[focus].Ring.SetActive(false);
            tiles[focus].Actions.SetActive(false);
        }
        focus = index;
        var tile = tiles[index];
        tile.Ring.SetActive(true);
        tile.Actions.SetActive(Available(tile.Entry));
        preview?.setSpiderBody(tile.Entry.Skin);
        // a skin to buy or still secret shows its outline only; an achievement's shows what it is worth playing for
        Silhouette(tile.Entry.Offer is SkinOffer.Shop or SkinOffer.Secret && !Owned(tile.Entry));
        Refresh();
    }

    public void FocusSkin(int skin) => Focus(IndexOf(skin));

    /// <summary>Shows the badges and the focused skin's words as the store now stands.</summary>
    public void Refresh()
    {
        int selected = StoredKeys.Skin.Read(Store);
        foreach (var t in tiles)
        {
            bool owned = Owned(t.Entry);
            t.Tick?.SetActive(t.Entry.Skin == selected);
            t.PriceTag?.SetActive(t.Entry.Offer == SkinOffer.Shop && !owned);
            t.Lock?.SetActive(t.Entry.Offer == SkinOffer.Achievement && !owned);
            t.Mystery?.SetActive(t.Entry.Offer == SkinOffer.Secret && !owned);
            if (t.Entry.Offer == SkinOffer.Secret) t.Picture.Color = owned ? Color.White : Color.Black;
        }
        if (focus < 0) return;
        var entry = tiles[focus].Entry;
        bool german = StoredKeys.Language.Read(Store) != 0;
        if (nameText != null) nameText.Text = entry.Offer == SkinOffer.Secret && !Owned(entry) ? "???" : german ? entry.German : entry.English;
        if (statusText != null) statusText.Text = Status(entry, selected, german);
        if (focus >= 0) tiles[focus].Actions.SetActive(Available(entry));
    }

    /// <summary>What the page says under the name.</summary>
    private string Status(SkinEntry entry, int selected, bool german)
    {
        if (entry.Skin == selected && Owned(entry)) return german ? "Ausgewählt" : "Selected";
        switch (entry.Offer)
        {
            case SkinOffer.Free:
                return german ? "Gratis" : "Free";
            case SkinOffer.Gift:
                return german ? "Geschenk: gehört dir von Anfang an" : "A gift: yours from the start";
            case SkinOffer.Secret:
                return Owned(entry) ? german ? "Geheimnis gefunden" : "Secret found" : german ? "Ein Geheimnis" : "A secret";
            case SkinOffer.Achievement:
                var (en, de) = SkinCatalog.Goal(entry.Type);
                return Owned(entry) ? german ? "Verdient: " + de : "Earned: " + en : german ? "Zu verdienen: " + de : "To earn: " + en;
            default:
                if (Owned(entry)) return german ? "Gekauft" : "Owned";
                int missing = entry.Price - StoredKeys.Money.Read(Store);
                string price = Money.Format(entry.Price);
                if (missing <= 0) return german ? $"Preis {price}: du kannst ihn kaufen" : $"Price {price}: you can buy it";
                return german ? $"Preis {price}: es fehlen {Money.Format(missing)} Münzen" : $"Price {price}: {Money.Format(missing)} coins to go";
        }
    }

    /// <summary>Whether the player may wear the skin now.</summary>
    public bool Owned(SkinEntry entry) => entry.Offer switch
    {
        SkinOffer.Free or SkinOffer.Gift => true,
        SkinOffer.Achievement => SkinSelectable.Unlocked(entry.Type, Store) ?? true,
        SkinOffer.Secret => StoredKeys.SecretMoney.Read(Store) == 1,
        _ => StoredKeys.SkinOwned(entry.Skin).Read(Store) == 1,
    };

    /// <summary>Whether the skin's buttons show at all: the secret skin has none until it is found.</summary>
    private bool Available(SkinEntry entry) => entry.Offer != SkinOffer.Secret || Owned(entry);

    protected override void OnFrame()
    {
        FitCanvas();
        if (focus < 0) return;
        Host.Rendering.Interface.KeysHandledThisFrame(); // the page moves its own focus with the keys
        if (Input.KeyDown(Key.Escape)) Close();
        else if (Input.KeyDown(Key.Enter) || Input.KeyDown(Key.Space)) Act();
        else if (Input.KeyDown(Key.Left)) Focus(Math.Max(0, focus - 1));
        else if (Input.KeyDown(Key.Right)) Focus(Math.Min(tiles.Count - 1, focus + 1));
        else if (Input.KeyDown(Key.Up)) Focus(Nearest(tiles[focus].Row - 1));
        else if (Input.KeyDown(Key.Down)) Focus(Nearest(tiles[focus].Row + 1));
    }

    /// <summary>
    /// Scales the page by the screen's tighter side, so on a narrow window the grid, the doll's spot and the card
    /// still sit side by side instead of overlapping.
    /// </summary>
    private void FitCanvas()
    {
        if (GetComponent<Canvas>() is not { } canvas) return;
        float reference = canvas.ReferenceResolution.X / canvas.ReferenceResolution.Y;
        canvas.MatchWidthOrHeight = Input.ScreenWidth / (float)Math.Max(1, Input.ScreenHeight) < reference ? 0f : 1f;
    }

    /// <summary>The focused skin's first action that can be done: buy it, else select it.</summary>
    public void Act()
    {
        if (focus < 0) return;
        var tile = tiles[focus];
        if (tile.Buy is { IsActiveAndEnabled: true, Interactable: true } buy) buy.Click();
        else tile.Select?.Click();
    }

    /// <summary>The tile of that row nearest the focused tile's column; the focused tile when there is no such row.</summary>
    private int Nearest(int row)
    {
        int best = focus, bestDistance = int.MaxValue, column = tiles[focus].Column;
        for (int i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].Row != row) continue;
            int d = Math.Abs(tiles[i].Column - column);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return best;
    }

    private int IndexOf(int skin) => tiles.FindIndex(t => t.Entry.Skin == skin);

    /// <summary>Paints the doll black (a skin not yet had shows only its outline) or gives it its colours back.</summary>
    private void Silhouette(bool on)
    {
        if (preview == null || on == silhouette) return;
        if (dollRenderers.Count == 0)
        {
            preview.GameObject.GetComponentsInChildren(dollRenderers, includeInactive: true);
            foreach (var r in dollRenderers) dollColours.Add(r.Color);
        }
        for (int i = 0; i < dollRenderers.Count; i++) dollRenderers[i].Color = on ? Color.Black.WithAlpha(dollColours[i].A) : dollColours[i];
        silhouette = on;
    }
}
