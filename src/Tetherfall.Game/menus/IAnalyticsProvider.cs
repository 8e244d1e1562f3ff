namespace Tetherfall.Menus;

/// <summary>An analytics service as far as the game starts it.</summary>
public interface IAnalyticsProvider
{
    void Initialize();
}
