/*
 * Decodes the output of the PNG and WAV writers by hand and compares it with what went in. The PNG
 * test walks the chunks, checks their checksums with Crc, inflates the joined image data and
 * undoes the row filter. The WAV test reads header fields at their fixed offsets and then the
 * samples.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tetherfall.Content.Painting;
using Tetherfall.Content.Sound;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Tests.Content;

public class FileFormatTests
{
    [Fact]
    public void A_png_decodes_back_to_the_same_pixels()
    {
        var image = new Image(7, 5);
        var rng = new SeededRandom(3ul);
        for (int i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)rng.Range(0, 256);
        var png = PngWriter.Encode(image);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);

        // Walk the chunks, checking each CRC, and inflate the image data.
        int pos = 8;
        var idat = new MemoryStream();
        while (pos < png.Length)
        {
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, so the step is
            // 12 + len. The CRC covers type and data but not the length.
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + len));
            Assert.Equal(Crc(png.AsSpan(pos + 4, len + 4)), crc);
            if (type == "IDAT") idat.Write(png, pos + 8, len);
            pos += 12 + len;
        }
        using var z = new ZLibStream(new MemoryStream(idat.ToArray()), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = 7 * 4;
        var previous = new byte[stride];
        for (int y = 0; y < 5; y++)
        {
            // Each row starts with its filter byte; 2 means the bytes are differences from the row
            // above, which counts as zeros for the first row. The sum wraps: 250 above plus a
            // stored 10 gives 4.
            Assert.Equal(2, rows[y * (stride + 1)]);
            for (int i = 0; i < stride; i++)
            {
                byte v = (byte)(rows[y * (stride + 1) + 1 + i] + previous[i]);
                Assert.Equal(image.Pixels[y * stride + i], v);
                previous[i] = v;
            }
        }
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        // Bitwise CRC-32 with the reflected polynomial, the checksum PNG prescribes.
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320u : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }

    [Fact]
    public void A_wav_holds_the_clip_as_sixteen_bit_samples()
    {
        var clip = new AudioClip("t", 22050, 1, [0f, 0.5f, -1f, 1.5f]);
        var wav = WavWriter.Encode(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        short[] samples = [BitConverter.ToInt16(wav, 44), BitConverter.ToInt16(wav, 46), BitConverter.ToInt16(wav, 48), BitConverter.ToInt16(wav, 50)];
        // Full scale is 32767: 0.5 gives 16383.5 and rounds up, and 1.5 is clamped to 1.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, samples);
    }
}
