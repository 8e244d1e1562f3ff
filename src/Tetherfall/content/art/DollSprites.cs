using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The four sprites of one doll look, in the order a skin sheet lists them: head, body, arm, leg.</summary>
public sealed class DollSprites
{
    public DollSprites(SpriteSheet sheet, string prefix = "doll")
    {
        Sheet = sheet;
        Head = sheet[$"{prefix}/head"];
        Body = sheet[$"{prefix}/body"];
        Arm = sheet[$"{prefix}/arm"];
        Leg = sheet[$"{prefix}/leg"];
    }

    public SpriteSheet Sheet { get; }
    public Sprite Head { get; }
    public Sprite Body { get; }
    public Sprite Arm { get; }
    public Sprite Leg { get; }

    /// <summary>The six body renderers' sprites in rig order: head, body, two arms, two legs.</summary>
    public Sprite[] Parts => [Head, Body, Arm, Arm, Leg, Leg];
}
