using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Scenes;

/// <summary>Escape leaves the scene for the menu; while the game has no menu scene it starts the scene afresh.</summary>
public sealed class EscapeToMenu : Component
{
    public const int MenuBuildIndex = 1;

    protected override void OnFrame()
    {
        if (!Input.KeyDown(Key.Escape)) return;
        Time.TimeScale = 1f;
        if (Scenes.Has(MenuBuildIndex)) Scenes.Load(MenuBuildIndex);
        else Scenes.Reload();
    }
}
