using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>
/// Keeps the pursuer's puppet on the chase: it trails <see cref="Trail"/> units behind the pursuer's x and hovers
/// towards the doll's height. While the chase phase runs within the slow-down distance it peeks in at the screen's
/// left edge instead: its claws, just out of view at that distance, reach further in as the gap closes. From the
/// catch on the keeper moves it.
/// </summary>
public sealed class PursuerPuppet : Component
{
    public const float Trail = 20f;
    public const float Lift = 2f;

    /// <summary>How far ahead of the top object the claws reach.</summary>
    public const float ClawReach = 8f;

    /// <summary>Where the claws' tip is from the screen's left edge: out of view at the slow-down distance, well in at the catch.</summary>
    public const float PeekHidden = 0f, PeekDeepest = 7f;

    public PointSystem? pointSystem;

    /// <summary>How fast the height follows the doll, per second.</summary>
    public float heightFollow = 1.5f;

    protected override void OnCreated() => pointSystem ??= ScoreKeepers.Find<PointSystem>(Scene, ScoreKeeperKind.City);

    protected override void OnLateFrame()
    {
        if (pointSystem is not { spiderBody: { } body } keeper || keeper.gameOver || keeper.gameOverAnimation) return;
        var p = Transform.Position;
        float targetY = body.Transform.Position.Y + Lift;
        float y = p.Y + (targetY - p.Y) * MathF.Min(1f, heightFollow * Time.DeltaTime);
        float x = keeper.OcPosition - Trail;
        if (keeper.chaseMode == 1 && keeper.distance < PointSystem.SlowDownAt && Host.Rendering.MainCamera is { } camera)
        {
            float closeness = Math.Clamp(1f - keeper.distance / PointSystem.SlowDownAt, 0f, 1f);
            float edge = camera.ScreenToWorld(Vector2.Zero).X;
            x = MathF.Max(x, edge + PeekHidden + (PeekDeepest - PeekHidden) * closeness - ClawReach);
        }
        Transform.Position = new Vector3(x, y, 0f);
    }
}
