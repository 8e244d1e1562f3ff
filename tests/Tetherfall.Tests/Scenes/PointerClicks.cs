using Tetherfall.Engine.Headless;
using Tetherfall.Engine.UI;

namespace Tetherfall.Tests.Scenes;

/// <summary>Clicks on the interface of a headless game, as the player would with the pointer.</summary>
internal static class PointerClicks
{
    /// <summary>Moves the pointer onto the active element of that name, presses and lets go, a frame each.</summary>
    public static void Click(this HeadlessRunner run, string name)
    {
        var rect = run.Find(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException("no " + name + " to click");
        run.Input.Pointer = rect.ScreenRect.Center;
        run.Step();
        run.Input.PointerDown = true;
        run.Step();
        run.Input.PointerDown = false;
        run.Step();
    }
}
