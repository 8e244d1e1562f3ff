/*
 * Lays out a 44-byte header followed by the samples in memory, which Save then writes to disk in
 * one go, replacing an existing file.
 */
using Tetherfall.Engine.Audio;

namespace Tetherfall.Content.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file.</summary>
public static class WavWriter
{
    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            int dataBytes = clip.Pcm.Length * 2;
            w.Write("RIFF"u8);
            // Counts everything after this field: 36 header bytes plus data. One mono second at
            // 44100 Hz has 88200 data bytes, so 88236 is written.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)clip.Channels);
            w.Write(clip.SampleRate);
            w.Write(clip.SampleRate * clip.Channels * 2);
            w.Write((short)(clip.Channels * 2));
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (short v in clip.Pcm) w.Write(v);
        }
        return stream.ToArray();
    }

    public static void Save(AudioClip clip, string path) => File.WriteAllBytes(path, Encode(clip));
}
