namespace Tetherfall.Rig;

/// <summary>A helicopter that knows whether a rope holds it.</summary>
public interface IHeliLink
{
    bool spideyConnection { get; set; }
}
