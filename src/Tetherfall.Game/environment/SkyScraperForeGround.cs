using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>A building drawn behind the doll while the doll is to its left, in front of it otherwise.</summary>
public sealed class SkyScraperForeGround : Component
{
    public const string Behind = "Buildings";
    public const string InFront = "ForeGround";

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
        sprite.SortingLayerName = playerBody.Transform.Position.X < Transform.Position.X ? Behind : InFront;
    }
}
