namespace Tetherfall.Health;

/// <summary>A mode's score keeper as the death handling sees it: a fatal fall or lost health ends its run.</summary>
public interface IRunEnder
{
    /// <summary>Starts the keeper's game-over sequence; a fall shows the panel without the catch.</summary>
    void StartGameOver(bool fallDead);

    /// <summary>The run ends because the doll's health ran out.</summary>
    void DeathGameOver();
}
