/*
 * Encode builds the whole PNG in memory and Save writes it to disk. The signature comes first,
 * then the IHDR, IDAT and IEND chunks in that order, each framed by WriteChunk with its length and
 * checksum. Pixels are taken as four bytes each, row after row without gaps.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Painting;

/// <summary>Writes an RGBA image as a PNG file (8-bit truecolour with alpha, one IDAT chunk).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Image image)
    {
        using var output = new MemoryStream();
        output.Write(Signature);

        // The last three bytes stay zero: standard compression, standard filtering, no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // The compressor must be disposed before raw is read, or the end of the stream would
            // be missing.
            using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            {
                int stride = image.Width * 4;
                var row = new byte[stride + 1];
                // Starts as zeros, which is what the format assumes above the first row.
                var previous = new byte[stride];
                for (int y = 0; y < image.Height; y++)
                {
                    // Filter "up": the difference to the row above, which packs flat art well.
                    var current = image.Pixels.AsSpan(y * stride, stride);
                    // Each row begins with its filter type; 2 means "up".
                    row[0] = 2;
                    // The difference wraps modulo 256, and the decoder's addition wraps back: 10 -
                    // 250 is stored as 16.
                    for (int i = 0; i < stride; i++) row[i + 1] = (byte)(current[i] - previous[i]);
                    z.Write(row);
                    current.CopyTo(previous);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Save(Image image, string path) => File.WriteAllBytes(path, Encode(image));

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum covers type and data but not the length. The running value passes from one
        // call to the next and is inverted only at the end.
        uint crc = Crc32(typeBytes, 0xFFFFFFFFu);
        crc = Crc32(data, crc) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        s.Write(four);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes, uint crc)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            // Handles one bit at a time, lowest first, with the reflected CRC-32 polynomial.
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return crc;
    }
}
