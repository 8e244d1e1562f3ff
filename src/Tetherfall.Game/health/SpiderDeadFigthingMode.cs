using System.Numerics;
using Tetherfall.Engine.Routines;

namespace Tetherfall.Health;

/// <summary>The arena's fall rule: the doll is always put back, loses 0.3 of its health, and is kept inside the arena.</summary>
public sealed class SpiderDeadFigthingMode : FallDeath
{
    public const float ArenaRightEdge = 35f;
    public const float FallDamage = 0.3f;

    protected override ReviveRule Rule => ReviveRule.Arena;

    protected override void ReleaseRopes() => swinging?.LooseConection();

    protected override IEnumerator<Wait> Decide()
    {
        PlayFall();
        Revive();
        yield break;
    }

    protected override void AfterRevive()
    {
        Health?.Damage(FallDamage);
        if (Transform.Position.X > ArenaRightEdge)
        {
            var rig = Transform.Parent ?? Transform;
            rig.Position += new Vector3(-10f, 0f, 0f);
        }
    }
}
