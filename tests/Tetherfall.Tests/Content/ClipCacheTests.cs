/*
 * Stores sound clips in a folder of its own and loads them back, checking precision, a missing
 * clip and a damaged file.
 */
using Tetherfall.Content.Sound;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Tests.Content;

public sealed class ClipCacheTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests from sharing a folder, as xUnit builds a new instance for each
    /// one.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tetherfall-clips-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_stored_clip_comes_back_within_sixteen_bit_precision()
    {
        var rng = new Tetherfall.Content.Painting.SeededRandom(9ul);
        var samples = Enumerable.Range(0, 5000).Select(i => MathF.Sin(i * 0.05f) * 0.8f + rng.Range(-0.1f, 0.1f)).ToArray();
        // The wave stays within 0.9, so full scale is set by hand at both ends, where a conversion
        // to 16 bits could overflow.
        samples[10] = 1f;
        samples[11] = -1f;
        var cache = new ClipCache(dir);
        cache.Store(new AudioClip("Song", 44100, 1, samples));
        var back = cache.TryLoad("Song")!;
        Assert.Equal((44100, 1, samples.Length), (back.SampleRate, back.Channels, back.Samples.Length));
        // The allowance is slightly more than one 16-bit step, 1/32767.
        for (int i = 0; i < samples.Length; i++) Assert.True(MathF.Abs(samples[i] - back.Samples[i]) <= 1f / 32000f, $"sample {i}");
        Assert.Null(cache.TryLoad("Other"));
    }

    [Fact]
    public void A_truncated_clip_file_is_ignored_and_reported()
    {
        var cache = new ClipCache(dir);
        cache.Store(new AudioClip("Song", 22050, 1, new float[4000]));
        var file = Directory.GetFiles(dir).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..20]);
        Assert.Null(cache.TryLoad("Song"));
        // A damaged file gives null like a missing one, but also leaves one problem to report.
        Assert.Single(cache.TakeProblems());
    }
}
