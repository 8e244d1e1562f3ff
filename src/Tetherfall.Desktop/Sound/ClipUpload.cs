namespace Tetherfall.Desktop.Sound;

/// <summary>What one clip became on the sound device: a sound for aliases, a WAV image for streams.</summary>
internal sealed unsafe class ClipUpload
{
    public Raylib_cs.Sound Sound;
    public bool HasSound;
    public bool SoundTried;

    public byte* Wav;
    public int WavLength;
    public bool WavTried;

    /// <summary>Native voices bound to this clip now.</summary>
    public int Users;

    /// <summary>Unscaled time at which the last user let go.</summary>
    public double LastUsed;

    /// <summary>Back to a fresh record (after its clip was unloaded), for another clip.</summary>
    public void Clear()
    {
        Sound = default;
        HasSound = SoundTried = WavTried = false;
        Wav = null;
        WavLength = 0;
        Users = 0;
        LastUsed = 0;
    }
}
