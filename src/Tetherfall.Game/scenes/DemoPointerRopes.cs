/*
 * Draws up to two ropes, one for each finger id, from this object to the touches read through the
 * main camera. Each frame OnFrame clears the held flags, sets them again for live touches and has
 * Shape lay out their ropes; a rope whose flag stays false is then hidden. A new touch sets its
 * age to zero, which restarts the throw.
 */
using System.Numerics;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>
/// While a mouse button is held, a rope flies from the shoulder point to where the pointer is, wobbling as it goes
/// out and settling straight; sparks fly where it lands.
/// </summary>
internal sealed class DemoPointerRopes : Component
{
    private const int Points = 24;
    private readonly float[] age = new float[2];
    private readonly bool[] held = new bool[2];

    public LineRenderer[] Ropes { get; set; } = [];

    public ParticleSystem? Sparks { get; set; }

    protected override void OnFrame()
    {
        var cam = Camera.Main;
        held[0] = held[1] = false;
        if (cam == null) return;
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            int finger = touch.FingerId;
            // The age and held arrays have two slots, so higher ids are skipped. An ended touch
            // leaves its flag false, which hides the rope below.
            if (finger > 1 || finger >= Ropes.Length || touch.Phase == TouchPhase.Ended) continue;
            var target = cam.ScreenToWorld(touch.Position);
            if (touch.Phase == TouchPhase.Began)
            {
                age[finger] = 0f;
                if (Sparks != null)
                {
                    Sparks.Transform.Position = new Vector3(target, 0f);
                    Sparks.Emit(24);
                }
            }
            held[finger] = true;
            age[finger] += Time.UnscaledDeltaTime;
            Shape(Ropes[finger], Transform.Position2, target, age[finger]);
        }
        for (int f = 0; f < Ropes.Length && f < 2; f++) Ropes[f].Enabled = held[f];
    }

    private static void Shape(LineRenderer rope, Vector2 from, Vector2 to, float age)
    {
        rope.PositionCount = Points;
        // The rope is at full reach after a sixth of a second.
        float reach = MathF.Min(1f, age * 6f);
        var span = (to - from) * reach;
        var side = span.Length() > 1e-4f ? Vector2.Normalize(new Vector2(-span.Y, span.X)) : Vector2.Zero;
        float wobble = 0.6f * MathF.Exp(-age * 5f);
        for (int i = 0; i < Points; i++)
        {
            float t = i / (float)(Points - 1);
            // The second sine is zero at t 0 and 1, which pins both ends while the middle waves.
            float wave = MathF.Sin(t * MathF.PI * 3f + age * 25f) * MathF.Sin(t * MathF.PI) * wobble;
            var p = from + span * t + side * wave;
            rope.SetPosition(i, new Vector3(p, 0f));
        }
    }
}
