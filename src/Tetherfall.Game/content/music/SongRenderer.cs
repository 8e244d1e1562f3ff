using Tetherfall.Content.Sound;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Content.Music;

/// <summary>
/// Renders a plan: each instrument's notes into its own track (the notes in parallel), mixed in a fixed order with
/// the kick ducking the pads, a little room, and the loop's tail folded onto its start.
/// </summary>
public static class SongRenderer
{
    private const float Tail = 2.5f;

    private static readonly Dictionary<Instrument, float> Gains = new()
    {
        [Instrument.Kick] = 0.9f,
        [Instrument.Snare] = 0.5f,
        [Instrument.Clap] = 0.45f,
        [Instrument.HatClosed] = 0.16f,
        [Instrument.HatOpen] = 0.14f,
        [Instrument.Bass] = 0.5f,
        [Instrument.Pad] = 0.16f,
        [Instrument.Pluck] = 0.26f,
        [Instrument.Lead] = 0.2f,
        [Instrument.Bell] = 0.22f,
        [Instrument.Brass] = 0.18f,
    };

    public static AudioClip Render(SongPlan plan)
    {
        int rate = InstrumentVoice.Rate;
        int length = (int)(plan.Seconds * rate);
        int total = length + (int)(Tail * rate);
        var parts = Arranger.Arrange(plan);
        var order = parts.Keys.OrderBy(k => (int)k).ToArray();
        // One track at a time, mixed as soon as it is made (its notes are still made in parallel): holding every
        // track of every song being made at once was most of a first start's peak memory. The kick comes first
        // in the order, so its ducking is known before the tracks it ducks.
        var mix = new float[total];
        float[]? duck = null;
        for (int i = 0; i < order.Length; i++)
        {
            var t = RenderTrack(plan, order[i], parts[order[i]], total, rate);
            if (order[i] == Instrument.Kick) duck = Ducking(t, rate);
            float g = Gains[order[i]];
            bool ducked = duck != null && order[i] is Instrument.Pad or Instrument.Bass or Instrument.Pluck;
            for (int k = 0; k < total; k++) mix[k] += t[k] * g * (ducked ? duck![k] : 1f);
        }

        var room = new SimpleReverb(rate, 1.5f) { Feedback = 0.8f };
        for (int k = 0; k < total; k++) mix[k] += room.Process(mix[k]) * 0.18f;

        float[] output;
        if (plan.Loop)
        {
            // Whatever rings past the end sounds again over the start, as it would when the song repeats.
            output = new float[length];
            Array.Copy(mix, output, length);
            for (int k = length; k < total; k++) output[k - length] += mix[k];
        }
        else
        {
            output = mix;
            int fade = rate / 2;
            for (int k = 0; k < fade; k++) output[total - 1 - k] *= k / (float)fade;
        }
        if (plan.Loop) Synth.RemoveMean(output);
        else Synth.BlockDc(output, rate);
        Synth.Normalize(output, 0.8f);
        return new AudioClip(plan.Name, rate, 1, output);
    }

    private static float[] RenderTrack(SongPlan plan, Instrument instrument, List<NoteEvent> notes, int total, int rate)
    {
        var track = new float[total];
        // Drum hits and repeated notes sound the same each time: make each kind once, all kinds side by side
        // (a note's seed depends on its pitch and length only, so the order of making does not matter).
        ulong seed = Painting.SeededRandom.SeedOf($"{plan.Name}/{instrument}");
        var kinds = notes.Select(n => (n.Midi, n.Length)).Distinct().ToArray();
        var made = new float[kinds.Length][];
        Parallel.For(0, kinds.Length, k =>
            made[k] = InstrumentVoice.Render(instrument, kinds[k].Midi, kinds[k].Length * plan.StepSeconds, seed + (ulong)(kinds[k].Midi * 131 + kinds[k].Length)));
        var index = new Dictionary<(int, int), int>();
        for (int k = 0; k < kinds.Length; k++) index[kinds[k]] = k;
        foreach (var n in notes)
        {
            float at = n.Step * plan.StepSeconds + (n.Step % 2 == 1 ? plan.Swing * plan.StepSeconds : 0f);
            Synth.Add(track, made[index[(n.Midi, n.Length)]], n.Velocity, (int)(at * rate));
        }
        return track;
    }

    /// <summary>A gain that dips under each kick and recovers, so the low end breathes.</summary>
    private static float[] Ducking(float[] kick, int rate)
    {
        var g = new float[kick.Length];
        float env = 0f, release = MathF.Exp(-1f / (0.12f * rate));
        for (int k = 0; k < kick.Length; k++)
        {
            float v = MathF.Abs(kick[k]);
            env = v > env ? v : env * release;
            g[k] = 1f - 0.45f * MathF.Min(1f, env * 1.5f);
        }
        return g;
    }
}
