using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Rig;

/// <summary>
/// The rope controller of every play scene but the tutorials: a touch on a taken slot takes the other one, a touch
/// while an enemy is held flings it for 500 points, the full search, one rope throw per arm at a time, a tap shoots
/// the held enemy and throws the doll off its feet, and hooks and flings pay every score keeper present.
/// </summary>
public sealed class SwingingScript : RopeController
{
    protected override void FindScoreKeepers()
        => ScoreKeepers.FindEach(Scene, out pointSystem, out pointSystemForrest, out pointSystemFigthingMode);

    protected override bool TakesOtherSlot(int touchIndex) => touches[touchIndex].active;

    protected override bool FlingsHeldEnemies => true;

    protected override void AfterFling(Vector3 anchor, bool tied) => AddPointsEverywhere(anchor, HookPoints);

    protected override RopeSearch Search => RopeSearch.Full;

    protected override void ThrowRope(int arm) => RestartRopeAnimation(arm);

    protected internal override float ThrowPause => 0f;

    protected internal override Vector2 StraighteningPull(int arm, Vector2 armVelocity)
        => RopeForces.Straighten(BodyPoint, targets[arm].XY(), spiderForce, armVelocity);

    public override float MinimumUpwards => RopeForces.MinimumUpwards;

    protected override bool LosesInactiveHold => true;

    protected override void PullHeld(IRopeHeld held) => held.GotShot(true);

    protected override void ShootHeld(Vector3 target) => Shoot(target, unsettleBalance: true);

    protected internal override void ScoreLandedHook(int arm) => ScoreHookedEnemy(arm);
}
