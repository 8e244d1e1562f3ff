using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The hand-over after a beaten boss: the music stops, and two seconds later the next scene loads.</summary>
public sealed class GameOver : Component
{
    public AudioManager? audioManager;

    public RoutineHandle StartGameOver() => StartRoutine(Sequence());

    private IEnumerator<Wait> Sequence()
    {
        audioManager = FindObjectOfType<AudioManager>();
        // the music, not whichever voice happens to come first on the manager's object (an effect's)
        audioManager?.StopMusic();
        yield return Wait.Seconds(2f);
        Scenes.Load(Scenes.ActiveBuildIndex + 1);
    }
}
