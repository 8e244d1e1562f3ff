using System.Runtime.InteropServices;
using Raylib_cs;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Diagnostics;

namespace Tetherfall.Desktop.Sound;

/// <summary>
/// Clips uploaded to the sound device, once each. Voices switch clips all the time, so a clip stays uploaded while
/// it is idle and goes only after half a minute without a user (a scene that ended leaves its clips behind). Its
/// records are made with the bank, so a clip first heard in play allocates nothing.
/// </summary>
internal sealed unsafe class ClipBank : IDisposable
{
    private const double IdleSeconds = 30.0;
    private const double SweepSeconds = 5.0;

    private const int ExpectedClips = 256;

    private readonly Dictionary<AudioClip, ClipUpload> uploads = new(ExpectedClips);
    private readonly List<AudioClip> evicted = new(ExpectedClips);
    private readonly Stack<ClipUpload> spare = new(ExpectedClips);
    private readonly Log log;
    private double nextSweep;

    public ClipBank(Log log)
    {
        this.log = log;
        for (int i = 0; i < ExpectedClips; i++) spare.Push(new ClipUpload());
    }

    public int Count => uploads.Count;

    public ClipUpload Acquire(AudioClip clip)
    {
        if (!uploads.TryGetValue(clip, out var upload))
        {
            upload = spare.Count > 0 ? spare.Pop() : new ClipUpload();
            uploads.Add(clip, upload);
        }
        upload.Users++;
        return upload;
    }

    public void Release(ClipUpload upload, double now)
    {
        upload.Users--;
        upload.LastUsed = now;
    }

    /// <summary>The clip as a device sound; false when it cannot be made (the device must be ready).</summary>
    public bool TryGetSound(AudioClip clip, ClipUpload upload, out Raylib_cs.Sound sound)
    {
        if (!upload.SoundTried)
        {
            upload.SoundTried = true;
            if (clip.FrameCount > 0 && Raylib.IsAudioDeviceReady())
            {
                fixed (short* data = clip.Pcm)
                {
                    var wave = new Wave
                    {
                        SampleCount = (uint)clip.FrameCount,
                        SampleRate = (uint)clip.SampleRate,
                        SampleSize = 16,
                        Channels = (uint)clip.Channels,
                        Data = data,
                    };
                    upload.Sound = Raylib.LoadSoundFromWave(wave);
                }
                upload.HasSound = Raylib.IsSoundValid(upload.Sound);
            }
            if (!upload.HasSound) log.Line($"Sound clip {clip.Name} could not be loaded");
        }
        sound = upload.Sound;
        return upload.HasSound;
    }

    /// <summary>The clip as a WAV image in native memory, which a music stream reads for as long as it lives.</summary>
    public bool TryGetWav(AudioClip clip, ClipUpload upload, out byte* wav, out int length)
    {
        if (!upload.WavTried)
        {
            upload.WavTried = true;
            if (clip.FrameCount > 0)
            {
                int n = WavEncoding.EncodedLength(clip);
                upload.Wav = (byte*)NativeMemory.Alloc((nuint)n);
                upload.WavLength = n;
                WavEncoding.Encode(clip, new Span<byte>(upload.Wav, n));
            }
        }
        wav = upload.Wav;
        length = upload.WavLength;
        return wav != null;
    }

    /// <summary>Unloads clips that nobody used for a while; cheap when there is nothing to do.</summary>
    public void SweepIdle(double now)
    {
        if (now < nextSweep) return;
        nextSweep = now + SweepSeconds;
        foreach (var (clip, upload) in uploads)
            if (upload.Users <= 0 && now - upload.LastUsed > IdleSeconds) evicted.Add(clip);
        for (int i = 0; i < evicted.Count; i++)
        {
            var upload = uploads[evicted[i]];
            Unload(upload);
            uploads.Remove(evicted[i]);
            upload.Clear();
            spare.Push(upload);
        }
        evicted.Clear();
    }

    private static void Unload(ClipUpload upload)
    {
        if (upload.HasSound && Raylib.IsAudioDeviceReady()) Raylib.UnloadSound(upload.Sound);
        upload.HasSound = false;
        if (upload.Wav != null) NativeMemory.Free(upload.Wav);
        upload.Wav = null;
    }

    public void Dispose()
    {
        foreach (var upload in uploads.Values) Unload(upload);
        uploads.Clear();
    }
}
