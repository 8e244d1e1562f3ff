/*
 * Serialises a clip into a caller-supplied buffer as a 44-byte header followed by its samples.
 * Callers size the buffer with EncodedLength, then call Encode, which throws before writing
 * anything if it is too short.
 */
using System.Buffers.Binary;

namespace Tetherfall.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file image, for backends that stream from encoded data.</summary>
public static class WavEncoding
{
    public const int HeaderBytes = 44;

    /// <summary>
    /// Counts whole frames at two bytes a sample: 100 stereo frames need 44 + 400 = 444 bytes. A
    /// trailing partial frame is left out.
    /// </summary>
    public static int EncodedLength(AudioClip clip) => HeaderBytes + clip.FrameCount * clip.Channels * 2;

    public static void Encode(AudioClip clip, Span<byte> destination)
    {
        int dataBytes = clip.FrameCount * clip.Channels * 2;
        if (destination.Length < HeaderBytes + dataBytes) throw new ArgumentException("destination too short", nameof(destination));
        var h = destination;
        "RIFF"u8.CopyTo(h);
        // The RIFF size excludes its own first 8 bytes, hence 44 - 8 = 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        var samples = clip.Pcm;
        int count = clip.FrameCount * clip.Channels;
        var data = destination[HeaderBytes..];
        for (int i = 0; i < count; i++) BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
    }
}
