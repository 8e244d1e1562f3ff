/*
 * Compares the packaged PNG icon with a fresh painting and checks the headers of the ICO and ICNS
 * files beside it. ReadPng turns the file back into plain RGBA bytes, so the comparison is between
 * pixels and does not depend on how the file was compressed. The icons are read from the source
 * tree through RepositoryFiles.Root.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tetherfall.Content.Art;

namespace Tetherfall.Tests.Content;

/// <summary>The icon files the packages carry are the content kit's painting, not a stale copy.</summary>
public class GameIconTests
{
    private static string Packaging() => Path.Combine(RepositoryFiles.Root(), "src", "Tetherfall", "packaging");

    [Fact]
    public void The_packaged_icon_is_what_the_content_kit_paints_and_the_icon_files_hold_every_size()
    {
        var (width, height, pixels) = ReadPng(File.ReadAllBytes(Path.Combine(Packaging(), "tetherfall.png")));
        var painted = GameIconArt.Paint(256);
        // Equal sizes come first because the loop below uses one index for both pixel arrays.
        Assert.Equal((painted.Width, painted.Height), (width, height));
        int off = 0;
        for (int i = 0; i < pixels.Length; i++)
            if (Math.Abs(pixels[i] - painted.Pixels[i]) > 2) off++;
        // Differences of up to 2 are not counted. A 256 x 256 icon has 262144 channel values, so
        // at most 261 may be further off.
        Assert.True(off < pixels.Length / 1000, $"{off} channel values differ: run the bench's \"icons src/Tetherfall/packaging\"");

        var ico = File.ReadAllBytes(Path.Combine(Packaging(), "tetherfall.ico"));
        // The image count is at byte 4 of an ICO header. Sizes above 256 are left out, as an ICO
        // entry cannot state them.
        Assert.Equal(GameIconArt.Sizes.Count(s => s <= 256), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        var icns = File.ReadAllBytes(Path.Combine(Packaging(), "tetherfall.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // The length in an ICNS header covers the whole file, header included, so a truncated file
        // fails here.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
    }

    /// <summary>Reads an 8-bit RGBA PNG as the content kit writes it (one or more IDAT chunks, any row filter).</summary>
    private static (int Width, int Height, byte[] Pixels) ReadPng(byte[] file)
    {
        int at = 8, width = 0, height = 0;
        using var data = new MemoryStream();
        while (at < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            }
            else if (type == "IDAT") data.Write(body);
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing.
        data.Position = 0;
        using var z = new ZLibStream(data, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = width * 4;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = rows[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // The left (a), upper (b) and upper-left (c) bytes come from pixels already
                // decoded, so rows and bytes must be handled in order. Four bytes back is the same
                // channel of the previous pixel; neighbours outside the image count as 0.
                int a = x >= 4 ? pixels[y * stride + x - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= 4 && y > 0 ? pixels[(y - 1) * stride + x - 4] : 0;
                // Used by filter 4 (Paeth), which picks the neighbour nearest to a + b - c. With a
                // = 10, b = 20, c = 12 the target is 18 and b wins; ties go to a, then b.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => 0,
                };
                pixels[y * stride + x] = (byte)(rows[y * (stride + 1) + 1 + x] + predicted);
            }
        }
        return (width, height, pixels);
    }
}
