using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The rope controller of the tutorial that teaches the fling: the main rope's steps with the tutorial's policies.
/// A new touch takes the other slot only when its own is on an automatic swing; the search is the missile catch and
/// the line of flight; the throw pauses a moment before it flies and straightens with an unclamped pull; the swing's
/// vertical floor is lower; a held enemy is lost only when its hit joint is; a tap on it lets go without a shot; no
/// points. A fling that ties the held enemy to a surface moves on to the next scene two seconds later.
/// </summary>
public sealed class ConnectionTutorial : RopeController
{
    /// <summary>The tutorials' vertical floor of the swing force.</summary>
    public const float TutorialMinimumUpwards = 1500f;

    /// <summary>Seconds between a throw's sound and its flight.</summary>
    public const float TutorialThrowPause = 0.05f;

    /// <summary>Seconds from the tie to the next scene.</summary>
    public const float NextLevelDelay = 2f;

    private bool nextLevelScheduled;

    protected override void FindScoreKeepers() => pointSystem = ScoreKeepers.Find(Scene, ScoreKeeperKind.City);

    // pausing and the delayed start switch the controller off and on; the tutorial keeps its ropes through that
    protected override void OnEnabled() { }

    protected override bool TakesOtherSlot(int touchIndex) => touches[touchIndex].auto;

    protected override bool FlingsHeldEnemies => true;

    // only a real tie ends the lesson: a fling at nothing lets the enemy go and the player tries again
    protected override void AfterFling(Vector3 anchor, bool tied)
    {
        if (!tied || nextLevelScheduled) return;
        nextLevelScheduled = true;
        Invoke(nameof(NextLevel), NextLevelDelay);
    }

    protected override RopeSearch Search => RopeSearch.LineOfFlight;

    // the old throw is stopped first, so two throws never draw the same line and only the rope seen landing attaches
    protected override void ThrowRope(int arm) => RestartRopeAnimation(arm);

    protected internal override float ThrowPause => TutorialThrowPause;

    protected internal override Vector2 StraighteningPull(int arm, Vector2 armVelocity)
        => RopeForces.TutorialStraighten(HandPoint(arm), targets[arm].XY(), spiderForce, armVelocity);

    public override float MinimumUpwards => TutorialMinimumUpwards;

    protected override bool LosesInactiveHold => false;

    protected override void PullHeld(IRopeHeld held) => held.GotShot();

    protected override void ShootHeld(Vector3 target) { }

    protected internal override void ScoreLandedHook(int arm) { }

    /// <summary>The scene after this one.</summary>
    public void NextLevel() => SceneHandOver.ToNext(Scene);
}
