namespace Tetherfall.Services;

/// <summary>What a rewarded-advertisement service tells the screen that asked for an advertisement.</summary>
public interface IRewardedAdListener
{
    void OnAdReady(string placement);
    void OnAdError(string message);
    void OnAdStarted(string placement);
    void OnAdFinished(string placement, bool completed);
    void OnInitializationComplete();
    void OnInitializationFailed(string message);
}
