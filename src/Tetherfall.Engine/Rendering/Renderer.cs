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

    protected override void OnEnabled() => Host.Rendering.Register(this);

    protected override void OnDisabled() => Host.Rendering.Unregister(this);

    internal int LayerIndex(SortingLayers layers)
    {
        if (layerVersion != layers.Version)
        {
            layerIndex = layers.Resolve(sortingLayerName);
            layerVersion = layers.Version;
        }
        return layerIndex;
    }

    internal ulong WorldKey(RenderContext ctx) => DrawList.WorldKey(LayerIndex(ctx.Layers), SortingOrder, Transform.Position.Z);

    /// <summary>The world area it covers; false when it draws nothing.</summary>
    internal abstract bool TryGetWorldBounds(out Rect bounds);

    internal abstract void Emit(RenderContext ctx);
}
