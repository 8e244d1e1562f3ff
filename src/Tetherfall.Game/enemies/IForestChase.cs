namespace Tetherfall.Enemies;

/// <summary>The forest keeper as its giant and trees see it: how far the doll is ahead of the giant, and whether the run is over.</summary>
public interface IForestChase
{
    /// <summary>The doll's x minus the giant's x (the keeper's <c>distance</c>); negative once the giant has passed.</summary>
    float Distance { get; }

    /// <summary>The run has ended (the keeper's <c>gameOver</c>).</summary>
    bool GameOver { get; }
}
