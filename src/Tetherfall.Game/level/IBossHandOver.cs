using Tetherfall.Engine.Routines;

namespace Tetherfall.Level;

/// <summary>What a beaten boss starts on its own object: the music stops and the story moves on.</summary>
public interface IBossHandOver
{
    RoutineHandle StartGameOver();
}
