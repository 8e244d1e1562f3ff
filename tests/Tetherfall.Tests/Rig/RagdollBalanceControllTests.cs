using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Rig;
using Tetherfall.Scenes;
using Tetherfall.Services;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// The balance controller's states and timings on a bare rig: its body is kinematic (forces pass it by, set
/// velocities move it) unless a test wants the body's pushes, then a free body of mass 2; its servos sit on free
/// limbs, and the two legs are free bodies of mass 1 without gravity, so their velocities show the kicks exactly.
/// One physics step per frame.
/// </summary>
public class RagdollBalanceControllTests
{
    private sealed class Rig : IDisposable
    {
        public HeadlessRunner Run = null!;
        public RagdollBalanceControll Controller = null!;
        public RigidBody Body = null!, Right = null!, Left = null!, WallKicked = null!;
        public GameObject Wall = null!;
        public Balance Head = null!;
        public void Dispose() => Run.Dispose();
        public bool ServosOn => Controller.balanceScripts.All(b => b.Enabled);
        public bool ServosOff => Controller.balanceScripts.All(b => !b.Enabled);
    }

    /// <summary>The body 0.3 above the ground (standing) or high in the air next to a wall on its right.</summary>
    private static Rig Make(bool onGround, string wallTag = GameObject.Untagged, BodyType body = BodyType.Kinematic)
    {
        var rig = new Rig { Run = new HeadlessRunner { FrameSeconds = 0.02f } };
        rig.Run.Load(61, "balance", scene =>
        {
            scene.Host.World.Gravity = Vector2.Zero;
            GameLayers.Configure(scene.Host.World);
            RigCourse.Block(scene, "Ground", new Vector2(-50f, -10f), new Vector2(100f, 10f));
            rig.Wall = RigCourse.Block(scene, "Wall", new Vector2(0.8f, 20f), new Vector2(5f, 60f), tag: wallTag);

            var root = new GameObject(scene, "Rig");
            var torso = root.AddChild("Body");
            torso.Layer = GameLayers.Player;
            torso.Transform.Position = new Vector3(0f, onGround ? 0.3f : 40f, 0f);
            rig.Body = torso.Add(new RigidBody { BodyType = body, GravityScale = 0f, LinearDrag = 0f, Mass = 2f });
            var head = root.AddChild("Head");
            head.Layer = GameLayers.Player;
            head.Transform.Position = new Vector3(-20f, 10f, 0f);
            head.Add(new RigidBody { GravityScale = 0f, LinearDrag = 0f });
            rig.Head = head.Add(new Balance { force = 5f, Enabled = false });

            var servos = new List<Balance>();
            RigidBody Limb(string name, float x)
            {
                var o = root.AddChild(name);
                o.Layer = GameLayers.Player;
                o.Transform.Position = new Vector3(x, 10f, 0f);
                var rb = o.Add(new RigidBody { Mass = 1f, GravityScale = 0f, LinearDrag = 0f, AngularDrag = 0f });
                servos.Add(o.Add(new Balance { force = 5f, Enabled = false }));
                return rb;
            }
            Limb("Torso", -8f);
            rig.WallKicked = Limb("ArmA", -10f);
            Limb("ArmB", -12f);
            rig.Right = Limb("RightLeg", -14f);
            rig.Left = Limb("LeftLeg", -16f);
            rig.Controller = torso.Add(new RagdollBalanceControll
            {
                whatIsGround = LayerMask.Of(GameLayers.Ground),
                balanceScripts = servos,
                rbRIGHT = rig.Right,
                rbLEFT = rig.Left,
            });
        });
        return rig;
    }

    [Fact]
    public void A_standing_doll_waits_half_a_second_limp_then_holds_its_pose()
    {
        using var rig = Make(onGround: true);
        // 25 steps of 0.02 s add up to a hair over 0.5 s, so the servos come on with the 25th
        rig.Run.RunUntil(() => rig.Controller.groundedTimer >= 0.47f, 2f);
        Assert.True(rig.ServosOff);
        Assert.False(rig.Controller.grounded);
        rig.Run.Step(2);
        Assert.True(rig.ServosOn);
        Assert.True(rig.Controller.grounded);
        Assert.All(rig.Controller.balanceScripts, b => Assert.False(b.WallBalance));
    }

    [Fact]
    public void The_first_kick_pair_comes_after_1_2_s_then_one_every_0_2_s()
    {
        using var rig = Make(onGround: true);
        var kicks = new List<(float T, Vector2 Right, Vector2 Left)>();
        var lastRight = Vector2.Zero;
        for (int i = 0; i < 110; i++)
        {
            rig.Run.Step();
            if (rig.Right.Velocity != lastRight) kicks.Add((rig.Run.Time, rig.Right.Velocity, rig.Left.Velocity));
            lastRight = rig.Right.Velocity;
        }
        // contact starts with the first step; kicks alternate: step one, and 0.1 s later step two
        Assert.True(kicks.Count >= 8);
        Assert.InRange(kicks[0].T, 1.2f, 1.26f);
        Assert.Equal(new Vector2(10f, 2f), kicks[0].Right);
        Assert.Equal(new Vector2(-5f, 2f), kicks[0].Left);
        // delayed calls run in the frame after their time has come: within one frame
        Assert.InRange(kicks[1].T - kicks[0].T, 0.1f - 0.001f, 0.1f + 0.021f);
        Assert.Equal(new Vector2(5f, 4f), kicks[1].Right);
        Assert.Equal(new Vector2(5f, 4f), kicks[1].Left);
        for (int k = 2; k < kicks.Count; k += 2) Assert.InRange(kicks[k].T - kicks[k - 2].T, 0.2f - 0.001f, 0.2f + 0.021f);
    }

    [Fact]
    public void Being_shot_switches_the_servos_off_and_restarts_the_wait()
    {
        using var rig = Make(onGround: true);
        rig.Run.RunUntil(() => rig.Controller.grounded, 2f);
        rig.Run.Step(5);
        rig.Controller.SetGroundedFalse();
        Assert.True(rig.ServosOff);
        Assert.False(rig.Controller.grounded);
        Assert.Equal(0f, rig.Controller.groundedTimer);
        rig.Run.RunFor(0.46f);
        Assert.True(rig.ServosOff);
        rig.Run.RunFor(0.08f);
        Assert.True(rig.ServosOn);
    }

    [Fact]
    public void GotShot_only_drops_the_standing_flag_until_the_next_standing_step_in_the_window()
    {
        using var rig = Make(onGround: true);
        rig.Run.RunUntil(() => rig.Controller.grounded, 2f);
        float timer = rig.Controller.groundedTimer;
        rig.Controller.GotShot();
        Assert.False(rig.Controller.grounded);
        Assert.True(rig.ServosOn);
        Assert.Equal(timer, rig.Controller.groundedTimer);
        rig.Run.Step();
        Assert.True(rig.Controller.grounded);
    }

    [Fact]
    public void A_doll_against_a_wall_slides_up_poses_at_0_6_s_and_climbs_with_kicks_from_1_s()
    {
        using var rig = Make(onGround: false);
        rig.Body.Velocity = new Vector2(3f, -1f);
        rig.Run.Step();
        Assert.True(rig.Controller.walled);
        Assert.Equal(1.5f, rig.Controller.walledDistance);
        Assert.Equal(new Vector2(0f, 2f), rig.Body.Velocity);

        rig.Run.RunUntil(() => rig.Controller.groundedTimer >= 0.59f, 2f);
        Assert.True(rig.ServosOff);
        rig.Run.Step(2);
        Assert.True(rig.ServosOn);
        Assert.All(rig.Controller.balanceScripts, b => Assert.True(b.WallBalance));
        Assert.False(rig.Head.WallBalance);

        rig.Run.RunUntil(() => rig.Controller.groundedTimer > 0.8f, 1f);
        rig.Run.Step();
        Assert.True(rig.Head.WallBalance);

        // wall kicks: a pair each time the timer passes 1 s, which it then rewinds to 0.8
        var kicks = new List<(float T, Vector2 Right, Vector2 Left)>();
        var lastLeft = rig.Left.Velocity;
        for (int i = 0; i < 50; i++)
        {
            rig.Run.Step();
            if (MathF.Abs(rig.Left.Velocity.Y - lastLeft.Y) > 1f) kicks.Add((rig.Run.Time, rig.Right.Velocity, rig.Left.Velocity));
            lastLeft = rig.Left.Velocity;
        }
        Assert.True(kicks.Count >= 6);
        Assert.InRange(kicks[1].T - kicks[0].T, 0.15f - 0.001f, 0.15f + 0.021f);
        Assert.InRange(kicks[2].T - kicks[0].T, 0.2f - 0.001f, 0.2f + 0.021f);
        // the first presses the right leg up and the left down, the second the other way round
        Assert.Equal(-8f, kicks[1].Right.Y - kicks[0].Right.Y, 3);
        Assert.Equal(8f, kicks[1].Left.Y - kicks[0].Left.Y, 3);
        Assert.Equal(-1f, kicks[1].Right.X - kicks[0].Right.X, 3);
        // entries 1 and 2 of the servo list are pushed by (2, 2) every step of the climb
        var kicked = rig.WallKicked.Velocity;
        rig.Run.Step();
        Assert.Equal(2f * 0.02f, rig.WallKicked.Velocity.Y - kicked.Y, 4);
        Assert.Equal(2f, rig.Body.Velocity.Y);
    }

    [Fact]
    public void Leaving_a_wall_pushes_the_doll_off_once_with_20_right_and_5_up()
    {
        using var rig = Make(onGround: false, body: BodyType.Dynamic);
        rig.Run.Step(3);
        Assert.True(rig.Controller.walled);
        rig.Wall.SetActive(false);
        var before = rig.Body.Velocity;
        rig.Run.Step();
        Assert.False(rig.Controller.walled);
        Assert.Equal(1f, rig.Controller.walledDistance);
        var after = rig.Body.Velocity;
        Assert.Equal(20f / 2f, after.X - before.X, 3);
        Assert.Equal(5f / 2f, after.Y - before.Y, 3);
        rig.Run.Step();
        Assert.Equal(after, rig.Body.Velocity);
    }

    [Fact]
    public void A_standing_kick_pair_throws_a_body_that_takes_forces_back_and_up()
    {
        using var rig = Make(onGround: true, body: BodyType.Dynamic);
        Assert.True(rig.Run.RunUntil(() => rig.Controller.groundedTimer > 1.15f, 2f));
        Assert.Equal(Vector2.Zero, rig.Body.Velocity);
        rig.Run.RunUntil(() => rig.Body.Velocity != Vector2.Zero, 0.1f);
        // the impulse (-0.25, 0.25) × walkForce on a body of mass 2
        Assert.Equal(-1.25f, rig.Body.Velocity.X, 3);
        Assert.Equal(1.25f, rig.Body.Velocity.Y, 3);
        Assert.Equal(1f, rig.Controller.groundedTimer, 4);
    }

    [Fact]
    public void Against_a_wall_a_body_that_takes_forces_is_pressed_on_harder_in_the_pose_then_pushed_up_and_kicked_off()
    {
        using var rig = Make(onGround: false, body: BodyType.Dynamic);
        const float perStep = 0.02f / 2f; // a force for one step on mass 2, as velocity
        var seen = new HashSet<string>();
        float vx = 0f;
        for (int i = 0; i < 75; i++)
        {
            rig.Run.Step();
            float t = rig.Controller.groundedTimer, dvx = rig.Body.Velocity.X - vx, vy = rig.Body.Velocity.Y;
            vx = rig.Body.Velocity.X;
            // kept beside the wall: inside it, the ground probe would find the wall and the doll would stand
            rig.Body.Transform.Position = new Vector3(0f, rig.Body.Transform.Position.Y, 0f);
            if (i == 0) continue; // the first step of a cling stops the body first
            if (t <= 0.6f)
            {
                Assert.Equal(20f * perStep, dvx, 3);
                Assert.Equal(2f, vy, 3);
                seen.Add("pressed");
            }
            else if (t < 0.8f)
            {
                Assert.Equal(70f * perStep, dvx, 3);
                Assert.Equal(2f, vy, 3);
                seen.Add("posed");
            }
            else if (t > 0.8f)
            {
                Assert.Equal(45f * perStep, dvx, 3);
                Assert.Equal(2f + 200f * perStep, vy, 3);
                seen.Add("climbing");
            }
            else
            {
                // the timer passed 1 and went back to 0.8: the kick's impulse (-0.125, 2.5) × walkForce comes on top
                Assert.Equal(45f * perStep - 1.25f / 2f, dvx, 3);
                Assert.Equal(2f + 200f * perStep + 25f / 2f, vy, 3);
                seen.Add("kicked");
            }
        }
        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void A_movable_object_on_the_right_is_no_wall()
    {
        using var rig = Make(onGround: false, wallTag: ObjectTags.MovableObject);
        rig.Body.Velocity = new Vector2(0f, -1f);
        rig.Run.Step(40);
        Assert.False(rig.Controller.walled);
        Assert.False(rig.Controller.grounded);
        Assert.True(rig.ServosOff);
        Assert.Equal(new Vector2(0f, -1f), rig.Body.Velocity);
    }
}
