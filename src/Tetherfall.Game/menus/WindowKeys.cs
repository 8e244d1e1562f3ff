using Tetherfall.Engine.Objects;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// Glue that lives for the whole session, made by the loading scene: puts the player's settings to work when the
/// game starts, and toggles full screen on the full-screen key (F11 unless rebound) in every scene.
/// </summary>
public sealed class WindowKeys : Component
{
    protected override void OnCreated()
    {
        if (!SharedInstance.Claim(this))
        {
            Destroy(GameObject);
            return;
        }
        GameObject.SurviveSceneLoads();
        PlayerSettings.Apply(Host);
    }

    protected override void OnFrame()
    {
        if (GameSettings.For(Host).Controls.Pressed(Input, ControlAction.Fullscreen)) Host.Display.Fullscreen = !Host.Display.Fullscreen;
    }

    protected override void OnDestroyed() => SharedInstance.Withdraw(this);
}
