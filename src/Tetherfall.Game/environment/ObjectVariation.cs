using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>Shows one of several sprites, picked at random each time the object is enabled.</summary>
public sealed class ObjectVariation : Component
{
    public List<Sprite> spriteVariation = new();

    protected override void OnEnabled()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null || spriteVariation.Count == 0) return;
        renderer.Sprite = spriteVariation[Random.Range(0, spriteVariation.Count)];
    }
}
