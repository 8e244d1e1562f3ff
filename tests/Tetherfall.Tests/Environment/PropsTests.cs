/*
 * Tests scene props one at a time in headless runs: camera shake, a fading tree, the doll's shadow
 * and leaves knocked loose by a collision. Each test loads only the objects its prop needs, then
 * moves a body or lets time pass and reads the visible result. The two shadow tests share
 * ShadowRig, which takes the ground height so that one can put the ground within reach and the
 * other beyond it. Since fades, shakes and collisions need time, the run after each change is part
 * of the case.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Environment;
using Tetherfall.Services;

namespace Tetherfall.Tests.Environment;

public class PropsTests
{
    [Fact]
    public void A_second_shake_takes_over_until_the_first_pending_stop()
    {
        using var run = new HeadlessRunner();
        CameraShake shake = null!;
        run.Load(1, "shake", s =>
        {
            var cam = new GameObject(s, "virtual camera");
            cam.Add(new FollowCamera());
            shake = cam.Add(new CameraShake());
        });
        // The shared instance is set by loading alone; no step has run yet.
        Assert.Same(shake, CameraShake.Instance);
        shake.ShakeCamera(5, 1);
        run.RunFor(0.5f);
        Assert.Equal(5f, shake.Amplitude);
        // Half a second has passed, so the first shake's stop is due at 1.0 and this one's own
        // stop at 1.5. The new strength applies at once, but the earlier stop stays pending.
        shake.ShakeCamera(3, 1);
        Assert.Equal(3f, shake.Amplitude);
        // This brings the time to 0.95, just before the first stop. The next run passes it at 1.05
        // and the amplitude drops to zero, well before the second shake's own second is over.
        run.RunFor(0.45f);
        Assert.Equal(3f, shake.Amplitude);
        run.RunFor(0.1f);
        Assert.Equal(0f, shake.Amplitude);
    }

    [Fact]
    public void A_tree_in_front_of_the_doll_fades_while_the_doll_is_behind_it_and_comes_back_once_past()
    {
        using var run = new HeadlessRunner();
        GameObject body = null!, tree = null!;
        run.Load(1, "tree", s =>
        {
            tree = Tetherfall.Scenes.CityProps.Tree(new GameObject(s, "Segment"), Vector2.Zero);
            body = new GameObject(s, "Body");
        });
        var canopy = tree.FindChild("Canopy")!.GetComponent<SpriteRenderer>()!;
        // Half a second after each move gives the fade time to finish, so the checks read a
        // settled alpha and not one on its way.
        void At(float x)
        {
            body.Transform.Position = new Vector3(x, 3.6f, 0f);
            run.RunFor(0.5f);
        }

        // to its left the doll is drawn in front of the canopy
        At(-1f);
        Assert.Equal(1f, canopy.Color.A);
        At(0.5f);
        Assert.Equal(SkyScraperForeGround.InFront, canopy.SortingLayerName);
        Assert.Equal(FadeOverDoll.FadedAlpha, canopy.Color.A, 3);
        // At 12 the doll is well past the tree, and the canopy has to return to exactly full
        // alpha.
        At(12f);
        Assert.Equal(1f, canopy.Color.A);
    }

    /// <summary>
    /// The width grows from 1 by 0.4 over the first ninety degrees, so 45 gives 1.2, and 135 stays
    /// at the 1.4 limit. A tilt of 225 gives the same width as 45, so it is not treated as 135
    /// degrees the other way, which would give 1.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(90f, 1.4f)]
    [InlineData(135f, 1.4f)]
    [InlineData(45f, 1.2f)]
    [InlineData(225f, 1.2f)]
    public void The_shadow_widens_with_tilt_up_to_ninety_degrees(float tilt, float width)
    {
        var (run, body, shadow) = ShadowRig(groundY: -3f);
        using var _ = run;
        body.Transform.Rotation = tilt;
        run.Step();
        Assert.True(shadow.ActiveSelf);
        Assert.Equal(width, shadow.Transform.LocalScale.X, 4);
        Assert.Equal(0.55f, shadow.Transform.LocalScale.Y, 4);
        // The shadow lies on the top face of the ground, not at the height of the body, which
        // stays at the origin.
        Assert.Equal(-3f, shadow.Transform.Position.Y, 3);
    }

    [Fact]
    public void Ground_beyond_the_shadow_distance_hides_the_shadow()
    {
        // The body is at the origin, so the ground lies 10.5 units below it, against 3 in the tilt
        // test.
        var (run, _, shadow) = ShadowRig(groundY: -10.5f);
        using var __ = run;
        run.Step();
        Assert.False(shadow.ActiveSelf);
    }

    private static (HeadlessRunner, GameObject, GameObject) ShadowRig(float groundY)
    {
        var run = new HeadlessRunner();
        GameObject body = null!, shadow = null!;
        run.Load(1, "shadow", s =>
        {
            // The ground's layer has to match the mask given to the shadow below, or the ground
            // would not count as ground.
            var ground = new GameObject(s, "ground") { Layer = 3 };
            // The box is one unit high and centred on its object, so placing it half a unit lower
            // puts its top face exactly at groundY.
            ground.Transform.Position = new Vector3(0, groundY - 0.5f, 0);
            ground.Add(new BoxCollider { Size = new Vector2(100, 1) });
            shadow = new GameObject(s, "shadow");
            body = new GameObject(s, "Body");
            body.Add(new Shadow { shadow = shadow, whatIsGround = LayerMask.Of(3) });
        });
        run.StepSeconds(0.02f);
        return (run, body, shadow);
    }

    [Fact]
    public void Crashing_through_foliage_bursts_leaves_by_the_speed_of_the_part()
    {
        using var run = new HeadlessRunner();
        var leaves = new Template("Leaves", root =>
        {
            // Neither system may play by itself, because the test takes the first playing system
            // as the sign that the bush was hit.
            root.Add(new ParticleSystem { PlayOnAwake = false, Looping = false });
            root.AddChild("small").Add(new ParticleSystem { PlayOnAwake = false, Looping = false });
        });
        RigidBody body = null!;
        run.Load(1, "foliage", s =>
        {
            new GameObject(s, "pool").Add(new ObjectPooler { pools = [new ObjectPooler.Pool(PoolTags.Leaves, leaves, 2)] });
            var bush = new GameObject(s, "bush");
            bush.Add(new BoxCollider { Size = new Vector2(2, 2), IsTrigger = true });
            bush.Add(new LeavesScript());
            var part = new GameObject(s, "Body") { Tag = "Player" };
            // The part starts clear of the bush: its front edge is at -2.7 and the bush begins at
            // -1. At speed 12 it covers that gap in about 0.14 seconds, well within the one second
            // limit.
            part.Transform.Position = new Vector3(-3, 0, 0);
            body = part.Add(new RigidBody { GravityScale = 0 });
            part.Add(new CircleCollider { Radius = 0.3f });
        });
        run.StepSeconds(0.02f);
        body.Velocity = new Vector2(12, 0);
        Assert.True(run.RunUntil(() => run.Scene.FindObjectsOfType<ParticleSystem>().Any(p => p.IsPlaying), 1f));
        // The first playing system has to be the root of the burst, since its child is read from
        // it below.
        var burst = run.Scene.FindObjectsOfType<ParticleSystem>().First(p => p.IsPlaying);
        // The root's burst count equals the part's speed of 12, and the small child system gets
        // half of that, 6.
        Assert.Equal(12f, burst.Emission.GetBurst(0).Count, 3);
        var child = burst.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>()!;
        Assert.Equal(6f, child.Emission.GetBurst(0).Count, 3);
    }
}
