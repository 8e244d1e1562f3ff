namespace Tetherfall.Desktop;

/// <summary>The window backend; filled in with the desktop shell.</summary>
internal static class DesktopInfo
{
    public const string Title = "Tetherfall";
}
