using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The forest map's shop entry: a buy button while the map is not owned, a select button once it is.</summary>
public sealed class BuyMap : Component
{
    public GameObject? BuyButton;
    public GameObject? SelectButton;
    public int price;
    public Money? moneyScript;

    private UiButton? buyButton;

    protected override void OnStarted()
    {
        moneyScript ??= FindObjectOfType<Money>();
        buyButton = BuyButton?.GetComponent<UiButton>();
        if (StoredKeys.NewMap.Read(Store) == 1) ShowOwned();
    }

    protected override void OnFrame()
    {
        if (buyButton != null && BuyButton!.ActiveSelf) buyButton.Interactable = Coins.Owned(Scene) >= price;
    }

    public void Buy()
    {
        if (!Coins.TrySpend(Scene, price, moneyScript)) return;
        StoredKeys.NewMap.Write(Store, 1);
        ShowOwned();
    }

    private void ShowOwned()
    {
        SelectButton?.SetActive(true);
        BuyButton?.SetActive(false);
    }
}
