using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.UI;

/// <summary>
/// The root of an interface drawn over the world. Sizes and positions below it are in units of a reference screen
/// (1920 x 1080 by default), scaled to the window: the scale blends the width and height ratios geometrically by
/// <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height), so layouts keep their aspect on any window.
/// Canvases draw in ascending <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per reference unit at the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The scale for a screen of the given size.</summary>
    public float ScaleFor(int width, int height)
    {
        float rw = ReferenceResolution.X > 0f ? width / ReferenceResolution.X : 1f;
        float rh = ReferenceResolution.Y > 0f ? height / ReferenceResolution.Y : 1f;
        if (rw <= 0f || rh <= 0f) return 1f;
        float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, MathF.Log2(rw) * (1f - m) + MathF.Log2(rh) * m);
    }

    internal void UpdateScale(int width, int height) => ScaleFactor = ScaleFor(width, height);

    protected override void OnEnabled() => Host.Rendering.Interface.Register(this);

    protected override void OnDisabled() => Host.Rendering.Interface.Unregister(this);
}
