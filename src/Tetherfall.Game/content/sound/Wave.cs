namespace Tetherfall.Content.Sound;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    /// <summary>A narrow pulse (25 %), reedy.</summary>
    Pulse,
}
