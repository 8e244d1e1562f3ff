using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Enemies;

/// <summary>Makes a rotor seen edge-on look as if it spins, by swinging its width.</summary>
public sealed class RotorBlur : Component
{
    /// <summary>Turns per second.</summary>
    public float rate = 7f;

    public float minimumWidth = 0.25f;

    protected override void OnFrame()
    {
        float phase = MathF.Abs(MathF.Cos((float)Time.Time * rate * MathF.PI));
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(minimumWidth + (1f - minimumWidth) * phase, s.Y, s.Z);
    }
}
