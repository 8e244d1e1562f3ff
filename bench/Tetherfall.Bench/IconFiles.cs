using System.Buffers.Binary;
using Tetherfall.Content.Art;
using Tetherfall.Content.Painting;

namespace Tetherfall.Bench;

/// <summary>
/// "icons OUTDIR": writes the game's icon as the packages carry it, painted by the content kit: tetherfall.png
/// (256 pixels, for the Linux desktop entry and the window), tetherfall.ico (Windows: every size from 16 to 256,
/// each a PNG) and tetherfall.icns (macOS: 16 to 512, each a PNG). The packaging folder keeps what this writes.
/// </summary>
internal static class IconFiles
{
    public static int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine("usage: icons OUTDIR");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        var png = GameIconArt.Sizes.ToDictionary(s => s, s => PngWriter.Encode(GameIconArt.Paint(s)));
        File.WriteAllBytes(Path.Combine(args[0], "tetherfall.png"), png[256]);
        File.WriteAllBytes(Path.Combine(args[0], "tetherfall.ico"), Ico([.. GameIconArt.Sizes.Where(s => s <= 256).Select(s => (s, png[s]))]));
        File.WriteAllBytes(Path.Combine(args[0], "tetherfall.icns"), Icns(png));
        Console.WriteLine($"icons: {GameIconArt.Sizes.Length} sizes written to {args[0]}");
        return 0;
    }

    /// <summary>
    /// An icon directory: a 6-byte header (0, type 1, count), a 16-byte entry per image (width and height, 0 for 256;
    /// colours 0; planes 1; 32 bits; byte length; offset), then the PNG data.
    /// </summary>
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int offset = 6 + 16 * images.Count;
        using var file = new MemoryStream();
        Span<byte> head = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(head[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head[4..], (ushort)images.Count);
        file.Write(head);
        Span<byte> entry = stackalloc byte[16];
        foreach (var (size, data) in images)
        {
            entry.Clear();
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = entry[0];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)data.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            file.Write(entry);
            offset += data.Length;
        }
        foreach (var (_, data) in images) file.Write(data);
        return file.ToArray();
    }

    /// <summary>An Apple icon file: "icns" and the file length, then per image a type, its length (with the 8 header bytes) and the PNG.</summary>
    private static byte[] Icns(IReadOnlyDictionary<int, byte[]> png)
    {
        (string Type, int Size)[] kinds = [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];
        using var body = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        foreach (var (type, size) in kinds)
        {
            var data = png[size];
            body.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteUInt32BigEndian(length, (uint)(data.Length + 8));
            body.Write(length);
            body.Write(data);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        Span<byte> total = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(total, (uint)(body.Length + 8));
        file.Write(total);
        body.WriteTo(file);
        return file.ToArray();
    }
}
