using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The sprites of one doll look: head, body, arm, leg, and a limb that serves as either.</summary>
public sealed class DollSprites
{
    public DollSprites(SpriteSheet sheet, string prefix = "doll")
    {
        Sheet = sheet;
        Head = sheet[$"{prefix}/head"];
        Body = sheet[$"{prefix}/body"];
        Arm = sheet[$"{prefix}/arm"];
        Leg = sheet[$"{prefix}/leg"];
        Limb = sheet[$"{prefix}/limb"];
    }

    public SpriteSheet Sheet { get; }
    public Sprite Head { get; }
    public Sprite Body { get; }
    public Sprite Arm { get; }
    public Sprite Leg { get; }
    /// <summary>A limb that works as arm or leg, for sheets that list one picture for both.</summary>
    public Sprite Limb { get; }

    /// <summary>The six body renderers' sprites in rig order: head, body, two arms, two legs.</summary>
    public Sprite[] Parts => [Head, Body, Arm, Arm, Leg, Leg];
}
