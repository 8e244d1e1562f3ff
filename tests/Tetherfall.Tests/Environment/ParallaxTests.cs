/*
 * Checks in small headless scenes how background layers shift with the camera they follow, and how
 * building draw order depends on where an object named Body stands. Build makes a main camera, a
 * second object to switch to, one layer and its setter, then runs one step before a test reads
 * anything. MoveCameraAndStep sets the camera and runs one more step, so each assertion sees the
 * layer after that camera position was handled. The draw order test builds its own scene, as it
 * needs no layer or camera.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Environment;

namespace Tetherfall.Tests.Environment;

public class ParallaxTests
{
    /// <summary>
    /// The last argument acts as pixels per unit: 20 pixels at 20 / unitsWide make a sprite
    /// unitsWide units across. A width of 20 gives one pixel per unit.
    /// </summary>
    private static Sprite Strip(float unitsWide)
    {
        var image = new Image(20, 2);
        return new Sprite("strip", new Texture("strip", image), 0, 0, 20, 2, new Vector2(0.5f, 0.5f), 20f / unitsWide);
    }

    private sealed class Rig
    {
        public GameObject Camera = null!;
        public GameObject Other = null!;
        public PralaxBackGround Layer = null!;
        public PrallaxBackGroundSetter Setter = null!;
    }

    private static (HeadlessRunner, Rig) Build(Vector2 multiplier, float width = 20f)
    {
        var run = new HeadlessRunner();
        var rig = new Rig();
        run.Load(1, "parallax", s =>
        {
            rig.Camera = new GameObject(s, "camera") { Tag = Tetherfall.Engine.Cameras.Camera.MainCameraTag };
            rig.Camera.Add(new Camera());
            rig.Other = new GameObject(s, "clip camera");
            rig.Other.Transform.Position = new Vector3(5, 50, 0);
            var layer = new GameObject(s, "layer");
            layer.Add(new SpriteRenderer { Sprite = Strip(width) });
            rig.Layer = layer.Add(new PralaxBackGround { prallaxEffectMultiplier = multiplier });
            rig.Setter = new GameObject(s, "setter").Add(new PrallaxBackGroundSetter { pralaxBackGrounds = [rig.Layer], clipCamera = rig.Other });
        });
        // This first step runs with the camera at the origin, so the moves a test makes later are
        // measured from there.
        run.StepSeconds(0.02f);
        return (run, rig);
    }

    private static void MoveCameraAndStep(HeadlessRunner run, Rig rig, Vector3 to)
    {
        rig.Camera.Transform.Position = to;
        run.StepSeconds(0.02f);
    }

    [Fact]
    public void A_half_rate_layer_follows_half_the_camera_horizontally_and_none_vertically()
    {
        var (run, rig) = Build(new Vector2(0.5f, 0f));
        using var _ = run;
        MoveCameraAndStep(run, rig, new Vector3(6, 4, 0));
        // The camera moved by (6, 4) and the multiplier is (0.5, 0), so the layer moves by (3, 0).
        Assert.Equal(new Vector3(3, 0, 0), rig.Layer.Transform.Position);
    }

    [Fact]
    public void A_layer_jumps_one_repeat_towards_the_camera_once_it_is_a_full_width_away()
    {
        var (run, rig) = Build(new Vector2(0f, 0f), width: 20f);
        using var _ = run;
        Assert.Equal(20f, rig.Layer.textureUnitSizeX, 4);
        // With a zero multiplier only the repeat jump can move the layer. At 19.9 the camera is
        // still short of the 20 unit width.
        MoveCameraAndStep(run, rig, new Vector3(19.9f, 0, 0));
        Assert.Equal(0f, rig.Layer.Transform.Position.X);
        MoveCameraAndStep(run, rig, new Vector3(20f, 0, 0));
        Assert.Equal(20f, rig.Layer.Transform.Position.X);
        // The layer now stands at 20, so a camera at -0.5 is 20.5 away and the layer jumps back by
        // one width to 0, not to the camera's own x.
        MoveCameraAndStep(run, rig, new Vector3(-0.5f, 0, 0));
        Assert.Equal(0f, rig.Layer.Transform.Position.X);
    }

    [Fact]
    public void A_layer_that_moves_fully_with_the_camera_ends_each_step_at_its_x()
    {
        var (run, rig) = Build(new Vector2(1f, 0.2f));
        using var _ = run;
        for (int i = 1; i <= 30; i++) MoveCameraAndStep(run, rig, new Vector3(i * 1.37f, 0, 0));
        // The comparison is exact, so rounding error gathered over the thirty steps would fail it.
        // The camera ends at about 41.1, more than two widths from the start.
        Assert.Equal(rig.Camera.Transform.Position.X, rig.Layer.Transform.Position.X);
    }

    [Fact]
    public void Switching_the_followed_camera_moves_nothing_in_that_step()
    {
        var (run, rig) = Build(new Vector2(0.5f, 0.5f));
        using var _ = run;
        var before = rig.Layer.Transform.Position;
        // Index 0 selects the clip camera, which stands at (5, 50). If the switch counted as
        // camera movement, the layer would shift by (2.5, 25) at this multiplier.
        rig.Setter.SetCamera(0);
        run.StepSeconds(0.02f);
        Assert.Equal(before, rig.Layer.Transform.Position);
        Assert.Same(rig.Other.Transform, rig.Layer.FollowedCamera);
        rig.Other.Transform.Position += new Vector3(4, 0, 0);
        run.StepSeconds(0.02f);
        // From the step after the switch, movement counts again: 4 units at half rate give 2.
        Assert.Equal(before + new Vector3(2, 0, 0), rig.Layer.Transform.Position);
        // Index 1 selects the main camera again. The followed camera changes within the call, so
        // no step is needed before the check.
        rig.Setter.SetCamera(1);
        Assert.Same(rig.Camera.Transform, rig.Layer.FollowedCamera);
    }

    /// <summary>
    /// The offsets are measured from the buildings at (10, 5). In these cases the tower's layer
    /// depends on dx alone and is ForeGround from zero upwards, while the ledge gets order 10 only
    /// with the doll to its right and below it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "ForeGround", -10)] // level with the building
    [InlineData(-1f, 0f, "Buildings", -10)]
    [InlineData(1f, -1f, "ForeGround", 10)]
    [InlineData(1f, 1f, "ForeGround", -10)]
    [InlineData(-1f, -1f, "Buildings", -10)]
    public void Building_draw_order_follows_where_the_doll_is(float dx, float dy, string layer, int order)
    {
        using var run = new HeadlessRunner();
        SpriteRenderer fore = null!, layered = null!;
        GameObject body = null!;
        run.Load(1, "layering", s =>
        {
            body = new GameObject(s, "Body");
            var a = new GameObject(s, "tower");
            a.Transform.Position = new Vector3(10, 5, 0);
            fore = a.Add(new SpriteRenderer());
            a.Add(new SkyScraperForeGround());
            var b = new GameObject(s, "ledge");
            b.Transform.Position = new Vector3(10, 5, 0);
            layered = b.Add(new SpriteRenderer());
            b.Add(new SkyScraper_Layering());
        });
        // Body moves only after loading, so the expected values depend on its position being read
        // in the step that follows.
        body.Transform.Position = new Vector3(10 + dx, 5 + dy, 0);
        run.Step();
        Assert.Equal(layer, fore.SortingLayerName);
        Assert.Equal(order, layered.SortingOrder);
    }
}
