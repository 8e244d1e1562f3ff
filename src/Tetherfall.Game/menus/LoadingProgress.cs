using Tetherfall.Content;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>Fills the loading bar as the wait before the menu runs out and the content is prepared.</summary>
public sealed class LoadingProgress : Component
{
    public LoadingSCene? loader;
    public UiImage? bar;

    /// <summary>The content made behind the bar; null when nothing is prepared here.</summary>
    public ContentPreparation? preparation;

    protected override void OnStarted() => preparation?.Start();

    protected override void OnFrame()
    {
        if (preparation != null && !reported)
        {
            foreach (var failure in preparation.TakeFailures()) Log.Line(failure);
            reported = preparation.IsDone;
        }
        if (bar == null || loader == null) return;
        float shown = loader.Progress;
        if (preparation != null) shown = MathF.Min(shown, preparation.Progress);
        bar.FillAmount = shown;
    }

    private bool reported;
}
