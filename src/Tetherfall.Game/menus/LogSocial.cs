using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Menus;

/// <summary>Local social service: initialises at once; the activation is one log line.</summary>
public sealed class LogSocial(Log log) : ISocialProvider
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action done)
    {
        IsInitialized = true;
        done();
    }

    public void ActivateApp() => log.Line("Social service: app activated (local log only)");
}
