/*
 * Puts together a demo scene from plain objects and components. Build makes the camera, the
 * backdrop and the ground first, then the moving parts, and hands each component the objects it
 * drives: the pendulum gets its rope and weight, the pointer ropes get two lines and the sparks.
 * BuildInterface comes near the end because its button is wired to the crate dropper made earlier.
 * After that the components run by themselves, and only the button and the slider's time scale
 * reach back into the scene.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.UI;

namespace Tetherfall.Scenes;

/// <summary>
/// A small working scene for the window: crates falling onto a ground in front of a skyline, a swinging rope, ropes
/// thrown at the pointer with the mouse buttons, world text, sparks, and an interface with a button and a slider.
/// </summary>
public static class DemoScene
{
    private static readonly Color Amber = Color.FromBytes(244, 176, 62);
    private static readonly Color Teal = Color.FromBytes(52, 196, 186);

    public static void Build(Scene scene)
    {
        // The tag marks this as the main camera. DemoPointerRopes looks for Camera.Main and draws
        // no ropes without one.
        var cam = new GameObject(scene, "Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 3f, -10f);
        cam.Add(new Camera { OrthographicSize = 6f, BackgroundColor = Color.FromBytes(18, 22, 34) });

        var sky = new GameObject(scene, "Sky");
        sky.Transform.Position = new Vector3(0f, 3f, 0f);
        sky.Add(new SpriteRenderer
        {
            Sprite = DemoShapes.VerticalGradient("sky", 4, 64, Color.FromBytes(30, 40, 78), Color.FromBytes(236, 140, 96)),
            DrawMode = SpriteDrawMode.Stretched,
            Size = new Vector2(60f, 16f),
            SortingLayerName = SortingLayers.Background,
        });

        // Seven towers stand four units apart, from x -12 to 12. The % binds before the +, so the
        // height argument is 180 plus a remainder below 140: 291 for i = 3, but 188 for i = 4,
        // where 148 wraps to 8. This keeps the skyline uneven but the same on each run.
        for (int i = 0; i < 7; i++)
        {
            var tower = new GameObject(scene, "Tower " + i);
            tower.Transform.Position = new Vector3(-12f + i * 4f, -2f, 0f);
            tower.Add(new SpriteRenderer
            {
                Sprite = DemoShapes.Tower("tower" + i, 120, 180 + i * 37 % 140, Color.FromBytes(38, 44, 64), Color.FromBytes(255, 214, 130), Color.FromBytes(26, 30, 44), i),
                SortingLayerName = SortingLayers.Buildings,
            });
        }

        // The sprite and the collider both measure 40 by 1, so crates land where the ground is
        // drawn; change the two sizes together. It has no RigidBody, unlike the crates.
        var ground = new GameObject(scene, "Ground");
        ground.Transform.Position = new Vector3(0f, -2.5f, 0f);
        var groundSprite = DemoShapes.Box("ground", 100, 100, Color.FromBytes(58, 62, 70), Color.FromBytes(90, 96, 104), border: 6, radius: 2);
        ground.Add(new SpriteRenderer { Sprite = groundSprite, DrawMode = SpriteDrawMode.Tiled, Size = new Vector2(40f, 1f), SortingLayerName = SortingLayers.ForeGround });
        ground.Add(new BoxCollider { Size = new Vector2(40f, 1f) });

        // Crates start at y 11 and, with the default Spread of 6, between x -6 and 6, well within
        // the 40 units of ground.
        var dropper = new GameObject(scene, "Crate Dropper");
        dropper.Transform.Position = new Vector3(0f, 11f, 0f);
        var crates = dropper.Add(new DemoCrateDropper
        {
            Sprites =
            [
                DemoShapes.Box("crate amber", 80, 80, Amber, Color.FromBytes(150, 96, 30)),
                DemoShapes.Box("crate teal", 100, 60, Teal, Color.FromBytes(24, 110, 104)),
                DemoShapes.Box("crate slate", 60, 60, Color.FromBytes(150, 160, 178), Color.FromBytes(80, 88, 104)),
            ],
        });

        // The component only moves what it is given, so the line and the weight are made first.
        // With the default Length of 4 the weight hangs at y 4.5 when the rope points straight
        // down from 8.5.
        var pendulum = new GameObject(scene, "Pendulum");
        pendulum.Transform.Position = new Vector3(-7f, 8.5f, 0f);
        var swingRope = pendulum.Add(new LineRenderer { Width = 0.08f, StartColor = Color.FromBytes(230, 230, 240), EndColor = Amber, SortingLayerName = SortingLayers.ForeGround, SortingOrder = 8 });
        var weight = pendulum.AddChild("Weight");
        weight.Add(new SpriteRenderer { Sprite = DemoShapes.Disc("weight", 64, Amber), SortingLayerName = SortingLayers.ForeGround, SortingOrder = 9 });
        pendulum.Add(new DemoPendulum { Rope = swingRope, Weight = weight.Transform });

        // Nothing plays by itself: DemoPointerRopes moves this object to a new touch and emits 24
        // sparks there. World space lets sparks already in flight stay on their own paths when the
        // object jumps to the next touch. The limit of 300 has room for twelve such bursts.
        var sparks = new GameObject(scene, "Sparks").Add(new ParticleSystem
        {
            PlayOnAwake = false,
            SimulationSpace = ParticleSimulationSpace.World,
            StartLifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(2f, 6f),
            StartSize = new FloatRange(0.08f, 0.18f),
            GravityModifier = 0.8f,
            StartColor = Color.FromBytes(255, 236, 170),
            ColorOverLifetime = Gradient.Between(Color.White, Amber.WithAlpha(0f)),
            Shape = { Kind = ParticleShapeKind.Circle, Radius = 0.1f },
            SortingLayerName = SortingLayers.ForeGround,
            SortingOrder = 20,
            MaxParticles = 300,
        });

        var shoulder = new GameObject(scene, "Shoulder");
        shoulder.Transform.Position = new Vector3(0f, 0.5f, 0f);
        shoulder.Add(new SpriteRenderer { Sprite = DemoShapes.Disc("shoulder", 48, Color.FromBytes(230, 230, 240)), SortingLayerName = SortingLayers.ForeGround, SortingOrder = 12 });
        // The index is the finger id that DemoPointerRopes looks up, so the first is amber and the
        // second teal. Both start disabled and are shown only while their touch is held. Their
        // order of 11 puts them behind the shoulder disc at 12.
        var ropes = new LineRenderer[2];
        for (int f = 0; f < 2; f++)
        {
            ropes[f] = shoulder.AddChild("Rope " + f).Add(new LineRenderer
            {
                Width = 0.07f,
                Color = f == 0 ? Amber : Teal,
                SortingLayerName = SortingLayers.ForeGround,
                SortingOrder = 11,
                Enabled = false,
            });
        }
        shoulder.Add(new DemoPointerRopes { Ropes = ropes, Sparks = sparks });

        var title = new GameObject(scene, "Title");
        title.Transform.Position = new Vector3(0f, 7.6f, 0f);
        title.Add(new TextMesh { Text = "Tetherfall", FontSize = 14f, Color = Color.White, SortingLayerName = SortingLayers.ForeGround });

        BuildInterface(scene, crates);
        new GameObject(scene, "Frame Rate").Add(new DemoFrameRate());
    }

    /// <summary>
    /// Needs the finished dropper for the button. Each UiRect uses the same corner for anchor and
    /// pivot, so its position is an offset from that corner: (-40, 40) with (1, 0) sets the button
    /// 40 in from the right and 40 up from the bottom.
    /// </summary>
    private static void BuildInterface(Scene scene, DemoCrateDropper crates)
    {
        var canvas = new GameObject(scene, "Canvas");
        canvas.Add(new Canvas());

        var help = canvas.AddChild("Help");
        help.Add(new UiRect { Anchor = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), AnchoredPosition = new Vector2(40f, -30f), Size = new Vector2(1100f, 110f) });
        help.Add(new UiText
        {
            Text = "Left and right mouse buttons: throw a rope to the pointer\nF11: full screen",
            FontSize = 34f,
            Alignment = TextAlignment.UpperLeft,
            Color = Color.White.WithAlpha(0.9f),
        });

        var button = canvas.AddChild("Drop Button");
        button.Add(new UiRect { Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), AnchoredPosition = new Vector2(-40f, 40f), Size = new Vector2(340f, 96f) });
        button.Add(new UiImage { Sprite = DemoShapes.Box("button", 68, 20, Teal, Color.FromBytes(24, 110, 104), border: 2, radius: 6) });
        // A click runs the same Drop as the timer, so these crates count toward MaxCrates too.
        button.Add(new UiButton()).Clicked += crates.Drop;
        var label = button.AddChild("Label");
        label.Add(new UiRect()).Fill();
        label.Add(new UiText { Text = "Drop a crate", FontSize = 38f, Color = Color.FromBytes(12, 30, 32) });

        var slider = canvas.AddChild("Time Slider");
        slider.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(40f, 50f), Size = new Vector2(420f, 44f) });
        // The value is set before the handler is attached, so the caption's first text, "Time
        // scale 1.0", is written by hand and must match it.
        var timeScale = slider.Add(new UiSlider { MinValue = 0f, MaxValue = 2f, Value = 1f, Color = Color.White.WithAlpha(0.35f), FillColor = Amber });
        var caption = canvas.AddChild("Time Caption");
        caption.Add(new UiRect { Anchor = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(40f, 100f), Size = new Vector2(420f, 44f) });
        var captionText = caption.Add(new UiText { Text = "Time scale 1.0", FontSize = 30f, Alignment = TextAlignment.LowerLeft });
        // At 0 the pendulum stands still, as it adds up Time.DeltaTime, while the pointer ropes
        // and the frame rate go on with unscaled time. The invariant culture keeps a point as the
        // decimal sign in any system language.
        timeScale.ValueChanged += v =>
        {
            scene.Host.Time.TimeScale = v;
            captionText.Text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Time scale {v:0.0}");
        };
    }
}
