/*
 * Turns a DollLook into recipes for the doll's sprites. Each frame method starts from a base
 * rectangle around the joint at (0, 0) and widens it for the parts the look wears; Frame.Recipe
 * then turns the rectangle into a size and a pivot that stays on the joint. The painting is left
 * to DollHeadArt, DollSuitArt and DollLimbArt, which get the same look, so frames and painters
 * have to agree on how far each style reaches.
 */
using System.Numerics;
using Tetherfall.Content.Painting;

namespace Tetherfall.Content.Art;

/// <summary>
/// The player's doll, drawn facing the viewer and turned a little towards +x so it reads the same at any tumble.
/// Four sprites (head, body, arm for both arms, leg for both legs) and a limb that serves as either. Each sprite
/// is as big as its look needs: a hat, a cape or shoulder plates widen the frame around the same joint.
/// </summary>
public static class DollArt
{
    /// <summary>
    /// Applies to the sprites from Recipes; HeadPicture takes a density of its own.
    /// </summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>
    /// The prefix keeps the sprites of several looks apart by name. The limb's frame is fixed,
    /// whatever the look, while the other four are measured from it.
    /// </summary>
    public static IReadOnlyList<SpriteRecipe> Recipes(DollLook look, string prefix = "doll") =>
    [
        HeadFrame(look).Recipe($"{prefix}/head", c => DollHeadArt.Draw(c, look)),
        BodyFrame(look).Recipe($"{prefix}/body", c => DollSuitArt.Body(c, look)),
        ArmFrame(look).Recipe($"{prefix}/arm", c => DollLimbArt.Arm(c, look)),
        LegFrame(look).Recipe($"{prefix}/leg", c => DollLimbArt.Leg(c, look)),
        new Frame(-0.15f, 0.15f, -0.8f, 0.1f).Recipe($"{prefix}/limb", c => DollLimbArt.Limb(c, look)),
    ];

    /// <summary>The courier's helmet; other looks paint their own head.</summary>
    public static void Head(Canvas c, DollLook look) => DollHeadArt.Draw(c, look);

    /// <summary>The look's head alone, at its own density, for pictures of the skin.</summary>
    public static SpriteRecipe HeadPicture(DollLook look, string name, float pixelsPerUnit, Action<Canvas, Action<Canvas>>? wrap = null)
    {
        // Uses the same frame as the sprite, so hats and hair fit here too. Size and pivot are
        // worked out again because Frame.Recipe is bound to PixelsPerUnit.
        var frame = HeadFrame(look);
        float w = frame.Right - frame.Left, h = frame.Top - frame.Bottom;
        Action<Canvas> paint = c => DollHeadArt.Draw(c, look);
        // With a wrap, the caller gets the canvas and the head's painter and decides when to run
        // it, so it can paint before and after. Without one the head is painted alone.
        return new SpriteRecipe(name, w, h, new Vector2(-frame.Left / w, -frame.Bottom / h), pixelsPerUnit, wrap == null ? paint : c => wrap(c, paint));
    }

    /// <summary>Where a sprite reaches around its joint, in units: left, right, bottom, top.</summary>
    private readonly record struct Frame(float Left, float Right, float Bottom, float Top)
    {
        /// <summary>
        /// Only ever widens. Left and bottom are zero or less and right and top zero or more, so a
        /// side left at its default of 0 stays as it was. Because of this, the order in which
        /// styles are applied makes no difference.
        /// </summary>
        public Frame Reach(float left = 0f, float right = 0f, float bottom = 0f, float top = 0f)
            => new(MathF.Min(Left, left), MathF.Max(Right, right), MathF.Min(Bottom, bottom), MathF.Max(Top, top));

        public SpriteRecipe Recipe(string name, Action<Canvas> paint)
        {
            float w = Right - Left, h = Top - Bottom;
            // The pivot is the joint's place as a fraction of the frame. The plain arm is 0.78
            // high and reaches 0.68 down, so its pivot sits at 0.68 / 0.78 = 0.87 of the height.
            return new SpriteRecipe(name, w, h, new Vector2(-Left / w, -Bottom / h), PixelsPerUnit, paint);
        }
    }

    /// <summary>
    /// Takes the union of what head, hat, hair, ears, snout, scarf and beard need. A Dome head with
    /// a TopHat reaches from -0.38 to 0.4 and up to 1.08: the head sets the left side, the hat the
    /// right and the top.
    /// </summary>
    private static Frame HeadFrame(DollLook l)
    {
        var f = new Frame(-0.35f, 0.35f, -0.056f, 0.644f);
        f = l.Head switch
        {
            HeadStyle.Dome => f.Reach(-0.38f, 0.38f, top: 0.72f),
            HeadStyle.Robot or HeadStyle.Screen => f.Reach(-0.38f, 0.38f, top: 0.9f),
            HeadStyle.Pumpkin or HeadStyle.Mech => f.Reach(-0.4f, 0.4f, top: 0.74f),
            HeadStyle.GreatHelm => f.Reach(-0.36f, 0.36f, top: 0.7f),
            HeadStyle.Snowball => f.Reach(right: 0.46f),
            _ => f,
        };
        // Styles that are not listed fit the frame as it is. A new hat that reaches further needs
        // a case here, or its paint falls outside the sprite.
        f = l.Hat switch
        {
            HatStyle.TopHat => f.Reach(-0.36f, 0.4f, top: 1.08f),
            HatStyle.Jester => f.Reach(-0.52f, 0.52f, top: 0.98f),
            HatStyle.Ranger or HatStyle.Souwester => f.Reach(-0.5f, 0.5f, top: 0.88f),
            HatStyle.Straw => f.Reach(-0.54f, 0.54f, top: 0.86f),
            HatStyle.Bobble => f.Reach(top: 0.98f),
            HatStyle.Plume => f.Reach(-0.4f, top: 1.08f),
            HatStyle.Crown or HatStyle.Beret or HatStyle.FlatCap => f.Reach(-0.42f, 0.42f, top: 0.8f),
            HatStyle.Bucket => f.Reach(top: 0.9f),
            HatStyle.HardHat or HatStyle.Cap => f.Reach(-0.38f, 0.48f, top: 0.76f),
            HatStyle.Bonnet => f.Reach(-0.42f, 0.42f, -0.1f, 0.72f),
            HatStyle.Horn or HatStyle.Feelers => f.Reach(-0.42f, 0.42f, top: 1.0f),
            HatStyle.Horns or HatStyle.Moon or HatStyle.Tuft => f.Reach(-0.42f, 0.42f, top: 0.9f),
            HatStyle.Flower => f.Reach(-0.42f, 0.42f),
            _ => f,
        };
        // Braid and Mane reach left and down only, since the doll is turned towards +x and they
        // hang behind it.
        f = l.HairStyle switch
        {
            HairStyle.Spiky or HairStyle.Bun => f.Reach(-0.38f, 0.38f, top: 0.8f),
            HairStyle.Crest => f.Reach(top: 0.9f),
            HairStyle.Wild or HairStyle.Curly => f.Reach(-0.46f, 0.46f, top: 0.82f),
            HairStyle.Flame => f.Reach(-0.42f, 0.42f, top: 1.0f),
            HairStyle.Braid => f.Reach(-0.46f, bottom: -0.42f),
            HairStyle.Mane => f.Reach(-0.48f, bottom: -0.22f, top: 0.74f),
            _ => f,
        };
        f = l.Ears switch
        {
            EarStyle.Round => f.Reach(-0.42f, 0.42f, top: 0.74f),
            EarStyle.Pointy or EarStyle.Frills => f.Reach(-0.54f, 0.54f),
            EarStyle.Floppy => f.Reach(-0.46f, 0.46f, top: 0.7f),
            EarStyle.Tall => f.Reach(-0.38f, 0.38f, top: 0.88f),
            _ => f,
        };
        f = l.Snout switch
        {
            SnoutStyle.Beak => f.Reach(right: 0.62f, bottom: -0.16f),
            SnoutStyle.Pig or SnoutStyle.Muzzle => f.Reach(right: 0.44f),
            _ => f,
        };
        // Separate checks rather than cases, because scarf and beard can come together with any
        // other style.
        if (l.Scarf) f = f.Reach(-0.7f, bottom: -0.26f);
        if (l.Beard) f = f.Reach(bottom: -0.14f);
        return f;
    }

    /// <summary>
    /// The base frame is centred on the joint, so a plain body has its pivot in the middle. Back,
    /// collar and pattern then widen it, and the largest reach wins: with a LongCape at -0.9, a
    /// Robe's -0.68 changes nothing.
    /// </summary>
    private static Frame BodyFrame(DollLook l)
    {
        var f = new Frame(-0.33f, 0.33f, -0.46f, 0.46f);
        f = l.Back switch
        {
            BackStyle.Cape => f.Reach(-0.5f, 0.36f, -0.6f),
            BackStyle.LongCape => f.Reach(-0.56f, 0.38f, -0.9f),
            BackStyle.Tattered => f.Reach(-0.56f, 0.38f, -0.84f),
            BackStyle.Pack => f.Reach(-0.5f, top: 0.66f),
            BackStyle.Tank => f.Reach(-0.48f, top: 0.62f),
            BackStyle.Ring => f.Reach(-0.52f, 0.52f, -0.5f, 0.56f),
            BackStyle.Box => f.Reach(-0.56f, top: 0.64f),
            BackStyle.Brush => f.Reach(-0.6f, top: 1.2f),
            BackStyle.Tail => f.Reach(-0.62f, bottom: -0.56f),
            BackStyle.CurlyTail => f.Reach(-0.5f),
            _ => f,
        };
        f = l.Collar switch
        {
            CollarStyle.Boa or CollarStyle.Fur or CollarStyle.Ruff => f.Reach(-0.42f, 0.42f, top: 0.56f),
            _ => f,
        };
        f = l.Pattern switch
        {
            SuitPattern.Coat => f.Reach(-0.38f, 0.38f, -0.72f),
            SuitPattern.Robe or SuitPattern.Tabard => f.Reach(bottom: -0.68f),
            SuitPattern.Snow => f.Reach(-0.4f, 0.4f, -0.52f),
            _ => f,
        };
        return f;
    }

    /// <summary>
    /// Shoulders raise the top and hands lower the bottom, while both may widen the sides. Spikes
    /// with a Claw give 0.44 by 1.14 units, from -0.82 to 0.32.
    /// </summary>
    private static Frame ArmFrame(DollLook l)
    {
        var f = new Frame(-0.14f, 0.14f, -0.68f, 0.1f);
        f = l.Shoulders switch
        {
            ShoulderStyle.Pads or ShoulderStyle.Puff => f.Reach(-0.2f, 0.2f, top: 0.18f),
            ShoulderStyle.Plates => f.Reach(-0.22f, 0.22f, top: 0.22f),
            ShoulderStyle.Spikes => f.Reach(-0.22f, 0.22f, top: 0.32f),
            _ => f,
        };
        f = l.Hands switch
        {
            HandStyle.Gauntlet or HandStyle.Paw or HandStyle.Mitten => f.Reach(-0.17f, 0.17f, -0.76f),
            HandStyle.Claw or HandStyle.Twig => f.Reach(-0.18f, 0.18f, -0.82f),
            _ => f,
        };
        return f;
    }

    /// <summary>
    /// Boots reach mostly to the right, where the toes point. Curled widens only that side, to
    /// 0.34, which moves the pivot from the middle to 0.17 / 0.51, a third of the width.
    /// </summary>
    private static Frame LegFrame(DollLook l)
    {
        var f = new Frame(-0.17f, 0.17f, -0.84f, 0.1f);
        return l.Boots switch
        {
            BootStyle.Heavy => f.Reach(-0.2f, 0.24f, -0.88f),
            BootStyle.Curled => f.Reach(right: 0.34f, bottom: -0.86f),
            BootStyle.Webbed => f.Reach(-0.16f, 0.3f),
            BootStyle.Sneaker or BootStyle.Paw or BootStyle.Wellies => f.Reach(right: 0.2f),
            BootStyle.Snow => f.Reach(-0.2f, 0.2f),
            _ => f,
        };
    }
}
