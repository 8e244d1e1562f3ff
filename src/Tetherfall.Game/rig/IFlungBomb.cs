namespace Tetherfall.Rig;

/// <summary>A bomb that is told it was flung at a surface.</summary>
public interface IFlungBomb
{
    void Connected();
}
