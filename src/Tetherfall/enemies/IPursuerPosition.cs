namespace Tetherfall.Enemies;

/// <summary>The city chase's pursuer as enemies see it: the x it has reached sweeps away every enemy behind it.</summary>
public interface IPursuerPosition
{
    float OcPosition { get; }
}
