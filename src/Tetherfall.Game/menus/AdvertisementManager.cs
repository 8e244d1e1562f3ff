using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The one advertising entry point: rewarded and between-screen requests, gameplay start and stop notices, and
/// the <see cref="AddPlayed"/> listeners that an ended advertisement calls, whether it succeeded or not. Made once
/// in the loading scene; it survives every scene load, and a second one removes itself.
/// </summary>
public sealed class AdvertisementManager : Component, IAdManager
{
    /// <summary>Called when an advertisement has ended, successfully or not, in the order listeners were added.</summary>
    public ListenerList AddPlayed { get; } = new();

    /// <summary>What shows the advertisements; chosen from the settings file unless set before creation.</summary>
    public IAdvertisingProvider? Provider;

    /// <summary>A rewarded-advertisement service that screens may address directly; none on the desktop.</summary>
    public IRewardedAdService? RewardedAdService;

    IRewardedAdService? IAdManager.RewardedAdService => RewardedAdService;

    private Action? onSuccess;
    private Action? onError;

    /// <summary>The live manager of the running engine, or null.</summary>
    public static AdvertisementManager? instance => SharedInstance.Of<AdvertisementManager>();

    /// <summary>False for a second manager, which removes itself.</summary>
    public bool IsLive => instance == this;

    protected override void OnCreated()
    {
        if (!SharedInstance.Claim(this))
        {
            Destroy(this);
            return;
        }
        SharedInstance.Publish<IAdManager>(this);
        GameObject.SurviveSceneLoads();
        onSuccess = successCallback;
        onError = errorCallback;
        Provider ??= Choose(GameSettings.For(Host).Advertising);
    }

    private IAdvertisingProvider? Choose(string name) => name switch
    {
        "none" => null,
        "reward-break" => new RewardBreakProvider(),
        _ => Unknown(name),
    };

    private IAdvertisingProvider Unknown(string name)
    {
        Log.Line($"Unknown advertising provider \"{name}\" in the settings; the reward break is used");
        return new RewardBreakProvider();
    }

    public void PlayRewardedAd()
    {
        if (IsLive) Provider?.ShowRewarded(this, onSuccess!, onError!);
    }

    public void PlayMidrollAdd()
    {
        if (IsLive) Provider?.ShowMidroll();
    }

    public void NotifyGameplayStart()
    {
        if (IsLive) Provider?.GameplayStarted();
    }

    public void NotifyGameplayStop()
    {
        if (IsLive) Provider?.GameplayStopped();
    }

    public void successCallback() => AddPlayed.Invoke();

    public void errorCallback() => AddPlayed.Invoke();

    protected override void OnDestroyed()
    {
        SharedInstance.Withdraw(this);
        SharedInstance.Withdraw<IAdManager>(this);
    }
}
