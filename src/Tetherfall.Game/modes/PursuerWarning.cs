using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>
/// Warns of the pursuer at the left edge of the screen, the side it comes from, while the chase phase runs and it is
/// within the slow-down distance: a red glow down the edge that pulses faster and grows wider and brighter as the gap
/// closes. The puppet peeks in at the same edge (<see cref="PursuerPuppet"/>) and its voice comes from the left.
/// </summary>
public sealed class PursuerWarning : Component
{
    public const float NarrowWidth = 90f, WideWidth = 320f;

    /// <summary>Pulses a second at the slow-down distance and just before the catch.</summary>
    public const float SlowPulse = 1.2f, FastPulse = 4.5f;

    public static readonly Color GlowColor = new(1f, 0.16f, 0.12f, 1f);

    public PointSystem? pointSystem;

    /// <summary>The glow: an image stretched down the left edge, its pivot on that edge.</summary>
    public UiImage? glow;

    private UiRect? glowRect;
    private float phase;

    /// <summary>0 at the slow-down distance (and outside the chase phase) up to 1 at the catch.</summary>
    public float Closeness { get; private set; }

    protected override void OnCreated()
    {
        pointSystem ??= ScoreKeepers.Find<PointSystem>(Scene, ScoreKeeperKind.City);
        glowRect = glow?.GetComponent<UiRect>();
        if (glow != null) glow.Enabled = false;
    }

    protected override void OnFrame()
    {
        var k = pointSystem;
        Closeness = k is { chaseMode: 1, gameOver: false, normalMode: true } && k.distance < PointSystem.SlowDownAt
            ? Math.Clamp(1f - k.distance / PointSystem.SlowDownAt, 0f, 1f)
            : 0f;
        if (glow == null) return;
        glow.Enabled = Closeness > 0f;
        if (!glow.Enabled) return;
        phase = (phase + Time.DeltaTime * (SlowPulse + (FastPulse - SlowPulse) * Closeness)) % 1f;
        float pulse = 0.5f + 0.5f * MathF.Sin(phase * 2f * MathF.PI);
        glow.Color = GlowColor.WithAlpha((0.3f + 0.6f * Closeness) * (0.55f + 0.45f * pulse));
        if (glowRect != null) glowRect.Size = new Vector2(NarrowWidth + (WideWidth - NarrowWidth) * Closeness, 0f);
    }
}
