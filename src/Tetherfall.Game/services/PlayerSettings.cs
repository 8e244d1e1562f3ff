using Tetherfall.Engine.Hosting;

namespace Tetherfall.Services;

/// <summary>
/// Puts the player's settings to work and changes them: the rope keys become the input's finger keys, the pace
/// becomes the clock's speed, the text size the interface's, and the frame pacing the window's. A change is kept
/// in the engine's settings, counted (components that show a setting compare <see cref="Version"/>) and written to
/// the settings file the engine read, if any.
/// </summary>
public static class PlayerSettings
{
    public static void Apply(EngineHost host)
    {
        var s = GameSettings.For(host);
        host.Input.FingerKeys[0] = s.Controls.RopeLeft;
        host.Input.FingerKeys[1] = s.Controls.RopeRight;
        host.Time.Speed = s.Accessibility.GameSpeed;
        host.Rendering.Interface.TextScale = s.Accessibility.TextSize;
        host.Display.VSync = s.Display.FrameRate == FramePacing.VSync;
        host.Time.TargetFrameRate = s.Display.TargetFrameRate;
    }

    public static GameSettings Change(EngineHost host, Func<GameSettings, GameSettings> change)
    {
        var changed = change(GameSettings.For(host));
        host.SetShared(changed);
        Counter(host).Value++;
        Apply(host);
        host.GetShared<SettingsFile>()?.Save(changed);
        return changed;
    }

    /// <summary>How many changes this engine has seen.</summary>
    public static int Version(EngineHost host) => Counter(host).Value;

    private static ChangeCount Counter(EngineHost host) => host.GetOrAddShared(static _ => new ChangeCount());

    private sealed class ChangeCount
    {
        public int Value;
    }
}
