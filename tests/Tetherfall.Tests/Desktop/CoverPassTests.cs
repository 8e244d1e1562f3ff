using System.Numerics;
using Tetherfall.Desktop.Drawing;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Tests.Desktop;

public class CoverPassTests
{
    /// <summary>A texture of one colour with a see-through border of the given width.</summary>
    private static Sprite Square(int size, float alpha, int clearBorder = 0)
    {
        var image = new Image(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool border = x < clearBorder || y < clearBorder || x >= size - clearBorder || y >= size - clearBorder;
                image.SetPixel(x, y, new Color(0.2f, 0.5f, 0.8f, border ? 0f : alpha));
            }
        return Sprite.Whole(new Texture("square", image), 100f);
    }

    private static (HeadlessRunner Run, CoverPass Pass) Plan(params (Sprite Sprite, Vector2 At, float Turn, int Order)[] sprites)
    {
        var run = new HeadlessRunner();
        run.Load(1, "cover", s =>
        {
            new GameObject(s, "cam") { Tag = Camera.MainCameraTag }.Add(new Camera { OrthographicSize = 5f });
            foreach (var (sprite, at, turn, order) in sprites)
            {
                var o = new GameObject(s, "s" + order);
                o.Transform.Position = new Vector3(at, 0f);
                o.Transform.LocalRotation = turn;
                o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
            }
        });
        run.Step();
        var maps = new Dictionary<Texture, OpaqueTexels>();
        var pass = new CoverPass();
        pass.Plan(run.Host.Rendering.DrawList, t => maps.TryGetValue(t, out var m) ? m : maps[t] = OpaqueTexels.Of(t));
        return (run, pass);
    }

    /// <summary>Whether the quad of command i is drawn at a frame pixel's centre, and with which texture coordinate.</summary>
    private static bool Drawn(HeadlessRunner run, CoverPass pass, int i, Vector2 p, out Vector2 uv)
    {
        var list = run.Host.Rendering.DrawList;
        var v = list.VerticesOf(list[i]);
        var whole = v[0].Uv + (v[2].Uv - v[0].Uv) * (p - v[0].Position) / (v[2].Position - v[0].Position);
        uv = whole;
        if (!pass.TryPieces(i, 0, out var pieces))
            return p.X >= MathF.Min(v[0].Position.X, v[2].Position.X) && p.X < MathF.Max(v[0].Position.X, v[2].Position.X)
                   && p.Y >= MathF.Min(v[0].Position.Y, v[2].Position.Y) && p.Y < MathF.Max(v[0].Position.Y, v[2].Position.Y);
        int hits = 0;
        foreach (var piece in pieces)
        {
            if (p.X < piece.Min.X || p.X >= piece.Max.X || p.Y < piece.Min.Y || p.Y >= piece.Max.Y) continue;
            hits++;
            uv = piece.UvMin + (piece.UvMax - piece.UvMin) * (p - piece.Min) / (piece.Max - piece.Min);
            // the piece samples the texture where the whole quad would
            Assert.Equal(whole.X, uv.X, 4);
            Assert.Equal(whole.Y, uv.Y, 4);
        }
        Assert.InRange(hits, 0, 1);
        return hits == 1;
    }

    // the back square spans frame pixels 822 to 1098 each way; the front one (0.32 units at 108 pixels a unit)
    // spans x 975.1 to 1009.7 and y 511.9 to 546.5
    private static readonly Vector2 Front = new(0.3f, 0.1f);

    [Fact]
    public void An_opaque_quad_draws_unblended_and_what_lies_behind_it_is_drawn_only_around_it()
    {
        var (run, pass) = Plan((Square(256, 0.5f), Vector2.Zero, 0f, 0), (Square(32, 1f), Front, 0f, 1));
        using var scene = run;
        Assert.False(pass.IsOpaque(0, 0));
        Assert.True(pass.IsOpaque(1, 0));
        Assert.False(Drawn(run, pass, 0, new Vector2(992.5f, 529.5f), out _));
        Assert.True(Drawn(run, pass, 0, new Vector2(992.5f, 640.5f), out _));
        Assert.True(Drawn(run, pass, 0, new Vector2(900.5f, 529.5f), out _));
        Assert.True(Drawn(run, pass, 0, new Vector2(1090.5f, 420.5f), out _));
    }

    [Theory]
    [InlineData(0f, 1f, 0, 992.5f, true)]
    // a turned quad and a see-through one hide nothing
    [InlineData(30f, 1f, 0, 992.5f, false)]
    [InlineData(0f, 0.99f, 0, 992.5f, false)]
    // of a quad with a clear border of 4 texels (4.3 pixels), only the opaque middle hides
    [InlineData(0f, 1f, 4, 992.5f, true)]
    [InlineData(0f, 1f, 4, 1007.5f, false)]
    [InlineData(0f, 1f, 4, 977.5f, false)]
    public void Only_the_opaque_texels_of_an_unturned_quad_hide(float turn, float alpha, int clearBorder, float x, bool hidden)
    {
        var (run, pass) = Plan((Square(256, 0.5f), Vector2.Zero, 0f, 0), (Square(32, alpha, clearBorder), Front, turn, 1));
        using var scene = run;
        Assert.Equal(!hidden, Drawn(run, pass, 0, new Vector2(x, 529.5f), out _));
    }
}
