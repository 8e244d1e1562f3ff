/*
 * Makes the same art, sounds and songs twice and compares the results value by value, so that
 * generated content can't vary between runs of the generator. A last test makes sure that
 * different sounds aren't equal.
 */
using Tetherfall.Content;
using Tetherfall.Content.Music;
using Tetherfall.Content.Sound;

namespace Tetherfall.Tests.Content;

public class DeterminismTests
{
    [Fact]
    public void Sheets_come_out_byte_for_byte_the_same_each_time()
    {
        var first = new GameArt();
        var second = new GameArt();
        foreach (var (a, b) in new[] { (first.Doll.Sheet, second.Doll.Sheet), (first.Effects.Sheet, second.Effects.Sheet) })
        {
            // Comparing a shared sheet with itself would prove nothing.
            Assert.NotSame(a, b);
            Assert.Equal(a.Textures.Count, b.Textures.Count);
            for (int i = 0; i < a.Textures.Count; i++) Assert.Equal(a.Textures[i].Image.Pixels, b.Textures[i].Image.Pixels);
            // Places and sizes must match too, not only the pixels.
            Assert.Equal(a.Sprites.Select(s => (s.Name, s.X, s.Y, s.Width, s.Height)), b.Sprites.Select(s => (s.Name, s.X, s.Y, s.Width, s.Height)));
        }
    }

    [Fact]
    public void Sounds_and_songs_come_out_sample_for_sample_the_same()
    {
        Assert.Equal(BlastSounds.Bomb().Samples, BlastSounds.Bomb().Samples);
        Assert.Equal(LaughSounds.Laugh(3).Samples, LaughSounds.Laugh(3).Samples);
        Assert.Equal(Songs.Render(Songs.ForestIntro).Samples, Songs.Render(Songs.ForestIntro).Samples);
    }

    [Fact]
    public void Different_sounds_differ()
    {
        Assert.NotEqual(LaughSounds.Laugh(1).Samples.Length, LaughSounds.Laugh(2).Samples.Length);
        // Equal stretches are compared, so the sounds must differ in their samples and not merely
        // in length.
        Assert.NotEqual(RopeSounds.WebShot().Samples.Take(2000), RopeSounds.WebAttach().Samples.Take(2000));
    }
}
