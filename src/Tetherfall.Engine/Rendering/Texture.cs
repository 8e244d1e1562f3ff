namespace Tetherfall.Engine.Rendering;

/// <summary>
/// An image the backend can draw from. The backend uploads it on first use and again whenever
/// <see cref="Version"/> changes; the engine never touches the GPU itself.
/// </summary>
public sealed class Texture
{
    public Texture(string name, Image image)
    {
        Name = name;
        Image = image;
    }

    public string Name { get; }

    public Image Image { get; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    /// <summary>Bump after changing the pixels so the backend uploads them again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        Opacity = null;
    }

    /// <summary>
    /// Which texels are opaque, when measured where the pixels were made (<see cref="MeasureOpacity"/>); null
    /// otherwise and after a change, and then the backend measures it itself.
    /// </summary>
    public OpaqueTexels? Opacity { get; private set; }

    /// <summary>Reads which texels are opaque from the pixels now (on the thread that made them).</summary>
    public void MeasureOpacity() => Opacity = OpaqueTexels.Of(Image);

    /// <summary>Whether the backend smooths the texture when scaling (true) or keeps hard pixels.</summary>
    public bool Smooth { get; init; } = true;
}
