namespace Tetherfall.Rig;

/// <summary>A missile that is told it was flung at a surface.</summary>
public interface IFlungMissile
{
    void GotConnected();
}
