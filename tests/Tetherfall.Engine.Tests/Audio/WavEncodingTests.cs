/*
 * Encodes a small stereo clip to WAV and reads the header fields and samples back at their byte
 * offsets, all little endian. The buffer is sized by EncodedLength before Encode fills it.
 */
using System.Buffers.Binary;
using System.Text;
using Tetherfall.Engine.Audio;

namespace Tetherfall.Engine.Tests.Audio;

public class WavEncodingTests
{
    [Fact]
    public void A_stereo_clip_becomes_a_16_bit_wav_image_with_clipped_samples()
    {
        var clip = new AudioClip("c", 22050, 2, [0f, 1f, -1f, 0.5f, 2f, float.NaN]);
        var bytes = new byte[WavEncoding.EncodedLength(clip)];
        WavEncoding.Encode(clip, bytes);

        // Six samples of two bytes follow the 44 byte header.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own eight byte preamble: 56 - 8 = 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 22050 frames of two channels at two bytes each.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Samples scale by 32767, so -1 gives -32767 and 0.5 gives 16383.5, rounded to 16384. The
        // 2 is clipped to full scale and NaN becomes 0.
        short[] expected = [0, 32767, -32767, 16384, 32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)));
    }
}
