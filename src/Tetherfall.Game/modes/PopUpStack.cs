using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Modes;

/// <summary>
/// Bonuses that come together stack instead of overlapping: a new "+500" or "+1000" that would cover one still
/// showing is lifted just above it (and above any it then meets). Only pop-ups that still show count; they all rise
/// at one speed, so a stack keeps its spacing as it floats away.
/// </summary>
public static class PopUpStack
{
    /// <summary>Share of a pop-up's height left between two stacked ones.</summary>
    public const float Spacing = 0.3f;

    /// <summary>A pop-up fainter than this is on its way out and no longer in the way.</summary>
    public const float StillShowing = 0.35f;

    private static readonly string[] Tags = [PoolTags.Points500, PoolTags.Points1000];

    /// <summary>Lifts the just-spawned pop-up clear of the others of the pool.</summary>
    public static void Place(ObjectPooler? pool, GameObject popUp)
    {
        if (pool?.poolDictionairy == null || Picture(popUp) is not { Sprite: { } sprite }) return;
        var at = popUp.Transform.Position;
        var size = sprite.Size;
        // each lift can only meet pop-ups higher up, so this ends; the bound keeps a crowded pool cheap
        for (int lifts = 0; lifts < MaxLifts; lifts++)
        {
            bool lifted = false;
            foreach (string tag in Tags)
            {
                if (!pool.poolDictionairy.TryGetValue(tag, out var copies)) continue;
                foreach (var other in copies)
                {
                    if (other == popUp || !other.ActiveSelf || Picture(other) is not { } shown || shown.Color.A < StillShowing) continue;
                    var p = shown.Transform.Position;
                    float width = ((shown.Sprite?.Size.X ?? size.X) + size.X) / 2f, height = ((shown.Sprite?.Size.Y ?? size.Y) + size.Y) / 2f;
                    if (MathF.Abs(p.X - at.X) >= width || MathF.Abs(p.Y - at.Y) >= height * (1f + Spacing)) continue;
                    at.Y = p.Y + height * (1f + Spacing);
                    lifted = true;
                }
            }
            if (!lifted) break;
        }
        popUp.Transform.Position = at;
    }

    private const int MaxLifts = 16;

    private static SpriteRenderer? Picture(GameObject popUp) => popUp.GetComponentInChildren<SpriteRenderer>();
}
