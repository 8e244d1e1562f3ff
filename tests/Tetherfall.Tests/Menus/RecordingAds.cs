using Tetherfall.Menus;

namespace Tetherfall.Tests.Menus;

/// <summary>An advertising service that writes down what it was asked, in order.</summary>
public sealed class RecordingAds : IAdvertisingProvider
{
    public readonly List<string> Calls = new();

    public void ShowRewarded(AdvertisementManager manager, Action onSuccess, Action onError) => Calls.Add("rewarded");

    public void ShowMidroll() => Calls.Add("midroll");

    public void GameplayStarted() => Calls.Add("start");

    public void GameplayStopped() => Calls.Add("stop");
}
