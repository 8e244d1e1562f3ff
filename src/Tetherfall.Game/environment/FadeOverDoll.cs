using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>
/// A foreground picture (a tree's canopy, a bush) that is drawn in front of the doll fades while the doll is behind
/// it, so the player never loses sight of the doll, and comes back once the doll is out from under it.
/// </summary>
public sealed class FadeOverDoll : Component
{
    public const float FadedAlpha = 0.3f;

    /// <summary>Alpha per second, either way.</summary>
    public const float FadeRate = 5f;

    /// <summary>World units around the picture within which the doll's body counts as behind it.</summary>
    public const float Margin = 0.5f;

    public GameObject? playerBody;
    private SpriteRenderer? sprite;

    /// <summary>The doll is behind the picture now.</summary>
    public bool Covering { get; private set; }

    protected override void OnStarted()
    {
        playerBody ??= Scene.Find("Body");
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        if (playerBody == null || sprite == null) return;
        var area = sprite.LocalRect;
        var p = playerBody.Transform.Position2 - Transform.Position2;
        Covering = sprite.SortingLayerName == SkyScraperForeGround.InFront
            && p.X > area.X - Margin && p.X < area.XMax + Margin && p.Y > area.Y - Margin && p.Y < area.YMax + Margin;
        var c = sprite.Color;
        float target = Covering ? FadedAlpha : 1f;
        float step = FadeRate * Time.DeltaTime;
        float a = c.A < target ? MathF.Min(target, c.A + step) : MathF.Max(target, c.A - step);
        if (a != c.A) sprite.Color = c.WithAlpha(a);
    }
}
