/*
 * Checks that the regular and bold fonts and their licence lie in the output folder, and that each
 * font maps the characters the game needs. UnicodeCharacters reads the big-endian character map
 * straight from the font's bytes, so no font library is involved.
 */
using System.Buffers.Binary;
using Tetherfall.Content;

namespace Tetherfall.Tests.Content;

public class FontTests
{
    [Theory]
    [InlineData(GameFonts.RegularFile)]
    [InlineData(GameFonts.BoldFile)]
    public void The_shipped_fonts_have_every_letter_the_texts_need(string file)
    {
        var path = Path.Combine(GameFonts.Directory, file);
        Assert.True(File.Exists(path), $"{path} is not in the output");
        Assert.True(File.Exists(Path.Combine(GameFonts.Directory, "LICENSE-DejaVu.txt")));
        var font = File.ReadAllBytes(path);
        var mapped = UnicodeCharacters(font);
        foreach (char c in "AZaz09" + GameFonts.ExtraCharacters) Assert.Contains(c, mapped);
    }

    /// <summary>The characters of the font's Unicode (format 4) character map.</summary>
    private static HashSet<char> UnicodeCharacters(byte[] f)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(4));
        int cmap = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            // Table records are 16 bytes long and follow a 12-byte header; the table's file offset
            // sits 8 bytes into its record.
            if (System.Text.Encoding.ASCII.GetString(f, rec, 4) == "cmap") cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 8));
        }
        Assert.True(cmap >= 0, "no character map");
        int count = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(cmap + 2));
        var chars = new HashSet<char>();
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(rec + 4));
            // Subtables in other formats are skipped; several of format 4 merge into one set.
            if (BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(sub)) != 4) continue;
            // The field holds twice the segment count.
            int segs = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(sub + 6)) / 2;
            // The four arrays follow one another, with a 2-byte pad after the ends. With 3
            // segments they start at sub + 14, 22, 28 and 34.
            int ends = sub + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, offsets = deltas + segs * 2;
            for (int s = 0; s < segs; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(ends + s * 2));
                int start = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(starts + s * 2));
                int delta = BinaryPrimitives.ReadInt16BigEndian(f.AsSpan(deltas + s * 2));
                int offset = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(offsets + s * 2));
                // The closing segment ends at 0xFFFF, which is no character.
                for (int c = start; c <= end && c < 0xFFFF; c++)
                {
                    // With offset 0 the glyph is the code plus delta, modulo 65536: 65 with delta
                    // -29 gives 36. Otherwise the offset counts bytes from its own place in the
                    // array.
                    int glyph = offset == 0 ? (c + delta) & 0xFFFF
                        : BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(offsets + s * 2 + offset + (c - start) * 2));
                    // Glyph 0 is the missing-character box.
                    if (glyph != 0) chars.Add((char)c);
                }
            }
        }
        return chars;
    }
}
