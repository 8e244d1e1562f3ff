/*
 * Turns a rewarded request into a RewardBreak with its overlay, both created on the manager's
 * object when first needed and reused afterwards.
 */
namespace Tetherfall.Menus;

/// <summary>Rewarded requests become a built-in break on the manager's object; between-screen requests show nothing.</summary>
public sealed class RewardBreakProvider : IAdvertisingProvider
{
    private RewardBreak? rewardBreak;

    public RewardBreak? Break => rewardBreak;

    public void ShowRewarded(AdvertisementManager manager, Action onSuccess, Action onError)
    {
        rewardBreak ??= manager.GameObject.GetComponent<RewardBreak>() ?? manager.GameObject.Add(new RewardBreak());
        // The overlay receives its break before it is added, so its OnCreated has no need to look
        // one up.
        if (manager.GameObject.GetComponent<RewardBreakOverlay>() == null) manager.GameObject.Add(new RewardBreakOverlay { rewardBreak = rewardBreak });
        rewardBreak.Begin(onSuccess);
    }

    public void ShowMidroll() { }

    public void GameplayStarted() { }

    public void GameplayStopped() { }
}
