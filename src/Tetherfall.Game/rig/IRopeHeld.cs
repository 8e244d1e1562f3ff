namespace Tetherfall.Rig;

/// <summary>An enemy that is told, every physics step, that a rope pulls it.</summary>
public interface IRopeHeld
{
    void GotShot(bool line);
}
