/*
 * Arrange walks the plan bar by bar, writing drums, bass, pad and arpeggio on a sixteen-step grid,
 * then makes a second pass over two-bar phrases for the lead. Both passes append through the local
 * Note function to one dictionary keyed by instrument, which SongRenderer turns into tracks. They
 * also share one seeded generator, bass first and melody after, so a plan gives the same notes
 * each time, but an extra random draw in the first pass changes the tune.
 */
using Tetherfall.Content.Painting;

namespace Tetherfall.Content.Music;

/// <summary>Turns a song plan into notes per instrument: grooves, bass line, pads, arpeggios and a melody built from motifs.</summary>
public static class Arranger
{
    public static Dictionary<Instrument, List<NoteEvent>> Arrange(SongPlan plan)
    {
        var parts = new Dictionary<Instrument, List<NoteEvent>>();
        void Note(Instrument i, int step, int length, int midi, float velocity)
        {
            // The list is made on an instrument's first note, so a silent instrument has no key
            // and gets no track.
            if (!parts.TryGetValue(i, out var list)) parts[i] = list = [];
            list.Add(new NoteEvent(step, length, midi, velocity));
        }

        var rng = new SeededRandom(plan.Seed * 1000003ul + 17ul);
        var motifs = new List<(int[] Starts, int[] Steps)>();
        for (int bar = 0; bar < plan.Bars; bar++)
        {
            int s0 = bar * 16;
            var chord = plan.Progression[bar % plan.Progression.Length];
            bool fill = plan.Has(bar, 'X');
            for (int st = 0; st < 16; st++)
            {
                bool inFill = fill && st >= 12;
                if (plan.Has(bar, 'K') && Hit(plan.KickPattern, st, out float kv) && !inFill) Note(Instrument.Kick, s0 + st, 1, 36, kv);
                if (plan.Has(bar, 'S') && !inFill && Hit(plan.SnarePattern, st, out float sv)) Note(plan.SnareSound, s0 + st, 1, 38, sv);
                // The fill rises over the last four steps: 0.5, 0.65, 0.8, 0.95. The kick and
                // snare patterns pause for it, while hats and bass carry on.
                if (inFill && plan.Has(bar, 'S')) Note(Instrument.Snare, s0 + st, 1, 38, 0.5f + 0.15f * (st - 12));
                if (plan.Has(bar, 'H') && Hit(plan.HatPattern, st, out float hv))
                    Note(st == 14 && bar % 2 == 1 ? Instrument.HatOpen : Instrument.HatClosed, s0 + st, 1, 42, hv * (st % 4 == 0 ? 1f : 0.7f));
                if (plan.Has(bar, 'B') && Hit(plan.BassPattern, st, out float bv))
                {
                    int root = plan.Key - 12 + chord.Root;
                    // The step is tested before the chance, so the generator is drawn on only for
                    // hits at steps 14 and 6.
                    int midi = st == 14 && rng.Chance(0.3f) ? root + 7 : st == 6 && rng.Chance(0.2f) ? root + 12 : root;
                    Note(Instrument.Bass, s0 + st, Gap(plan.BassPattern, st), midi, bv);
                }
            }
            if (plan.Has(bar, 'P'))
                foreach (int t in chord.Tones) Note(Instrument.Pad, s0, 16, plan.Key + t, 0.5f);
            if (plan.Has(bar, 'A'))
            {
                var tones = chord.Tones.Append(chord.Root + 12).ToArray();
                for (int st = 0, k = 0; st < 16; st += plan.ArpRate, k++)
                {
                    // Even bars climb the four tones, odd bars descend: k = 0, 1, 2, 3 gives 3, 2,
                    // 1, 0. Counting back from 15 keeps the index from going negative, as a bar
                    // holds at most 16 notes.
                    int idx = (bar % 2 == 0 ? k : tones.Length * 4 - 1 - k) % tones.Length;
                    Note(plan.ArpSound, s0 + st, plan.ArpRate, plan.Key + 12 + tones[idx], 0.55f + (st % 4 == 0 ? 0.2f : 0f));
                }
            }
        }

        // The melody: two-bar motifs in an A A' B A shape per eight bars.
        for (int bar = 0; bar < plan.Bars; bar += 2)
        {
            // Only the pair's first bar is asked for L; the motif then runs through the second bar
            // too.
            if (!plan.Has(bar, 'L')) continue;
            int phrase = (bar / 2) % 4;
            // Phrase 2 gets a fresh B motif each time; the other phrases share the song's first
            // motif.
            if (motifs.Count == 0 || phrase == 2) motifs.Add(Motif(rng));
            var motif = phrase == 2 ? motifs[^1] : motifs[0];
            Melody(plan, bar, motif, rng, variation: phrase == 1 || phrase == 3, (i, st, len, midi, v) => Note(i, st, len, midi, v));
        }
        return parts;
    }

    private static bool Hit(string pattern, int step, out float velocity)
    {
        // A pattern shorter than 16 steps repeats within the bar; an empty one would divide by
        // zero.
        char c = pattern[step % pattern.Length];
        velocity = c == 'o' ? 1f : c == 'x' ? 0.8f : c == '-' ? 0.45f : 0f;
        return velocity > 0f;
    }

    /// <summary>Steps until the pattern's next hit (the note's length).</summary>
    private static int Gap(string pattern, int step)
    {
        // The search wraps round the pattern, so the last hit lasts until the first hit of the
        // next pass.
        for (int k = 1; k <= 16; k++)
            if (pattern[(step + k) % pattern.Length] != '.') return k;
        return 16;
    }

    /// <summary>A two-bar motif: note starts (mostly on beats) and the scale steps between notes.</summary>
    private static (int[] Starts, int[] Steps) Motif(SeededRandom rng)
    {
        var starts = new List<int>();
        for (int st = 0; st < 32; st++)
        {
            float p = st % 8 == 0 ? 0.9f : st % 4 == 0 ? 0.6f : st % 2 == 0 ? 0.35f : 0.08f;
            if (st >= 28) p *= 0.3f; // breathe before the next phrase
            if (rng.Chance(p)) starts.Add(st);
        }
        // Step 0 is forced in, so a motif opens on the downbeat even when its 0.9 chance fails.
        if (starts.Count == 0 || starts[0] != 0) starts.Insert(0, 0);
        var steps = new int[starts.Count];
        for (int i = 0; i < steps.Length; i++) steps[i] = i == 0 ? rng.Range(0, 3) * 2 : rng.Pick(new[] { -2, -1, -1, 1, 1, 2, 0, 3, -3 });
        return (starts.ToArray(), steps);
    }

    private static void Melody(SongPlan plan, int bar, (int[] Starts, int[] Steps) motif, SeededRandom rng, bool variation, Action<Instrument, int, int, int, float> note)
    {
        int degree = 0;
        var (starts, steps) = motif;
        for (int i = 0; i < starts.Length; i++)
        {
            int st = starts[i];
            int next = i + 1 < starts.Length ? starts[i + 1] : 32;
            int b = bar + st / 16;
            // With an odd number of bars the last motif is cut at the song's end.
            if (b >= plan.Bars) break;
            var chord = plan.Progression[b % plan.Progression.Length];
            degree += steps[i];
            // The answering phrase bends a few notes, so repeats do not sound pasted.
            if (variation && i > 0 && rng.Chance(0.3f)) degree += rng.Chance(0.5f) ? 1 : -1;
            // The clamped degree carries over to the next note, so a bent note shifts the rest of
            // the phrase too.
            degree = Math.Clamp(degree, -2, 9);
            int midi = plan.Key + 12 + ScaleNote(plan.Scale, degree);
            // Strong beats land on a chord tone.
            if (st % 8 == 0) midi = NearestChordTone(plan.Key + 12, chord, midi);
            note(plan.LeadSound, bar * 16 + st, Math.Max(1, Math.Min(next - st, 6)), midi, st % 8 == 0 ? 0.85f : 0.65f);
        }
    }

    private static int ScaleNote(int[] scale, int degree)
    {
        // Floor keeps the index valid below the root: in a seven-note scale degree -1 gives octave
        // -1 and index 6, where integer division would give octave 0 and index -1.
        int octave = (int)MathF.Floor(degree / (float)scale.Length);
        int d = degree - octave * scale.Length;
        return scale[d] + 12 * octave;
    }

    private static int NearestChordTone(int baseMidi, Chord chord, int midi)
    {
        int best = midi, bestDist = int.MaxValue;
        for (int oct = -1; oct <= 2; oct++)
        {
            foreach (int t in chord.Tones)
            {
                int m = baseMidi + t + 12 * oct;
                int d = Math.Abs(m - midi);
                // On a tie the tone found first wins, which favours the lower octave.
                if (d < bestDist) { bestDist = d; best = m; }
            }
        }
        return best;
    }
}
