using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Rig;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// The shared rope steps honour a controller's policies, so a controller that differs only in them (as the
/// tutorials' do) plugs in beside the main rope and in the doll's place.
/// </summary>
public class RopePolicyTests
{
    /// <summary>The tutorials' policies: the other slot only for a touch on an automatic swing, no fling, a
    /// shorter search, the rope throw without a stop, the lower floor, no shot and no points.</summary>
    internal sealed class TutorialLikeRope : RopeController
    {
        protected override void FindScoreKeepers() => pointSystem = ScoreKeepers.Find(Scene, ScoreKeeperKind.City);
        protected override bool TakesOtherSlot(int touchIndex) => touches[touchIndex].auto;
        protected override bool FlingsHeldEnemies => false;
        protected override void AfterFling(Vector3 anchor, bool tied) { }
        protected override RopeSearch Search => RopeSearch.LineOfFlight;
        protected override void ThrowRope(int arm) => RestartRopeAnimation(arm);
        protected internal override float ThrowPause => 0f;
        protected internal override Vector2 StraighteningPull(int arm, Vector2 armVelocity) => Vector2.Zero;
        public override float MinimumUpwards => 1500f;
        protected override bool LosesInactiveHold => false;
        protected override void PullHeld(IRopeHeld held) => held.GotShot(false);
        protected override void ShootHeld(Vector3 target) { }
        protected internal override void ScoreLandedHook(int arm) { }
    }

    public static TheoryData<string, float> Floors => new() { { "main", RopeForces.MinimumUpwards }, { "tutorial", 1500f } };

    [Theory]
    [MemberData(nameof(Floors))]
    public void The_vertical_floor_of_the_swing_force_is_the_controller_s_own(string controller, float floor)
    {
        Func<RopeController> make = controller == "main" ? static () => new SwingingScript() : static () => new TutorialLikeRope();
        using var rig = RopeRig.Open(make, s => RigCourse.Block(s, "Floor", new Vector2(-5f, -3f), new Vector2(10f, 2f)));
        rig.Touch(0, new Vector2(0f, -1.5f));
        Assert.True(rig.UntilAttached(0));
        float before = rig.Arm(0).Velocity.Y;
        rig.Run.Step();
        // anchor 1 below the body: 0.1 × -9000 × 1.1 = -990 upwards, raised to the controller's floor
        Assert.Equal(-floor * RopeRig.Step * RopeRig.Step / RopeRig.ArmMass, rig.Arm(0).Velocity.Y - before, 3);
    }

    [Fact]
    public void The_doll_can_be_made_around_other_controllers()
    {
        using var run = new HeadlessRunner();
        RopeController rope = null!;
        run.Load(1, "doll", s =>
        {
            var doll = PlayerDoll.With(static () => new TutorialLikeRope(), static () => new RagdollBalanceControll()).Instantiate(s, Vector3.Zero);
            rope = PlayerDoll.BodyOf(doll).GetComponent<RopeController>()!;
        });
        Assert.IsType<TutorialLikeRope>(rope);
        Assert.Same(rope.GetComponent<BalanceController>(), rope.ragdollBalance);
        Assert.All(rope.lines, Assert.NotNull);
        Assert.All(rope.rbs, Assert.NotNull);
    }
}
