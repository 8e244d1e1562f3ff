using System.Numerics;

namespace Tetherfall.Rig;

/// <summary>The player's pooled bullet: the rope gives it its direction and the doll's velocity to carry.</summary>
public interface IPlayerBullet
{
    void setValues(Vector3 localDirection, Vector3 localExtraVelocity);
}
