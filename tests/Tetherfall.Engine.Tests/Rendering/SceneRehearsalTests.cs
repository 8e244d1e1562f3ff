/*
 * Checks what loading a scene hands to the presenter before its first frame. Keeper stands in as
 * the presenter and records the Prepare and Rehearse calls; the test loads a scene with sprites
 * and texts and compares those records with the textures and font sizes in it.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.UI;

namespace Tetherfall.Engine.Tests.Rendering;

public class SceneRehearsalTests
{
    /// <summary>Keeps what a load hands over, copied out of the reused list.</summary>
    private sealed class Keeper : IDrawPresenter
    {
        public readonly List<Texture> Prepared = new();
        public readonly List<(DrawCommandKind Kind, Texture? Texture, Font? Font, float Size)> Rehearsed = new();
        public int Frames;

        public void Present(DrawList list) => Frames++;

        public void Prepare(Texture texture) => Prepared.Add(texture);

        public void Rehearse(DrawList list)
        {
            for (int i = 0; i < list.Count; i++) Rehearsed.Add((list[i].Kind, list[i].Texture, list[i].Font, list[i].FontSize));
        }
    }

    [Fact]
    public void A_load_rehearses_each_texture_a_plain_strip_and_each_font_size_before_any_frame_of_the_scene()
    {
        using var run = new HeadlessRunner();
        var keeper = new Keeper();
        // Must be set before Load, which is what makes the recorded calls.
        run.Host.Rendering.Presenter = keeper;
        var bold = new Font("bold.ttf");
        // Each call creates its own texture, so two are expected.
        Sprite a = Art.Sprite(), b = Art.Sprite();
        run.Load(1, "rehearsed", s =>
        {
            new GameObject(s, "a").Add(new SpriteRenderer { Sprite = a });
            var hidden = new GameObject(s, "b");
            hidden.Add(new SpriteRenderer { Sprite = b });
            // An inactive object's texture has to be rehearsed as well.
            hidden.SetActive(false);
            var canvas = new GameObject(s, "canvas");
            canvas.Add(new Canvas());
            // "title" and "same" share font and size, so four texts give three distinct pairs; the
            // null font counts as Font.Default.
            foreach (var (name, size, font) in new[] { ("title", 40f, bold), ("same", 40f, bold), ("body", 20f, bold), ("plain", 20f, (Font?)null) })
                canvas.AddChild(name).Add(new UiText { Text = name, FontSize = size, Font = font });
        });

        Assert.Equal(0, keeper.Frames);
        var quads = keeper.Rehearsed.Where(r => r.Kind == DrawCommandKind.Quads).Select(r => r.Texture).ToList();
        Assert.Equal(new HashSet<Texture?>(keeper.Prepared), new HashSet<Texture?>(quads));
        // The sets above would hide duplicates; the count proves one quad command per texture.
        Assert.Equal(2, quads.Count);
        Assert.Contains(keeper.Rehearsed, r => r.Kind == DrawCommandKind.TriangleStrip);
        // Rehearsed sizes are in screen pixels: the font size times the canvas scale for this
        // screen.
        float scale = new Canvas().ScaleFor(run.Host.Input.ScreenWidth, run.Host.Input.ScreenHeight);
        var texts = keeper.Rehearsed.Where(r => r.Kind == DrawCommandKind.Text).Select(r => (r.Font, r.Size)).ToHashSet();
        Assert.Equal(new HashSet<(Font?, float)> { (bold, 40f * scale), (bold, 20f * scale), (Font.Default, 20f * scale) }, texts);
    }
}
