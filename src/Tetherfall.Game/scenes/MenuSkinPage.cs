/*
 * Lays out the whole skin page under one canvas and returns the SkinPage component that runs it.
 * Build makes the texts, coin counter and secret button first, then walks the catalogue once per
 * group and has Tile make a tile for each match, with a matching set of buttons on the shared
 * card. The tiles collect in page.tiles, and their handlers call back into that same SkinPage,
 * which holds the focus and the money they share. The page object must therefore exist, with its
 * pageMoney set, before the first tile is made.
 */
using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;
using Tetherfall.Environment;
using Tetherfall.Menus;
using static Tetherfall.Menus.InterfaceKit;

namespace Tetherfall.Scenes;

/// <summary>
/// Builds the menu's skin page, closed: a panel of skin tiles in three groups (yours, earned, shop), the hidden
/// button beside the title, the spot where the menu's doll shows the focused skin, and under it a card with the
/// skin's name, what it takes, and its own select and buy buttons.
/// </summary>
public static class MenuSkinPage
{
    public const int CanvasOrder = 100;
    /// <summary>
    /// A step of 108 leaves 12 units between tiles of 96. Ten columns starting at 40 end at 40 + 9
    /// * 108 + 96 = 1108, inside the panel's width of 1180.
    /// </summary>
    private const float TileSize = 96f, Step = 108f, CaptionHeight = 46f;
    private const int Columns = 10;

    /// <summary>
    /// The doll's first child must be its body, because BodyOf takes it by index. The camera's
    /// PreviewCamera is reused if it has one and added otherwise.
    /// </summary>
    public static SkinPage Build(Scene scene, GameObject camera, GameObject doll, Money menuMoney, GameObject menuInterface)
    {
        var root = Canvas(scene, "SkinPage", CanvasOrder);
        var panel = Panel(root, "SkinPanel", TopLeft, new Vector2(40f, -40f), new Vector2(1180f, 1000f));
        var page = new SkinPage
        {
            preview = doll.GetComponent<SetSkin>(),
            previewCamera = camera.GetComponent<PreviewCamera>() ?? camera.Add(new PreviewCamera()),
            dollCentre = new Vector2(MenuBackdrop.DollHome, MenuBackdrop.GroundTop + 1.2f),
            menuMoney = menuMoney,
            menuInterface = menuInterface.GetComponent<Canvas>(),
            idle = PlayerDoll.BodyOf(doll).GetComponent<MenuBalance>(),
            dollHeight = 3f,
        };

        Text(panel, "SkinsTitle", "Skins", "Skins", 64f, TopLeft, new Vector2(40f, -22f), new Vector2(300f, 90f), TextAlignment.MiddleLeft, font: GameFonts.Bold);
        Text(panel, "SkinsHint", "Click a skin to try it on   ·   Arrows: choose   ·   Enter: select or buy   ·   Esc: back",
            "Skin anklicken zum Anprobieren   ·   Pfeile: wählen   ·   Enter: auswählen oder kaufen   ·   Esc: zurück",
            24f, BottomLeft, new Vector2(40f, 18f), new Vector2(1100f, 44f), TextAlignment.MiddleLeft, Palette.SoftText);

        var card = Panel(root, "SkinCard", BottomRight, new Vector2(-40f, 40f), new Vector2(660f, 300f));
        page.nameText = Value(card, "SkinName", 50f, Top, new Vector2(0f, -26f), new Vector2(600f, 70f));
        page.statusText = Value(card, "SkinStatus", 28f, Top, new Vector2(0f, -100f), new Vector2(620f, 60f), color: Palette.SoftText, font: GameFonts.Regular);
        // An empty element: only its rectangle is kept, to mark the area for the doll.
        page.previewSpot = Element(root, "PreviewSpot", TopRight, new Vector2(-70f, -150f), new Vector2(600f, 580f)).GetComponent<UiRect>();

        var coins = Panel(root, "SkinCoins", TopRight, new Vector2(-300f, -40f), new Vector2(340f, 90f));
        Icon(coins, "Coin", "coin", Left, new Vector2(16f, 0f), new Vector2(62f, 62f));
        var amount = Value(coins, "SkinCoinAmount", 44f, Right, new Vector2(-22f, 0f), new Vector2(240f, 80f), TextAlignment.MiddleRight, Palette.Gold);
        // Set before the secret button and the tiles are made, since both take this reference as
        // they are built.
        page.pageMoney = coins.Add(new Money { moneyText = amount });
        Button(root, "CloseSkins", "Back", "Zurück", TopRight, new Vector2(-40f, -40f), new Vector2(220f, 84f), page.Close, ButtonStyle.Grey, 34f);

        var secret = Element(panel, "SecretButton", TopLeft, new Vector2(236f, -44f), new Vector2(46f, 46f));
        secret.Add(new UiImage { Sprite = Art.Icon("star"), Color = Color.White.WithAlpha(0.18f), PreserveAspect = true });
        var secretClicks = secret.Add(new SecretMoneyButton { moneyScript = page.pageMoney });
        var secretButton = secret.Add(new UiButton { HoverTint = Color.White });
        secretButton.Clicked += secretClicks.clickSecretButton;
        // Handlers run in the order they were added, so this one reads ButtonClickTime as the
        // counting handler has just left it. The secret skin gets the focus only when that value
        // is zero after the click.
        secretButton.Clicked += () =>
        {
            if (secretClicks.ButtonClickTime == 0) page.FocusSkin(SecretMoneyButton.SecretSkin);
        };

        // y is the top of the next thing to place and only goes down. The first caption is at -120
        // and its tiles at -170; if they fill one row, the next caption is at -284.
        float y = -120f;
        // Counts on through the groups instead of restarting, so no two groups share a row number.
        int row = 0;
        foreach (var (offer, english, german) in Groups)
        {
            Text(panel, "Caption" + offer, english, german, 30f, TopLeft, new Vector2(44f, y), new Vector2(600f, CaptionHeight), TextAlignment.MiddleLeft, Palette.Gold, GameFonts.Bold);
            y -= CaptionHeight + 4f;
            int column = 0;
            foreach (var entry in SkinCatalog.All)
            {
                if (Group(entry.Offer) != offer) continue;
                // Checked before placing a tile, not after, so a group of exactly ten doesn't open
                // an empty second row.
                if (column == Columns)
                {
                    column = 0;
                    row++;
                    y -= Step;
                }
                page.tiles.Add(Tile(panel, card, page, entry, new Vector2(40f + column * Step, y), row, column));
                column++;
            }
            row++;
            y -= Step + 6f;
        }

        // Attached once its texts, money and tiles are filled in, then the root is switched off so
        // the page starts closed.
        root.Add(page);
        root.SetActive(false);
        return page;
    }

    /// <summary>
    /// The order here is the order down the panel. An offer that is neither listed here nor mapped
    /// by Group to a listed one gets no tile.
    /// </summary>
    private static readonly (SkinOffer Group, string English, string German)[] Groups =
    [
        (SkinOffer.Free, "Yours", "Deine"),
        (SkinOffer.Achievement, "Earned by playing", "Erspielt"),
        (SkinOffer.Shop, "Shop", "Laden"),
    ];

    /// <summary>The gift and secret skins sit with the free ones.</summary>
    private static SkinOffer Group(SkinOffer offer) => offer is SkinOffer.Gift or SkinOffer.Secret ? SkinOffer.Free : offer;

    /// <summary>
    /// Places the tile by its top-left corner, at; row and column don't affect the layout and are
    /// only passed on in the SkinTile.
    /// </summary>
    private static SkinTile Tile(GameObject panel, GameObject card, SkinPage page, SkinEntry entry, Vector2 at, int row, int column)
    {
        int skin = entry.Skin;
        var cell = Element(panel, "SkinCell" + skin, TopLeft, at, new Vector2(TileSize, TileSize));
        // 18 units larger than the tile, so 9 show past each edge, within the gap of 12. It
        // ignores the pointer, so clicks reach the tile.
        var ring = Element(cell, "Ring", Center, Vector2.Zero, new Vector2(TileSize + 18f, TileSize + 18f));
        ring.Add(new UiImage { Sprite = Art.ButtonAmber, SliceBorder = ButtonCorner, SliceScale = 0.6f, RaycastTarget = false });
        ring.SetActive(false);

        var face = Element(cell, "SkinTile" + skin, Center, Vector2.Zero, new Vector2(TileSize, TileSize));
        face.Add(new UiImage { Sprite = Art.PanelSmall, SliceBorder = PanelCorner, SliceScale = 0.45f, Color = new Color(0.85f, 0.9f, 1f) });
        var button = face.Add(new UiButton());
        var picture = Image(face, "Picture", Center, new Vector2(0f, 2f), new Vector2(78f, 80f), Color.White, GameArt.Shared.SkinIcon(skin));
        picture.PreserveAspect = true;

        // These stay null unless the offer calls for them, so users of the SkinTile must allow for
        // null. The tick is made for every tile.
        GameObject? lockBadge = null, price = null, mystery = null;
        var tick = Icon(face, "Tick", "check", TopRight, new Vector2(6f, 6f), new Vector2(34f, 34f)).GameObject;
        if (entry.Offer == SkinOffer.Achievement) lockBadge = Icon(face, "Lock", "lock", BottomRight, new Vector2(4f, -4f), new Vector2(34f, 34f)).GameObject;
        if (entry.Offer == SkinOffer.Shop)
        {
            price = Element(face, "Price", Bottom, new Vector2(0f, -6f), new Vector2(84f, 28f));
            price.Add(new UiImage { Color = Palette.Dim, RaycastTarget = false });
            Value(price, "PriceText", 20f, Center, Vector2.Zero, new Vector2(84f, 28f), color: Palette.Gold).Text = Money.Format(entry.Price);
        }
        if (entry.Offer == SkinOffer.Secret)
        {
            var mark = Value(face, "Mystery", 56f, Center, Vector2.Zero, new Vector2(80f, 80f), color: Palette.Gold);
            mark.Text = "?";
            mystery = mark.GameObject;
        }

        // the skin's own buttons, under its name on the card
        var actions = Stretched(card, "Actions" + skin);
        var select = Button(actions, "Select" + skin, "Select", "Auswählen", Bottom, new Vector2(0f, 28f), new Vector2(320f, 86f),
            () => page.preview?.SkinSet(skin), ButtonStyle.Teal, 36f);
        // Refreshes the page after a choice. If the doll has no SetSkin, SkinSet is skipped but
        // this still runs.
        select.Clicked += page.Refresh;
        UiButton? buy = null;
        SkinBuyButton? shop = null;
        switch (entry.Offer)
        {
            case SkinOffer.Free or SkinOffer.Secret:
                face.Add(new StandardSkinButton { SkinNr = skin, SelectButton = select.GameObject });
                break;
            case SkinOffer.Achievement:
                select.GameObject.Add(new SkinSelectable { type = entry.Type });
                break;
            // Takes the shop skins and also the gifts, which sit in the free group yet get a buy
            // button here, without a price tag on the tile.
            default:
                // Buy and select have the same anchor and offset, so they would overlap if both
                // were shown. The click action is empty because the real one needs the
                // SkinBuyButton, which in turn needs this button.
                buy = Button(actions, "Buy" + skin, "Buy  " + Money.Format(entry.Price), "Kaufen  " + Money.Format(entry.Price), Bottom,
                    new Vector2(0f, 28f), new Vector2(360f, 86f), () => { }, ButtonStyle.Amber, 36f);
                // Moves the label left to make room for the coin at the right edge.
                buy.GameObject.FindChild("Label")!.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(-22f, 3f);
                Icon(buy.GameObject, "Coin", "coin", Right, new Vector2(-22f, 3f), new Vector2(44f, 44f));
                shop = face.Add(new SkinBuyButton
                {
                    BuyButton = buy.GameObject,
                    SelectButton = select.GameObject,
                    previewImage = picture,
                    SkinNr = skin,
                    price = entry.Price,
                    moneyScript = page.pageMoney,
                });
                var bought = shop;
                // Buys first, then focuses the skin, so the page is brought up to date after the
                // attempt, whatever its outcome.
                buy.Clicked += () =>
                {
                    bought.Buy();
                    page.FocusSkin(skin);
                };
                break;
        }
        // Each skin's actions stretch over the same card, so they start hidden to keep them from
        // piling up.
        actions.SetActive(false);

        // A click on the tile only moves the focus; selecting and buying go through the card's
        // buttons.
        button.Clicked += () => page.FocusSkin(skin);
        return new SkinTile
        {
            Entry = entry, Button = button, Picture = picture, Ring = ring, Actions = actions, Select = select, Buy = buy, Shop = shop,
            Lock = lockBadge, PriceTag = price, Tick = tick, Mystery = mystery, Row = row, Column = column,
        };
    }
}
