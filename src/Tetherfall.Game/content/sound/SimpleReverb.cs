/*
 * Turns a dry signal into its reverb tail, one sample per call. The four combs run side by side on
 * the input, and their average passes through the two all-pass stages in turn. Delay lines and
 * positions persist between calls, so each signal needs its own instance, fed in order.
 */
namespace Tetherfall.Content.Sound;

/// <summary>Four feedback combs into two all-passes (a classic small reverb), damped so tails stay soft.</summary>
public sealed class SimpleReverb
{
    private static readonly int[] CombMs = [29, 37, 41, 44];
    private static readonly int[] AllPassMs = [5, 2];

    private readonly float[][] combs;
    private readonly int[] combPos;
    private readonly float[] combLow;
    private readonly float[][] passes;
    private readonly int[] passPos;

    public SimpleReverb(int rate, float size = 1f)
    {
        // Size stretches only the combs. At 44100 Hz and size 1, 29 ms gives 1278 samples; the
        // floor of 1 keeps every line indexable.
        combs = CombMs.Select(ms => new float[Math.Max(1, (int)(ms * size * rate / 1000f))]).ToArray();
        combPos = new int[combs.Length];
        combLow = new float[combs.Length];
        passes = AllPassMs.Select(ms => new float[Math.Max(1, (int)(ms * rate / 1000f))]).ToArray();
        passPos = new int[passes.Length];
    }

    public float Feedback { get; init; } = 0.78f;

    public float Damping { get; init; } = 0.35f;

    public float Process(float input)
    {
        float sum = 0f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            float y = line[combPos[c]];
            combLow[c] = y * (1f - Damping) + combLow[c] * Damping;
            // Written after the read, so a sample returns one full line later. Feedback must stay
            // below 1 or the tail never dies.
            line[combPos[c]] = input + combLow[c] * Feedback;
            if (++combPos[c] == line.Length) combPos[c] = 0;
            sum += y;
        }
        float v = sum * 0.25f;
        for (int a = 0; a < passes.Length; a++)
        {
            var line = passes[a];
            float b = line[passPos[a]];
            line[passPos[a]] = v + b * 0.5f;
            v = b - v * 0.5f;
            if (++passPos[a] == line.Length) passPos[a] = 0;
        }
        return v;
    }
}
