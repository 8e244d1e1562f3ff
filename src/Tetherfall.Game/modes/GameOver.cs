using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>The hand-over after a beaten boss: the music stops, and two seconds later the next scene (with its own cut scene).</summary>
public sealed class GameOver : Component, IBossHandOver
{
    public const float DelaySeconds = 2f;

    public AudioManager? audioManager;

    private Sequence? sequence;

    protected override void OnCreated() => sequence = new Sequence(this);

    public RoutineHandle StartGameOver() => StartRoutine((sequence ??= new Sequence(this)).Begin());

    /// <summary>Made once, so a boss's fall builds nothing.</summary>
    private sealed class Sequence(GameOver owner) : ReusableRoutine
    {
        public Sequence Begin()
        {
            Restart();
            return this;
        }

        protected override bool Advance()
        {
            if (IsFirstStep)
            {
                owner.audioManager = owner.FindObjectOfType<AudioManager>();
                // the music, not whichever voice happens to come first on the manager's object (an effect's)
                owner.audioManager?.StopMusic();
                Current = Wait.Seconds(DelaySeconds);
                return true;
            }
            SceneHandOver.ToNext(owner.Scene);
            return false;
        }
    }
}
