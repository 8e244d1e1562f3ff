using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// A way that opens once every one of its targets is out of play: switched off, gone, or fallen below a height.
/// The shooting lesson's trapdoor drops the doll through once the last dummy is off its post.
/// </summary>
public sealed class OpenWhenCleared : Component
{
    /// <summary>What must be cleared (the dummies' torsos).</summary>
    public List<GameObject> targets = new();

    /// <summary>A target below this height counts as cleared.</summary>
    public float clearedBelow;

    /// <summary>Switched off when the last target is cleared.</summary>
    public GameObject? door;

    protected override void OnFrame()
    {
        if (door == null || !door.ActiveSelf) return;
        foreach (var target in targets)
            if (target.Exists() && target.ActiveInHierarchy && target.Transform.Position.Y >= clearedBelow) return;
        door.SetActive(false);
    }
}
