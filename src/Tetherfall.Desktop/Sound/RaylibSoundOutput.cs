using Raylib_cs;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Desktop.Sound;

/// <summary>
/// Brings the sound device in line with the engine's voices once a frame. Without a sound device it logs one line
/// (the sound libraries' own error output is silenced while the device opens) and stays silent; the voices keep
/// their state either way. Every device call is made only while the device is
/// ready, since sound calls on a missing device crash the process.
/// </summary>
public sealed class RaylibSoundOutput : IFrameOutput, IDisposable
{
    private readonly AudioSystem audio;
    private readonly Log log;
    private readonly ClipBank bank;
    private readonly List<NativeVoice> mirrors = new();
    private readonly bool openedDevice;
    private bool ready;
    private bool disposed;

    public RaylibSoundOutput(EngineHost host)
    {
        audio = AudioSystem.Of(host);
        log = host.Log;
        bank = new ClipBank(log);
        if (!Raylib.IsAudioDeviceReady())
        {
            // the sound libraries' own complaints about a missing device would bury the one line below
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using (NativeErrorSilence.Begin()) Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            openedDevice = Raylib.IsAudioDeviceReady();
        }
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Line("No sound device: the game runs silent");
        host.Disposing += Dispose;
        host.Scenes.Loaded += _ => MirrorEveryVoice();
    }

    /// <summary>A device voice for every voice slot the scene just made, so play adds none.</summary>
    private void MirrorEveryVoice()
    {
        while (mirrors.Count < audio.Slots.Count) mirrors.Add(new NativeVoice());
    }

    /// <summary>Makes the output and adds it to the host's frame outputs.</summary>
    public static RaylibSoundOutput Attach(EngineHost host)
    {
        var output = new RaylibSoundOutput(host);
        host.Outputs.Add(output);
        return output;
    }

    public bool DeviceReady => ready;

    /// <summary>Native voices the device is sounding now (for diagnostics).</summary>
    public int SoundingVoices
    {
        get
        {
            if (!ready || disposed) return 0;
            int n = 0;
            foreach (var m in mirrors)
                if (m.IsSounding) n++;
            return n;
        }
    }

    public void Present()
    {
        if (!ready || disposed) return;
        if (!Raylib.IsAudioDeviceReady())
        {
            ready = false;
            log.Line("The sound device went away: the game runs silent");
            return;
        }
        double now = audio.Clock.UnscaledTime;
        var slots = audio.Slots;
        MirrorEveryVoice();
        for (int i = 0; i < slots.Count; i++) mirrors[i].Sync(slots[i], bank, now);
        bank.SweepIdle(now);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        bool device = Raylib.IsAudioDeviceReady();
        if (device)
        {
            double now = audio.Clock.UnscaledTime;
            foreach (var m in mirrors) m.Release(bank, now);
        }
        bank.Dispose();
        if (device && openedDevice) Raylib.CloseAudioDevice();
        mirrors.Clear();
        ready = false;
    }
}
