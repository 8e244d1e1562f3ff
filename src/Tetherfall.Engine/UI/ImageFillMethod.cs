namespace Tetherfall.Engine.UI;

public enum ImageFillMethod : byte
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A part of the width given by the fill amount, from the fill origin.</summary>
    Horizontal,
}
