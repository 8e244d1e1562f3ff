namespace Tetherfall.Content.Art;

/// <summary>The eyes of a face, or what covers them.</summary>
public enum EyeStyle
{
    Dots,
    /// <summary>Round goggles over the eyes.</summary>
    Goggles,
    /// <summary>Goggles pushed up on the forehead.</summary>
    GogglesUp,
    /// <summary>A small cloth mask around the eyes.</summary>
    Domino,
    /// <summary>A dark band with one glowing slit.</summary>
    Slit,
    /// <summary>A cloth over mouth and nose, eyes above it.</summary>
    Veil,
    /// <summary>Glowing eyes in a shadowed face.</summary>
    Glow,
    /// <summary>Big round lenses, insect-like.</summary>
    Lenses,
    /// <summary>Dark shades.</summary>
    Shades,
    /// <summary>A white painted face with a painted tear.</summary>
    Mime,
    /// <summary>Painted round cheeks and dots, a puppet's face.</summary>
    Painted,
    /// <summary>Black patches around the eyes (a bear's).</summary>
    Patches,
}
