using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// A skin sold for coins: a buy button while it is not owned (its preview a black silhouette), a select button once
/// it is. The gilded and the unicorn skins count as owned from the start, whatever their keys hold.
/// </summary>
public sealed class SkinBuyButton : Component
{
    public GameObject? BuyButton;
    public GameObject? SelectButton;
    public UiImage? previewImage;
    public int SkinNr;
    public int price;

    /// <summary>The coin display refreshed by a purchase; found when it starts if not set.</summary>
    public Money? moneyScript;

    private UiButton? buy, select;

    /// <summary>Skins every player owns without buying them.</summary>
    public static bool OwnedFromStart(int skin) => skin is 10 or 26;

    public bool Owned => OwnedFromStart(SkinNr) || StoredKeys.SkinOwned(SkinNr).Read(Store) == 1;

    protected override void OnStarted()
    {
        moneyScript ??= FindObjectOfType<Money>();
        buy = BuyButton?.GetComponent<UiButton>();
        select = SelectButton?.GetComponent<UiButton>();
        if (Owned) ShowOwned();
        else
        {
            SelectButton?.SetActive(false);
            BuyButton?.SetActive(true);
            if (previewImage != null) previewImage.Color = Color.Black;
            if (buy != null) buy.Interactable = StoredKeys.Money.Read(Store) >= price;
        }
    }

    protected override void OnFrame()
    {
        if (BuyButton is { ActiveSelf: true } && buy != null) buy.Interactable = StoredKeys.Money.Read(Store) >= price;
        else if (SelectButton is { ActiveSelf: true } && select != null) select.Interactable = StoredKeys.Skin.Read(Store) != SkinNr;
    }

    /// <summary>Pays the price and makes the skin owned; it does not select it. Too few coins, or a skin already owned: nothing.</summary>
    public void Buy()
    {
        if (Owned || !Coins.TrySpend(Scene, price, moneyScript)) return;
        StoredKeys.SkinOwned(SkinNr).Write(Store, 1);
        ShowOwned();
    }

    private void ShowOwned()
    {
        SelectButton?.SetActive(true);
        BuyButton?.SetActive(false);
        if (previewImage != null) previewImage.Color = Color.White;
    }
}
