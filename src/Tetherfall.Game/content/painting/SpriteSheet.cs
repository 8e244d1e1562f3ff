/*
 * Build turns recipes into a finished sheet: it rejects repeated names, splits off the recipes
 * that want their own texture, has ShelfPacker place the rest, then loads or paints each page in
 * parallel and cuts sprites from the textures. Page order ties the steps together: shared pages
 * come first and own-texture pages follow in recipe order. The private constructor then indexes
 * the sprites by name, with ordinal and so case-sensitive lookup.
 */
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>A set of painted sprites packed into one or a few atlas textures, found by name.</summary>
public sealed class SpriteSheet
{
    /// <summary>Transparent gap around every packed sprite, in pixels.</summary>
    public const int Padding = 2;

    private readonly Dictionary<string, Sprite> byName;

    private SpriteSheet(string name, IReadOnlyList<Texture> textures, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Textures = textures;
        Sprites = sprites;
        byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites) byName.Add(s.Name, s);
    }

    public string Name { get; }

    public IReadOnlyList<Texture> Textures { get; }

    /// <summary>Every sprite, in the order of the recipes.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public Sprite this[string name] => byName.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"no sprite \"{name}\" in sheet \"{Name}\"");

    /// <summary>
    /// When this returns false, sprite holds its default value despite the non-nullable type, so
    /// check the result before using it.
    /// </summary>
    public bool TryGet(string name, out Sprite sprite) => byName.TryGetValue(name, out sprite!);

    /// <summary>Paints every recipe (in parallel; each on its own canvas, so the result does not depend on timing) and packs them.</summary>
    public static SpriteSheet Build(string name, IReadOnlyList<SpriteRecipe> recipes, PageCache? cache = null)
    {
        // Checked before any painting, since the constructor's Add would throw on a repeated name
        // only once all the work was done.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in recipes)
            if (!names.Add(r.Name)) throw new ArgumentException($"sheet \"{name}\" has two sprites named \"{r.Name}\"");

        var packed = recipes.Where(r => !r.OwnTexture).ToList();
        var alone = recipes.Where(r => r.OwnTexture).ToList();
        // rects runs parallel to packed, not to recipes: rects[i] is the place of packed[i], and
        // the steps below depend on that.
        var (rects, pageSizes) = ShelfPacker.Pack(packed.Select(r => (r.PixelWidth, r.PixelHeight)).ToList(), Padding);

        // A page is one image; sprites that need their own texture are pages of their own.
        var pages = new List<(string Key, int Width, int Height, List<int> Items)>();
        for (int p = 0; p < pageSizes.Count; p++) pages.Add(($"{name}#{p}", pageSizes[p].Width, pageSizes[p].Height, []));
        for (int i = 0; i < packed.Count; i++) pages[rects[i].Page].Items.Add(i);
        // With two shared pages, the first own-texture recipe becomes page 2; its item list stays
        // empty because the recipe is found by page number instead.
        foreach (var r in alone) pages.Add(($"{name}/{r.Name}", r.PixelWidth, r.PixelHeight, []));

        // Each worker fills only the slot of its own page, so the array needs no lock, but a cache
        // that is passed in is called from several workers at once.
        var textures = new Texture[pages.Count];
        Parallel.For(0, pages.Count, p =>
        {
            var (key, w, h, items) = pages[p];
            // The same hash goes to TryLoad and Store, so a sprite that is renamed, moved or
            // resized changes it. An own-texture page counts as one rectangle at the origin that
            // covers the whole page.
            ulong layout = LayoutHash(key, w, h, p < pageSizes.Count ? items.Select(i => (packed[i], rects[i])) : [(alone[p - pageSizes.Count], new PackedRect(0, 0, 0, w, h))]);
            var cached = cache?.TryLoad(key, w, h, layout);
            if (cached != null)
            {
                textures[p] = Made(key, cached);
                return;
            }
            var image = new Image(w, h);
            if (p < pageSizes.Count)
            {
                // Sprites of a page are painted at the same time into one image, which relies on
                // each keeping its writes to its own area.
                Parallel.ForEach(items, i =>
                {
                    var rect = rects[i];
                    using (var canvas = packed[i].Render()) canvas.CopyTo(image, rect.X, rect.Y);
                    EdgeFix.BleedColour(image, rect.X, rect.Y, rect.Width, rect.Height);
                    EdgeFix.Extrude(image, rect.X, rect.Y, rect.Width, rect.Height);
                });
            }
            else
            {
                using (var canvas = alone[p - pageSizes.Count].Render()) canvas.CopyTo(image, 0, 0);
                // This page is exactly as large as its sprite, with no gap around it, so it gets
                // no Extrude step.
                EdgeFix.BleedColour(image, 0, 0, w, h);
            }
            cache?.Store(key, image, layout);
            textures[p] = Made(key, image);
        });

        var sprites = new Sprite[recipes.Count];
        // Both counters follow recipe order, which Where kept when splitting the list. For A, B
        // (own texture) and C, A takes rects[0], B the first page after the shared ones, and C
        // rects[1].
        int packedIndex = 0, aloneIndex = 0;
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            if (r.OwnTexture)
            {
                var t = textures[pageSizes.Count + aloneIndex++];
                sprites[i] = new Sprite(r.Name, t, 0, 0, t.Width, t.Height, r.Pivot, r.PixelsPerUnit);
            }
            else
            {
                var rect = rects[packedIndex++];
                sprites[i] = new Sprite(r.Name, textures[rect.Page], rect.X, rect.Y, rect.Width, rect.Height, r.Pivot, r.PixelsPerUnit);
            }
        }
        return new SpriteSheet(name, textures, sprites);
    }

    /// <summary>A page as a texture, its opaque texels read here on the painting worker rather than when it is first drawn.</summary>
    private static Texture Made(string key, Image image)
    {
        var texture = new Texture(key, image);
        texture.MeasureOpacity();
        return texture;
    }

    /// <summary>
    /// Hashes a text such as "ui#0:64x32|coin@2,2,10,12", so the order of the items counts as well
    /// as their places.
    /// </summary>
    private static ulong LayoutHash(string key, int w, int h, IEnumerable<(SpriteRecipe Recipe, PackedRect Rect)> items)
    {
        var text = new System.Text.StringBuilder().Append(key).Append(':').Append(w).Append('x').Append(h);
        foreach (var (r, rect) in items)
            text.Append('|').Append(r.Name).Append('@').Append(rect.X).Append(',').Append(rect.Y).Append(',').Append(rect.Width).Append(',').Append(rect.Height);
        return SeededRandom.SeedOf(text.ToString());
    }
}
