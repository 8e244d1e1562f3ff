using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The player's bullet in the selected skin's look: its sprite, its colour and its trail (one opaque colour, or
/// none). It is dressed once, when the pool makes the copy, so no shot in play does this work.
/// </summary>
public sealed class BulletSkin : Component
{
    public Sprite? vodoSprite, narutoSprite, ironSprite, swordSprite;

    /// <summary>Skins 16 to 28 in turn.</summary>
    public Sprite?[] contestSprites = new Sprite?[13];

    public Sprite?[] contestSprites2 = new Sprite?[10];

    protected override void OnCreated() => Apply(StoredKeys.Skin.Read(Store));

    /// <summary>Dresses the bullet for a skin; a skin without an entry leaves it as the template made it.</summary>
    public void Apply(int skin)
    {
        var sprite = GetComponent<SpriteRenderer>();
        var trail = GetComponentInChildren<TrailRenderer>(includeInactive: true);
        switch (skin)
        {
            case 7:
                Tint(sprite, 0, 0, 0);
                Trail(trail, 0, 0, 0);
                break;
            case 8: Dress(sprite, trail, vodoSprite); break;
            case 10:
                Tint(sprite, 255, 243, 70);
                Trail(trail, 255, 243, 70);
                break;
            case 11: Dress(sprite, trail, swordSprite); break;
            case 13: Dress(sprite, trail, narutoSprite); break;
            case 14: Dress(sprite, trail, ironSprite); break;
            case >= 16 and <= 28:
                Show(sprite, At(contestSprites, skin - 16));
                switch (skin)
                {
                    case 16: Trail(trail, 228, 92, 160); break;
                    case 17: Trail(trail, 46, 222, 92); break;
                    case 18: Trail(trail, 255, 196, 0); break;
                    case 20 or 24: NoTrail(trail); break;
                    case 23: Trail(trail, 200, 172, 150); break;
                    case 26: Trail(trail, 231, 8, 207); break;
                    case 27: Trail(trail, 231, 220, 8); break;
                    case 28: Trail(trail, 208, 105, 10); break;
                }
                break;
            default:
                int second = SecondListIndex(skin);
                if (second >= 0) Dress(sprite, trail, At(contestSprites2, second));
                break;
        }
    }

    /// <summary>Where a skin's bullet sits in the second list, or -1.</summary>
    public static int SecondListIndex(int skin) => skin switch
    {
        38 => 0,
        29 => 1,
        34 => 2,
        42 => 3,
        44 => 4,
        45 => 5,
        48 => 6,
        32 => 7,
        49 => 8,
        33 => 9,
        _ => -1,
    };

    private static Sprite? At(Sprite?[] list, int i) => (uint)i < (uint)list.Length ? list[i] : null;

    /// <summary>A sprite of its own and no trail.</summary>
    private static void Dress(SpriteRenderer? sprite, TrailRenderer? trail, Sprite? look)
    {
        Show(sprite, look);
        NoTrail(trail);
    }

    private static void Show(SpriteRenderer? renderer, Sprite? look)
    {
        // a list left short keeps the template's sprite rather than an empty bullet
        if (renderer != null && look != null) renderer.Sprite = look;
    }

    private static void Tint(SpriteRenderer? renderer, byte r, byte g, byte b)
    {
        if (renderer != null) renderer.Color = Color.FromBytes(r, g, b);
    }

    private static void Trail(TrailRenderer? trail, byte r, byte g, byte b)
    {
        if (trail == null) return;
        var colour = Color.FromBytes(r, g, b);
        trail.StartColor = colour;
        trail.EndColor = colour;
    }

    private static void NoTrail(TrailRenderer? trail)
    {
        if (trail != null) trail.Enabled = false;
    }
}
