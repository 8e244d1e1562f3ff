using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The hidden button of the skin page: every fifth click selects the secret skin; the first time, it also pays a bonus.</summary>
public sealed class SecretMoneyButton : Component
{
    public const int Clicks = 5;
    public const int SecretSkin = 28;
    public const int Bonus = 5000;

    public int ButtonClickTime;

    /// <summary>The coin display to refresh; the scene's first when not set.</summary>
    public Money? moneyScript;

    public void clickSecretButton()
    {
        ButtonClickTime++;
        if (ButtonClickTime < Clicks) return;
        FindObjectOfType<SetSkin>()?.SkinSet(SecretSkin);
        if (StoredKeys.SecretMoney.Read(Store) == 0)
        {
            StoredKeys.SecretMoney.Write(Store, 1);
            Coins.Add(Scene, Bonus, moneyScript);
        }
        ButtonClickTime = 0;
    }
}
