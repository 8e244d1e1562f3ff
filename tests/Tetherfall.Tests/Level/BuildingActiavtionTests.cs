/*
 * Checks how a culling window that travels with the doll switches buildings off and on again. A
 * street fixture loads one scene with three buildings and a 40 by 100 window, and steps twice so
 * the first overlaps are registered. The tests then move the doll or switch a parent object, step
 * the runner, and read the buildings' active flags and the window's switchedOff collection.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Level;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Level;

public class BuildingActiavtionTests
{
    private sealed class Street : IDisposable
    {
        public readonly HeadlessRunner Run = new() { FrameSeconds = 0.02f };
        public GameObject Doll = null!, Near = null!, Far = null!, Segment = null!, InSegment = null!;
        public BuildingActiavtion Window = null!;

        public Street()
        {
            Run.Load(2, "street", s =>
            {
                s.Host.World.Gravity = Vector2.Zero;
                GameLayers.Configure(s.Host.World);
                Doll = new GameObject(s, "Body");
                Near = Building(s, "Near", 5f, null);
                Far = Building(s, "Far", 70f, null);
                Segment = new GameObject(s, "Segment");
                InSegment = Building(s, "InSegment", -5f, Segment);
                Window = CullingWindow.Add(s, Doll, new Vector2(40f, 100f));
            });
            Run.Step(2);
        }

        private static GameObject Building(Engine.Scenes.Scene s, string name, float x, GameObject? parent)
        {
            var o = new GameObject(s, name) { Layer = GameLayers.Ground };
            if (parent != null) o.Transform.SetParent(parent.Transform);
            o.Transform.Position = new Vector3(x, 0f, 0f);
            // The offset lifts the 10-high box so that its foot is at y 0, and it reaches 2 to
            // either side of x: Near covers 3 to 7.
            o.Add(new BoxCollider { Size = new Vector2(4f, 10f), Offset = new Vector2(0f, 5f) });
            return o;
        }

        /// <summary>Walks the doll to x, a unit per frame.</summary>
        public void WalkTo(float x)
        {
            // Small steps let the window sweep over the street instead of jumping past a building.
            // The last step is clamped to the remaining distance, and two more frames let the
            // overlap changes take effect.
            while (MathF.Abs(Doll.Transform.Position.X - x) > 0.01f)
            {
                float step = Math.Clamp(x - Doll.Transform.Position.X, -1f, 1f);
                Doll.Transform.Position += new Vector3(step, 0f, 0f);
                Run.Step();
            }
            Run.Step(2);
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void The_window_follows_the_doll_s_x_on_the_ground_line()
    {
        using var street = new Street();
        street.Doll.Transform.Position = new Vector3(12f, 30f, 0f);
        street.Run.Step();
        Assert.Equal(new Vector3(12f, 0f, 0f), street.Window.Transform.Position);
    }

    [Fact]
    public void What_the_window_leaves_goes_off_and_comes_back_on_when_the_doll_returns()
    {
        using var street = new Street();
        // At x 20 the window spans 0 to 40 and still holds Near. At 30 it spans 10 to 50, so Near
        // is out, while Far, which begins at 68, has not been reached.
        street.WalkTo(20f);
        Assert.True(street.Near.ActiveSelf);
        street.WalkTo(30f);
        Assert.False(street.Near.ActiveSelf);
        Assert.False(street.InSegment.ActiveSelf);
        // never inside the window, so never switched
        Assert.True(street.Far.ActiveSelf);

        street.WalkTo(0f);
        Assert.True(street.Near.ActiveSelf);
        Assert.True(street.InSegment.ActiveSelf);
        Assert.Empty(street.Window.switchedOff);
    }

    [Fact]
    public void A_building_that_goes_off_with_its_segment_is_not_the_window_s_to_switch()
    {
        using var street = new Street();
        street.Segment.SetActive(false);
        street.Run.Step(2);
        // ActiveSelf ignores the parent, so true here means the window did not switch the building
        // itself off when its collider vanished with the segment.
        Assert.True(street.InSegment.ActiveSelf);
        Assert.Empty(street.Window.switchedOff);
        street.Segment.SetActive(true);
        street.Run.Step(2);
        Assert.True(street.InSegment.ActiveInHierarchy);
    }
}
