using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Rig;

/// <summary>The tie logic on a hit joint: what the rope tells it when it hooks a body and when it flings one.</summary>
public interface IRopeTie
{
    /// <summary>Set while the hooked body is a missile (or bomb) that a fling sends off.</summary>
    bool Missile { get; set; }

    /// <summary>Drops any tie the joint had from an earlier hook.</summary>
    void DeactivateConnection();

    /// <summary>Ties the held body to a surface point of the target.</summary>
    void Connect(Vector3 anchor, GameObject target);
}
