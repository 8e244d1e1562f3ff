using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Timing;

namespace Tetherfall.Engine.Audio;

/// <summary>
/// The sound state of one engine: its mixer and every live voice, each in a numbered slot so a sound output can
/// keep its own native voice per slot. Voices keep their state themselves, so play works the same with or
/// without a sound output.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource?> slots = new();
    private readonly Stack<int> freeSlots = new();

    public AudioSystem(GameClock clock)
    {
        Clock = clock;
        Mixer = new AudioMixer(this);
    }

    /// <summary>The audio system of an engine, made on first use.</summary>
    public static AudioSystem Of(EngineHost host) => host.GetOrAddShared(static h => new AudioSystem(h.Time));

    public GameClock Clock { get; }

    public AudioMixer Mixer { get; }

    /// <summary>Voice slots; a slot is null after its voice ended, until a new voice takes it.</summary>
    public IReadOnlyList<AudioSource?> Slots => slots;

    public int VoiceCount => slots.Count - freeSlots.Count;

    internal int Add(AudioSource voice)
    {
        if (freeSlots.Count > 0)
        {
            int i = freeSlots.Pop();
            slots[i] = voice;
            return i;
        }
        slots.Add(voice);
        return slots.Count - 1;
    }

    internal void Remove(AudioSource voice, int slot)
    {
        if (slot < 0 || slot >= slots.Count || slots[slot] != voice) return;
        slots[slot] = null;
        freeSlots.Push(slot);
    }

    internal void RateChanging(AudioMixerGroup group)
    {
        for (int i = 0; i < slots.Count; i++)
        {
            var v = slots[i];
            if (v?.OutputGroup != null && v.OutputGroup.IsWithin(group)) v.Rebase();
        }
    }
}
