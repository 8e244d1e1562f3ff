using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Rig;

namespace Tetherfall.Modes;

/// <summary>
/// Keeps the pursuer's puppet on the chase: it trails <see cref="Trail"/> units behind the pursuer's x and hovers
/// towards the doll's height, so it comes into view from the left as the pursuer closes in. From the catch on the
/// keeper moves it.
/// </summary>
public sealed class PursuerPuppet : Component
{
    public const float Trail = 20f;
    public const float Lift = 2f;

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
        Transform.Position = new Vector3(keeper.OcPosition - Trail, y, 0f);
    }
}
