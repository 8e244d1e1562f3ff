using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The rope controller of the tutorial that teaches the tap shot: its ropes are never thrown, so a touch only marks
/// its anchor and, on an enemy, puts a hit joint there that the touch's tap then shoots at. The search reaches past
/// the line of flight (the point test and the long ray) and tells holds apart only as enemies; a touch while an
/// enemy is held takes the normal path; the shot leaves the doll on its feet; no points. Only the two darkest skins
/// colour its (unseen) ropes.
/// </summary>
public sealed class ShootTutorial : RopeController
{
    protected override void FindScoreKeepers() => pointSystem = ScoreKeepers.Find(Scene, ScoreKeeperKind.City);

    protected override void OnEnabled() { }

    protected override bool TakesOtherSlot(int touchIndex) => touches[touchIndex].auto;

    protected override bool FlingsHeldEnemies => false;

    protected override void AfterFling(Vector3 anchor, bool tied) { }

    protected override RopeSearch Search => RopeSearch.PointAndLongRay | RopeSearch.EnemiesOnly;

    protected override void ThrowRope(int arm) { }

    protected internal override float ThrowPause => 0f;

    protected internal override Vector2 StraighteningPull(int arm, Vector2 armVelocity)
        => RopeForces.TutorialStraighten(HandPoint(arm), targets[arm].XY(), spiderForce, armVelocity);

    public override float MinimumUpwards => ConnectionTutorial.TutorialMinimumUpwards;

    protected override bool LosesInactiveHold => false;

    protected override void PullHeld(IRopeHeld held) => held.GotShot();

    protected override void ShootHeld(Vector3 target) => Shoot(target, unsettleBalance: false);

    protected internal override void ScoreLandedHook(int arm) { }

    public override void setRopeColor()
    {
        int skin = StoredKeys.Skin.Read(Store);
        if (skin is 7 or 8) base.setRopeColor();
    }
}
