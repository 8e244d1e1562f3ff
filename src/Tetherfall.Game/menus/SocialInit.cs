/*
 * Activates the app on its social provider at creation, at once if that is already initialized,
 * otherwise from the initialization callback.
 */
using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>Starts the social service at creation and reports the app's activation to it.</summary>
public sealed class SocialInit : Component
{
    public ISocialProvider? Provider;

    protected override void OnCreated()
    {
        // A provider assigned beforehand is kept, whatever the setting; "none" otherwise leaves it
        // null.
        Provider ??= GameSettings.For(Host).Social == "none" ? null : new LogSocial(Log);
        if (Provider == null) return;
        if (Provider.IsInitialized) Provider.ActivateApp();
        else Provider.Initialize(InitCallback);
    }

    private void InitCallback()
    {
        // The callback alone doesn't prove success, so the state is checked again.
        if (Provider!.IsInitialized) Provider.ActivateApp();
        else Log.Line("Failed to initialize the social service");
    }
}
