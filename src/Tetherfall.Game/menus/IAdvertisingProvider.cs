namespace Tetherfall.Menus;

/// <summary>What stands behind the advertising glue on this platform.</summary>
public interface IAdvertisingProvider
{
    /// <summary>Shows a rewarded advertisement; calls exactly one of the two callbacks when it has ended.</summary>
    void ShowRewarded(AdvertisementManager manager, Action onSuccess, Action onError);

    /// <summary>An advertisement between screens; may show nothing.</summary>
    void ShowMidroll();

    void GameplayStarted();

    void GameplayStopped();
}
