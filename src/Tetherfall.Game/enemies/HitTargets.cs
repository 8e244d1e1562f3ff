using Tetherfall.Engine.Objects;
using Tetherfall.Health;
using Tetherfall.Rig;

namespace Tetherfall.Enemies;

/// <summary>Where hits find the doll's controllers from the part they touched.</summary>
public static class HitTargets
{
    /// <summary>The doll's balance controller: on the first child (the body) of the touched part's parent.</summary>
    public static BalanceController? BalanceOf(GameObject part)
    {
        var group = part.Parent;
        if (group == null || group.Transform.ChildCount == 0) return null;
        return group.Transform.GetChild(0).GameObject.GetComponent<BalanceController>();
    }

    /// <summary>The doll's health, on the part or one of its parents.</summary>
    public static PlayerHealth? HealthOf(GameObject part) => part.GetComponentInParent<PlayerHealth>();

    /// <summary>The enemy component on the first child of a rig's top object, where every ground enemy keeps it.</summary>
    public static Enemy? EnemyOnFirstChild(GameObject root)
        => root.Transform.ChildCount > 0 ? root.Transform.GetChild(0).GameObject.GetComponent<Enemy>() : null;
}
