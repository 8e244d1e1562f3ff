namespace Tetherfall.Tests.Desktop;

/// <summary>A test that opens a real window: reported as skipped, with the reason, where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var problem = Tetherfall.Desktop.DisplayCheck.ProblemHere();
        if (problem != null) Skip = $"needs a display: {problem} (run under xvfb-run -a)";
    }
}
