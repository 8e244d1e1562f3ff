using Tetherfall.Engine.Scenes;

namespace Tetherfall.Services;

/// <summary>
/// The one way coins change: read the stored "Money", add, store, and refresh the scene's coin display if it has
/// one. Run payouts, revive refunds, the forest's doubling, the story's reward and every purchase go through it.
/// </summary>
public static class Coins
{
    public static int Owned(Scene scene) => StoredKeys.Money.Read(scene.Host.Store);

    /// <summary>
    /// Adds the amount (a negative one takes coins back) and returns the new count. The display refreshed is the
    /// one given, else the scene's first.
    /// </summary>
    public static int Add(Scene scene, int amount, ICoinDisplay? display = null)
    {
        int coins = Owned(scene) + amount;
        StoredKeys.Money.Write(scene.Host.Store, coins);
        (display ?? scene.FindObjectOfType<ICoinDisplay>())?.UpdateMoney();
        return coins;
    }

    /// <summary>Pays the price if the coins owned cover it; false, and nothing changes, if they do not.</summary>
    public static bool TrySpend(Scene scene, int price, ICoinDisplay? display = null)
    {
        if (Owned(scene) < price) return false;
        Add(scene, -price, display);
        return true;
    }
}
