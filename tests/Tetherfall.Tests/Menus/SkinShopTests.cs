/*
 * Tests the skin page at two levels: the unlock rule and the catalogue are called directly, while
 * the buttons run in a small headless scene. Shelf builds that scene by writing the coins to the
 * store, loading the scene and running one step before the test sees it. BuyButton is called
 * during that load; it wires a purchase button to its child objects and hands the pieces back as
 * an Offer. The tests then call the buttons' methods themselves and compare the store, the label
 * and the active objects. After a test writes to the store directly, a step must run before a
 * button's clickability follows.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>The skin page's rules on their own: achievements, purchases, the gifts, the hidden button, the catalogue.</summary>
public class SkinShopTests
{
    /// <summary>A scene with a coin display, a doll's skin setter and whatever buttons a test adds.</summary>
    private sealed class Shelf : IDisposable
    {
        /// <summary>
        /// The place callback runs inside the load, after the coin display and the doll exist, so
        /// what a test adds goes through the same first step as they do.
        /// </summary>
        public Shelf(int coins, Action<GameObject>? place = null)
        {
            Run = new HeadlessRunner();
            // Written before the load, so the scene's components find the test's balance from the
            // start.
            StoredKeys.Money.Write(Run.Host.Store, coins);
            Run.Load(60, "shelf", scene =>
            {
                var display = new GameObject(scene, "Coins");
                Money = display.Add(new Money { moneyText = display.Add(new UiText()) });
                Skin = new GameObject(scene, "Doll").Add(new SetSkin());
                place?.Invoke(new GameObject(scene, "Shelf"));
            });
            Run.Step();
        }

        public HeadlessRunner Run { get; }
        public Money Money { get; private set; } = null!;
        public SetSkin Skin { get; private set; } = null!;
        /// <summary>
        /// Read from the store on demand, while Shown is the label's text; comparing both shows
        /// that a payment reached the store and the display.
        /// </summary>
        public int Coins => StoredKeys.Money.Read(Run.Host.Store);
        public string Shown => Money.moneyText!.Text;

        public void Dispose() => Run.Dispose();
    }

    private sealed record Offer(SkinBuyButton Shop, GameObject Buy, GameObject Select, UiImage Preview);

    /// <summary>
    /// For use inside Shelf's place callback. The component's fields are set before Add, so it is
    /// never in the scene without its two objects and its image.
    /// </summary>
    private static Offer BuyButton(GameObject on, int skin, int price)
    {
        var buy = on.AddChild("Buy");
        buy.Add(new UiButton());
        var select = on.AddChild("Select");
        select.Add(new UiButton());
        var preview = on.AddChild("Preview").Add(new UiImage());
        var shop = on.Add(new SkinBuyButton { BuyButton = buy, SelectButton = select, previewImage = preview, SkinNr = skin, price = price });
        return new Offer(shop, buy, select, preview);
    }

    /// <summary>
    /// Each pair of rows straddles one threshold: type 2 stays locked at 25000 and opens at 25001,
    /// so an inclusive comparison would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(1, 50000, false)]
    [InlineData(1, 50001, true)]
    [InlineData(2, 25000, false)]
    [InlineData(2, 25001, true)]
    [InlineData(3, 10000, false)]
    [InlineData(3, 10001, true)]
    [InlineData(7, 100000, false)]
    [InlineData(7, 100001, true)]
    public void An_achievement_unlocks_one_point_past_its_city_best(int type, int best, bool open)
    {
        var store = new Engine.Storage.KeyValueStore(null, new Engine.Diagnostics.Log());
        StoredKeys.Best.Write(store, best);
        Assert.Equal(open, SkinSelectable.Unlocked(type, store));
    }

    [Theory]
    [InlineData(4, "StoryD")]
    [InlineData(6, "StoryE")]
    [InlineData(8, "Voodoo")]
    public void The_story_and_blast_achievements_unlock_once_their_key_is_set(int type, string key)
    {
        var store = new Engine.Storage.KeyValueStore(null, new Engine.Diagnostics.Log());
        // A best of one million is past the city thresholds tested above, so the lock that follows
        // shows that a score cannot open these types.
        StoredKeys.Best.Write(store, 1_000_000);
        Assert.False(SkinSelectable.Unlocked(type, store));
        store.SetInt(key, 1);
        Assert.True(SkinSelectable.Unlocked(type, store));
    }

    [Fact]
    public void An_achievement_button_is_clickable_by_its_rule_and_a_type_without_one_is_left_alone()
    {
        UiButton? locked = null, open = null, other = null;
        using var shelf = new Shelf(0, o =>
        {
            // 30000 lies between type 2's limit of 25000 and type 1's of 50000, so one best gives
            // one open and one locked button. Type 5 starts unclickable, and finding it still so
            // shows that no rule switched it on.
            StoredKeys.Best.Write(o.Scene.Host.Store, 30000);
            (locked = o.AddChild("T1").Add(new UiButton())).GameObject.Add(new SkinSelectable { type = 1 });
            (open = o.AddChild("T2").Add(new UiButton())).GameObject.Add(new SkinSelectable { type = 2 });
            (other = o.AddChild("T5").Add(new UiButton { Interactable = false })).GameObject.Add(new SkinSelectable { type = 5 });
        });
        Assert.False(locked!.Interactable);
        Assert.True(open!.Interactable);
        Assert.False(other!.Interactable);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_nothing_owns_the_skin_and_does_not_select_it()
    {
        Offer b = null!;
        // The balance equals the price, the lowest that can pay: 450 - 450 leaves 0.
        using var shelf = new Shelf(450, o => b = BuyButton(o, 22, 450));
        Assert.Equal(Color.Black, b.Preview.Color);
        Assert.True(b.Buy.ActiveSelf && !b.Select.ActiveSelf);
        Assert.True(b.Buy.GetComponent<UiButton>()!.Interactable);

        b.Shop.Buy();
        Assert.Equal(0, shelf.Coins);
        Assert.Equal("0", shelf.Shown);
        Assert.Equal(1, StoredKeys.SkinOwned(22).Read(shelf.Run.Host.Store));
        Assert.True(b.Select.ActiveSelf && !b.Buy.ActiveSelf);
        Assert.Equal(Color.White, b.Preview.Color);
        // The selected skin still reads 0, not 22, so owning and wearing a skin are stored apart.
        Assert.Equal(0, StoredKeys.Skin.Read(shelf.Run.Host.Store));
        // The select button has just become active; its clickability is checked after a step in
        // which it can be updated.
        shelf.Run.Step();
        Assert.True(b.Select.GetComponent<UiButton>()!.Interactable);

        // owned, it is never paid for again
        StoredKeys.Money.Write(shelf.Run.Host.Store, 1000);
        // 1000 coins would cover the price of 450, so an unchanged balance comes from the
        // ownership check and not from a lack of money.
        b.Shop.Buy();
        Assert.Equal(1000, shelf.Coins);
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_leave_the_buy_button_unclickable()
    {
        Offer b = null!;
        using var shelf = new Shelf(449, o => b = BuyButton(o, 22, 450));
        Assert.False(b.Buy.GetComponent<UiButton>()!.Interactable);
        // Calling Buy directly bypasses the unclickable button, so the method itself has to refuse
        // 449 coins for a price of 450.
        b.Shop.Buy();
        Assert.Equal(449, shelf.Coins);
        Assert.Equal(0, StoredKeys.SkinOwned(22).Read(shelf.Run.Host.Store));
        // The balance changes behind the button's back, which shows that clickability is worked
        // out again while the scene runs and not just at the start.
        StoredKeys.Money.Write(shelf.Run.Host.Store, 450);
        shelf.Run.Step();
        Assert.True(b.Buy.GetComponent<UiButton>()!.Interactable);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(26)]
    public void The_gifts_are_owned_from_the_start_without_writing_their_keys(int skin)
    {
        Offer b = null!;
        using var shelf = new Shelf(100000, o => b = BuyButton(o, skin, 5000));
        Assert.True(b.Shop.Owned);
        Assert.True(b.Select.ActiveSelf && !b.Buy.ActiveSelf);
        b.Shop.Buy();
        Assert.Equal(100000, shelf.Coins);
        // HasKey is asked because a read gives 0 for an unowned skin whose key was never written,
        // and so could not prove the key is missing.
        Assert.False(shelf.Run.Host.Store.HasKey("Skin" + skin));
    }

    [Fact]
    public void Ten_hidden_clicks_select_the_secret_skin_twice_and_pay_the_bonus_once()
    {
        SecretMoneyButton? secret = null;
        using var shelf = new Shelf(7, o => secret = o.Add(new SecretMoneyButton()));
        var store = shelf.Run.Host.Store;
        // Five clicks make a round: four change nothing, and the fifth selects skin 28 and pays
        // 5000, taking 7 coins to 5007.
        for (int i = 0; i < 4; i++) secret!.clickSecretButton();
        Assert.Equal(0, StoredKeys.Skin.Read(store));
        secret!.clickSecretButton();
        Assert.Equal(28, StoredKeys.Skin.Read(store));
        Assert.Equal(5007, shelf.Coins);
        Assert.Equal("5.007", shelf.Shown);

        // Moving the selection to 3 makes the second round visible: 28 can then come back only
        // through a new write, while the coins stay at 5007.
        StoredKeys.Skin.Write(store, 3);
        for (int i = 0; i < 4; i++) secret.clickSecretButton();
        Assert.Equal(3, StoredKeys.Skin.Read(store));
        secret.clickSecretButton();
        Assert.Equal(28, StoredKeys.Skin.Read(store));
        Assert.Equal(5007, shelf.Coins);
        Assert.Equal(0, secret.ButtonClickTime);
    }

    [Fact]
    public void The_page_offers_every_skin_once_in_its_groups_and_prices_rise_from_a_few_runs_to_five_thousand()
    {
        var all = SkinCatalog.All;
        // Sorting and comparing with 0 to 51 rules out gaps, duplicates and strays in one check.
        Assert.Equal(Enumerable.Range(0, 52), all.Select(e => e.Skin).Order());
        // These group lists are compared unsorted, so the order of the catalogue's entries matters
        // too.
        Assert.Equal([0, 1, 2, 3], all.Where(e => e.Offer == SkinOffer.Free).Select(e => e.Skin));
        Assert.Equal([10, 26], all.Where(e => e.Offer == SkinOffer.Gift).Select(e => e.Skin));
        Assert.Equal([28], all.Where(e => e.Offer == SkinOffer.Secret).Select(e => e.Skin));
        Assert.Equal([(4, 3), (5, 2), (6, 1), (7, 7), (8, 8), (9, 4), (12, 6)], all.Where(e => e.Offer == SkinOffer.Achievement).Select(e => (e.Skin, e.Type)));
        var shop = all.Where(e => e.Offer == SkinOffer.Shop).ToList();
        Assert.Equal(shop.Select(e => e.Skin).Order(), shop.Select(e => e.Skin));
        Assert.Equal(100, shop[0].Price);
        Assert.Equal(5000, shop[^1].Price);
        // Prices must rise strictly, so two equal neighbours fail; with the ends fixed at 100 and
        // 5000, the prices between stay inside that range.
        for (int i = 1; i < shop.Count; i++) Assert.True(shop[i].Price > shop[i - 1].Price, $"skin {shop[i].Skin} is not dearer than {shop[i - 1].Skin}");
        Assert.All(all, e => Assert.False(string.IsNullOrWhiteSpace(e.English) || string.IsNullOrWhiteSpace(e.German)));
    }
}
