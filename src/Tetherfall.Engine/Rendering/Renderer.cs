using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Rendering;

/// <summary>
/// Something drawn in the world: a sorting layer and order, and visibility against the main camera. While it is
/// enabled on an active object the render system draws it and tells every component of its object when it
/// becomes visible or invisible.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayers.Default;
    private int layerIndex = -1;
    private int layerVersion = -1;

    /// <summary>The sorting layer's name; unknown names draw with "Default".</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            if (string.Equals(sortingLayerName, value, StringComparison.Ordinal)) return;
            sortingLayerName = value ?? SortingLayers.Default;
            layerVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer; higher draws in front. Kept within -32768..32767.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether the main camera saw it at the last drawing.</summary>
    public bool IsVisible { get; internal set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Where the render system's index keeps it, and what it knew of its bounds when it last moved.</summary>
    internal RendererIndex.Entry Indexed = RendererIndex.Entry.None;

    /// <summary>The next renderer registered on the same object (the object's moves reach them all).</summary>
    internal Renderer? NextOnObject;

    /// <summary>Whether its bounds change without anything telling the index (particles move every frame).</summary>
    internal virtual bool MovesUnnoticed => false;

    protected override void OnEnabled() => Host.Rendering.Register(this);

    protected override void OnDisabled() => Host.Rendering.Unregister(this);

    /// <summary>Its drawn area may have changed (a new sprite, size, points or text); the index looks again.</summary>
    private protected void BoundsChanged()
    {
        if (RegistryIndex >= 0) Host.Rendering.Index.Moved(this);
    }

    /// <summary>Sets a field its drawn area depends on, telling the index when the value changes.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        BoundsChanged();
    }

    /// <summary>Its object or an ancestor moved.</summary>
    internal void Moved() => BoundsChanged();

    internal int LayerIndex(SortingLayers layers)
    {
        if (layerVersion != layers.Version)
        {
            layerIndex = layers.Resolve(sortingLayerName);
            layerVersion = layers.Version;
        }
        return layerIndex;
    }

    internal ulong WorldKey(RenderContext ctx)
        => DrawList.WorldKey(LayerIndex(ctx.Layers), SortingOrder, ctx.Index.BoundsAreCurrent(this) ? Indexed.Depth : Transform.Position.Z);

    /// <summary>The world area it covers; false when it draws nothing.</summary>
    internal abstract bool TryGetWorldBounds(out Rect bounds);

    /// <summary>The bounds and the matrix they were drawn with, for those whose drawing reuses it.</summary>
    internal virtual bool TryGetWorldBounds(out Rect bounds, out Matrix3x2 world)
    {
        world = default;
        return TryGetWorldBounds(out bounds);
    }

    internal abstract void Emit(RenderContext ctx);
}
