using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Animation;

/// <summary>Sprites shown from given times on, on the object at a path below the animated root.</summary>
public sealed record SpriteKeys(string Path, (float Time, Sprite Sprite)[] Keys);
