/*
 * Checks that a FollowCamera drives the scene's real Camera: framing, lens, damping and noise.
 * Make puts the two on separate objects and hands neither a reference to the other; the real one
 * carries the main camera tag. The follow logic runs during a step, so tests step once before they
 * read the camera.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Cameras;

public class FollowCameraTests
{
    private static (HeadlessRunner, FollowCamera, Camera, GameObject) Make(Vector2 damping, float screenX = 0.5f)
    {
        var run = new HeadlessRunner();
        FollowCamera follow = null!;
        Camera cam = null!;
        GameObject target = null!;
        run.Load(1, "follow", s =>
        {
            var c = new GameObject(s, "cam") { Tag = Camera.MainCameraTag };
            c.Transform.Position = new Vector3(0f, 0f, -10f);
            cam = c.Add(new Camera());
            target = new GameObject(s, "doll");
            target.Transform.Position = new Vector3(20f, 3f, 0f);
            // The lens size of 8 is set here and not on the Camera, so reading 8 from the Camera
            // proves it was copied over.
            follow = new GameObject(s, "virtual").Add(new FollowCamera { Target = target.Transform, Damping = damping, ScreenX = screenX, Lens = { OrthographicSize = 8f } });
        });
        return (run, follow, cam, target);
    }

    [Fact]
    public void It_frames_the_target_at_the_screen_x_and_gives_the_lens()
    {
        var (run, _, cam, target) = Make(Vector2.Zero, screenX: 0.3f);
        using (run)
        {
            run.Step();
            Assert.Equal(8f, cam.OrthographicSize);
            var onScreen = cam.WorldToScreen(target.Transform.Position);
            // At size 8 there are 67.5 pixels per unit, so showing the target at pixel 576 instead
            // of 960 puts the camera about 5.69 units to its right.
            Assert.Equal(0.3f * 1920f, onScreen.X, 1);
            Assert.Equal(540f, onScreen.Y, 1);
            // Following moves x and y only; the camera keeps the depth it was given.
            Assert.Equal(-10f, cam.Transform.Position.Z);
        }
    }

    [Fact]
    public void Damping_closes_nearly_all_of_the_gap_in_its_time()
    {
        var (run, follow, cam, target) = Make(new Vector2(1f, 1f));
        using (run)
        {
            // The first step must land on the target without damping, because the share below is
            // measured from x = 20.
            run.Step();
            target.Transform.Position = new Vector3(30f, 3f, 0f);
            run.Step(6);
            // The share of the 10 unit jump from 20 to 30 that the camera has covered after six
            // frames.
            float part = (cam.Transform.Position.X - 20f) / 10f;
            Assert.InRange(part, 0.3f, 0.45f);
            run.RunFor(1f);
            // The damping time of 1 second leaves at most 0.15 of the 10 units, and the upper
            // bound of 30 rules out overshoot.
            Assert.InRange(follow.TrackedPosition.X, 29.85f, 30f);
        }
    }

    [Fact]
    public void Noise_shakes_only_while_its_gain_is_up()
    {
        var (run, follow, cam, _) = Make(Vector2.Zero);
        using (run)
        {
            run.Step();
            var still = cam.Transform.Position;
            follow.Noise.AmplitudeGain = 5f;
            // The largest offset over 30 frames is kept, since a single frame could catch the
            // shake near zero.
            float most = 0f;
            for (int i = 0; i < 30; i++)
            {
                run.Step();
                most = MathF.Max(most, Vector3.Distance(cam.Transform.Position, still));
            }
            Assert.InRange(most, 0.05f, 5f * follow.Noise.PositionAmplitude * 1.5f);
            follow.Noise.AmplitudeGain = 0f;
            run.Step();
            // The shake is laid over the followed position and never added into it, so one frame
            // at zero gain restores the exact place and rotation.
            Assert.Equal(still, cam.Transform.Position);
            Assert.Equal(0f, cam.Transform.Rotation);
        }
    }
}
