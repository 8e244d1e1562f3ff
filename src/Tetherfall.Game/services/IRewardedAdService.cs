namespace Tetherfall.Services;

/// <summary>A rewarded-advertisement service addressed directly by a game id and placement names.</summary>
public interface IRewardedAdService
{
    void Initialize(string gameId, bool testMode, IRewardedAdListener listener);

    void Show(string placement, IRewardedAdListener listener);
}
