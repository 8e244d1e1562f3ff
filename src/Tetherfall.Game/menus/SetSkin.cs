using Tetherfall.Content;
using Tetherfall.Content.Art;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// Dresses the doll in a skin: the six body renderers get the skin's head, body, arm and leg sprites from its sheet,
/// the skin's extra pieces are shown or hidden, and the interface's small pictures of the doll's head wear its head.
/// On the menu's doll it is the skin page's preview.
/// </summary>
public sealed class SetSkin : Component
{
    /// <summary>Head, body, the two arms and the two legs, in this order.</summary>
    public SpriteRenderer?[] spidermanBodyParts = new SpriteRenderer?[6];

    public Sprite? heads, bodies, arms, legs;

    /// <summary>Small pictures of the doll's head in the interface; either may be absent.</summary>
    public UiImage? spiderFace, spiderFace2;

    /// <summary>The doll's extra pieces; found in the scene when not set.</summary>
    public AttackOnDolls? attackOnDolls;

    /// <summary>
    /// The four sprites start as the doll was built, so a stored number outside the table (which changes no sprite)
    /// leaves the default look rather than an empty doll.
    /// </summary>
    protected override void OnCreated()
    {
        heads ??= Part(0);
        bodies ??= Part(1);
        arms ??= Part(2);
        legs ??= Part(4);
    }

    protected override void OnStarted() => setSpiderBody(StoredKeys.Skin.Read(Store));

    private Sprite? Part(int i) => i < spidermanBodyParts.Length ? spidermanBodyParts[i]?.Sprite : null;

    /// <summary>Stores the skin as the selected one and puts it on.</summary>
    public void SkinSet(int skin)
    {
        StoredKeys.Skin.Write(Store, skin);
        setSpiderBody(skin);
    }

    /// <summary>Puts the stored skin on again (after the skin page showed others).</summary>
    public void SetSelectedSkin() => setSpiderBody(StoredKeys.Skin.Read(Store));

    /// <summary>Puts the skin on without storing it. A number outside the table changes no sprite.</summary>
    public void setSpiderBody(int skin)
    {
        loadSkins(skin);
        Sprite?[] parts = [heads, bodies, arms, arms, legs, legs];
        for (int i = 0; i < spidermanBodyParts.Length && i < parts.Length; i++)
            if (spidermanBodyParts[i] is { } renderer) renderer.Sprite = parts[i];

        attackOnDolls ??= FindObjectOfType<AttackOnDolls>();
        attackOnDolls?.SetSkinExtras(skin);

        var face = heads ?? ContentResources.Of(Host).Load(ContentResources.DefaultSkinSheet);
        if (spiderFace != null) spiderFace.Sprite = face;
        if (spiderFace2 != null) spiderFace2.Sprite = face;
    }

    private void loadSkins(int skin)
    {
        if (skin < 0 || skin >= StoredKeys.SkinCount) return;
        var (sheet, head, body, arm, leg) = DollSkins.Entry(skin);
        if (sheet == null)
        {
            heads = bodies = arms = legs = null;
            return;
        }
        var sprites = ContentResources.Of(Host).LoadAll(sheet);
        int needed = Math.Max(Math.Max(head, body), Math.Max(arm, leg)) + 1;
        if (sprites.Length < needed)
        {
            Log.Line($"Skins: sheet \"{sheet}\" holds {sprites.Length} sprites, skin {skin} needs {needed}; the doll keeps its look");
            return;
        }
        heads = sprites[head];
        bodies = sprites[body];
        arms = sprites[arm];
        legs = sprites[leg];
    }
}
