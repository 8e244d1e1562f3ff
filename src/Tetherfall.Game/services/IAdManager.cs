namespace Tetherfall.Services;

/// <summary>
/// The advertising glue as the modes see it: rewarded and between-screen requests, gameplay start and stop
/// notices, and the listeners an ended advertisement calls. The menus' advertisement manager publishes itself as
/// this (<c>SharedInstance.Of&lt;IAdManager&gt;()</c>), so a keeper reaches it without naming the menus.
/// </summary>
public interface IAdManager
{
    /// <summary>Called when an advertisement has ended, successfully or not, in the order listeners were added.</summary>
    ListenerList AddPlayed { get; }

    /// <summary>A rewarded-advertisement service that screens may address directly; none on the desktop.</summary>
    IRewardedAdService? RewardedAdService { get; }

    void PlayRewardedAd();

    void PlayMidrollAdd();

    void NotifyGameplayStart();

    void NotifyGameplayStop();
}
