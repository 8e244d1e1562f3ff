namespace Tetherfall.Rig;

/// <summary>An enemy that is told, every physics step, that a rope pulls it.</summary>
public interface IRopeHeld
{
    void GotShot(bool line);

    /// <summary>The bare knock-out the tutorials' ropes give; a holder that tells the two apart implements it.</summary>
    void GotShot() => GotShot(true);
}
