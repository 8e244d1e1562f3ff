/*
 * Measures the samples that the synthesiser produces: peak level, silent ends, loop seams and the
 * low-pass filter. Most tests mix tones into a Synth and look at the finished clip; one takes the
 * helicopter clip from the shared library. A seam is judged against the clip's largest step
 * between neighbouring samples, because a jump from the last sample to the first is heard as a
 * click only when it stands out from the normal movement.
 */
using Tetherfall.Content;
using Tetherfall.Content.Sound;
using Tetherfall.Services;

namespace Tetherfall.Tests.Content;

public class SynthTests
{
    [Fact]
    public void Finish_normalises_to_the_peak_and_starts_and_ends_at_silence()
    {
        var s = new Synth(0.2f, 1ul);
        // Mixed in at three times its level, so Finish has to scale it down.
        s.Add(s.Tone(Wave.Square, 300f), 3f);
        var clip = s.Finish("t", 0.7f);
        Assert.Equal(0.7f, clip.Samples.Max(MathF.Abs), 3);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1], 3);
    }

    [Fact]
    public void A_loop_joins_its_end_to_its_start_without_a_jump()
    {
        // A tone that does not fit the loop a whole number of times would click at the seam without the blend.
        var s = new Synth(1.3f, 2ul);
        s.Add(s.Tone(Wave.Sine, 97.3f), 1f);
        s.Add(s.LowPass(s.Noise(), 300f), 0.5f);
        var clip = s.FinishLoop("loop", 0.3f);
        // The 0.3 s blend is taken out of the 1.3 s, leaving one second of samples, give or take
        // one for rounding.
        Assert.InRange(clip.Samples.Length, Synth.DefaultRate - 1, Synth.DefaultRate + 1);
        float largestStep = 0f;
        for (int i = 1; i < clip.Samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        float seam = MathF.Abs(clip.Samples[0] - clip.Samples[^1]);
        Assert.True(seam <= largestStep * 1.5f, $"seam step {seam} against largest step {largestStep}");
    }

    [Fact]
    public void The_helicopter_loop_has_no_click_at_its_seam()
    {
        var clip = SoundLibrary.Shared.Get(SoundNames.Helicopter)!;
        float largestStep = 0f;
        for (int i = 1; i < clip.Samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]));
        Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) <= largestStep);
        Assert.Equal(2f, clip.Length, 2);
    }

    [Fact]
    public void A_low_pass_quiets_what_lies_above_its_cutoff()
    {
        var s = new Synth(0.5f, 3ul);
        // Skips the first 2000 samples, where the filter is still settling.
        float Rms(float[] b) => MathF.Sqrt(b.Skip(2000).Average(v => v * v));
        float highBefore = Rms(s.Tone(Wave.Sine, 6000f));
        float high = Rms(s.LowPass(s.Tone(Wave.Sine, 6000f), 500f));
        float low = Rms(s.LowPass(s.Tone(Wave.Sine, 100f), 500f));
        Assert.True(high < highBefore * 0.05f, $"6 kHz through a 500 Hz low-pass kept {high / highBefore:P0}");
        // A full-scale sine has an RMS of about 0.707, so this allows a loss of some 15 percent.
        Assert.True(low > 0.6f, $"100 Hz lost too much: {low}");
    }
}
