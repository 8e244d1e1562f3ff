namespace Tetherfall.Menus;

/// <summary>A social service as far as the game starts it and reports the app's activation.</summary>
public interface ISocialProvider
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; the callback runs when it is done.</summary>
    void Initialize(Action done);

    void ActivateApp();
}
