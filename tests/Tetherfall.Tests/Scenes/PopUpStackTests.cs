/*
 * Awards points at chosen places in a city run and checks where their pop-up pictures land.
 * Showing reads the object pool by tag, so the test sees the pictures themselves and not the
 * score.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Tests.Scenes;

public class PopUpStackTests
{
    /// <summary>
    /// The pool also holds idle objects, so only active ones more than half opaque count as
    /// showing.
    /// </summary>
    private static List<GameObject> Showing(CityGame game, string tag)
        => [.. ObjectPooler.Instance!.poolDictionairy![tag].Where(o => o.ActiveSelf && o.GetComponentInChildren<SpriteRenderer>()!.Color.A > 0.5f)];

    [Fact]
    public void Bonuses_at_one_spot_stack_one_above_the_other_and_a_bonus_elsewhere_stays_put()
    {
        using var game = new CityGame();
        game.Run.RunFor(1f);
        var at = new Vector3(20f, 10f, 0f);
        for (int i = 0; i < 3; i++)
        {
            game.Keeper.AddPoints(at, 1000);
            game.Run.Step();
        }
        // A bonus of another size at the same spot must join the stack as well, though it comes
        // from another pool.
        game.Keeper.AddPoints(at, 500);
        game.Keeper.AddPoints(at + new Vector3(12f, 0f, 0f), 500);
        game.Run.Step();

        var big = Showing(game, PoolTags.Points1000).Select(o => o.GetComponentInChildren<SpriteRenderer>()!).ToList();
        var small = Showing(game, PoolTags.Points500).Select(o => o.Transform.Position).ToList();
        Assert.Equal(3, big.Count);
        Assert.Equal(2, small.Count);
        // every pair of pictures is clear of each other, one above the other
        var pictures = big.Select(r => (r.Transform.Position, r.Sprite!.Size)).ToList();
        // Starting b at a + 1 visits each pair once, so three pictures give the pairs 0-1, 0-2 and
        // 1-2. The factor 0.99 leaves a little room for rounding.
        for (int a = 0; a < pictures.Count; a++)
            for (int b = a + 1; b < pictures.Count; b++)
                Assert.True(MathF.Abs(pictures[a].Position.Y - pictures[b].Position.Y) >= pictures[a].Size.Y * 0.99f,
                    $"{pictures[a].Position} and {pictures[b].Position} overlap");
        Assert.All(big, r => Assert.Equal(at.X, r.Transform.Position.X, 3));
        Assert.Contains(small, p => p.Y > at.Y + 1f);
        Assert.Contains(small, p => p.X == at.X + 12f && p.Y == at.Y);
    }
}
