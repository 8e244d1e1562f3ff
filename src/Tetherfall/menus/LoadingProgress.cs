using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>Fills the loading bar as the wait before the menu runs out and the content is prepared.</summary>
public sealed class LoadingProgress : Component
{
    public LoadingSCene? loader;
    public UiImage? bar;

    /// <summary>How far the preparation of the content has come, 0 to 1; null when nothing is prepared here.</summary>
    public Func<float>? contentProgress;

    protected override void OnFrame()
    {
        if (bar == null || loader == null) return;
        float shown = loader.Progress;
        if (contentProgress != null) shown = MathF.Min(shown, contentProgress());
        bar.FillAmount = shown;
    }
}
