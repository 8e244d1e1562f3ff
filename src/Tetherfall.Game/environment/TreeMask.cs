using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Environment;

/// <summary>Gives every sprite mask of a tree the picture of the sprite on the mask's own object.</summary>
public sealed class TreeMask : Component
{
    public List<SpriteMask> spriteMasks = new();

    protected override void OnStarted()
    {
        spriteMasks.Clear();
        GameObject.GetComponentsInChildren(spriteMasks, includeInactive: true);
        foreach (var mask in spriteMasks)
        {
            var sprite = mask.GetComponent<SpriteRenderer>()?.Sprite;
            if (sprite != null) mask.Sprite = sprite;
        }
    }
}
