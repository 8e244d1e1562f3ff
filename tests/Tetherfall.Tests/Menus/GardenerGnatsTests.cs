/*
 * Starts a small scene once per seed with a given stored skin, then reports whether the particles
 * play and which random number comes next. The second value reveals whether the start consumed a
 * draw.
 */
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Randomness;
using Tetherfall.Menus;
using Tetherfall.Services;

namespace Tetherfall.Tests.Menus;

/// <summary>The gardener skin's rare gnats: about one start in twenty with its skin, never with another.</summary>
public class GardenerGnatsTests
{
    private static (bool played, float nextDraw) Start(int skin, int seed)
    {
        using var run = new HeadlessRunner();
        StoredKeys.Skin.Write(run.Host.Store, skin);
        ParticleSystem gnats = null!;
        run.Load(1, "gnats", s =>
        {
            // Reseeded inside the builder, just before the objects are made, so the draws
            // belonging to the start begin at a known point.
            run.Host.Random.Reseed(seed);
            var o = new GameObject(s, "gnats");
            gnats = o.Add(new ParticleSystem { PlayOnAwake = false, Looping = false, Duration = 1f, StartLifetime = 0.5f });
            o.Add(new SteveShitTroll());
        });
        run.Step();
        return (gnats.IsPlaying, run.Host.Random.Value);
    }

    [Fact]
    public void With_the_gardener_about_one_start_in_twenty_brings_the_gnats()
    {
        int played = Enumerable.Range(0, 400).Count(seed => Start(SteveShitTroll.Skin, seed).played);
        // One in twenty of 400 gives 20; the wide range allows for chance, and fixed seeds make
        // the count repeatable.
        Assert.InRange(played, 8, 40);
    }

    [Fact]
    public void Another_skin_never_brings_them_and_draws_no_random_number()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            var (played, next) = Start(11, seed);
            Assert.False(played);
            // Equal to the first value of a fresh source with the same seed, so nothing was drawn
            // before it.
            Assert.Equal(new RandomSource(seed).Value, next);
        }
    }
}
