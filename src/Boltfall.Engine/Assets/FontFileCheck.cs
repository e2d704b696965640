using System.Buffers.Binary;

namespace Boltfall.Engine.Assets;

/// <summary>
/// Checks that bytes are a single TrueType/OpenType face whose table directory lies within the file.
/// The font rasteriser reads tables without bounds checks, so a wrong or truncated file would crash the
/// process instead of failing to load.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>Throws an <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static void Check(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize)
        {
            throw new InvalidDataException("not a font file (too short).");
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version == 0x74746366) // "ttcf"
        {
            throw new InvalidDataException("a font collection (.ttc); extract one face into a .ttf or .otf file.");
        }
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
        {
            throw new InvalidDataException("not a TrueType or OpenType font.");
        }
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (HeaderSize + (tableCount * TableRecordSize) > data.Length)
        {
            throw new InvalidDataException("the font's table directory is cut off.");
        }
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(HeaderSize + (i * TableRecordSize), TableRecordSize);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                throw new InvalidDataException("the font is cut off: a table lies past its end.");
            }
            found.Add(System.Text.Encoding.ASCII.GetString(record[..4]));
        }
        var missing = RequiredTables.Where(t => !found.Contains(t)).ToArray();
        if (missing.Length > 0)
        {
            throw new InvalidDataException($"the font lacks the tables {string.Join(", ", missing)}.");
        }
    }
}
