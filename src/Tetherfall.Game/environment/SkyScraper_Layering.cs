using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>A building piece drawn over the doll while the doll is below it and to its right.</summary>
public sealed class SkyScraper_Layering : Component
{
    public GameObject? playerBody;
    private SpriteRenderer? sprite;

    protected override void OnStarted()
    {
        playerBody ??= Scene.Find("Body");
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        if (playerBody == null || sprite == null) return;
        var body = playerBody.Transform.Position;
        var own = Transform.Position;
        sprite.SortingOrder = body.Y < own.Y && body.X > own.X ? 10 : -10;
    }
}
