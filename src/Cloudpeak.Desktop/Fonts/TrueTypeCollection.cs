/*
 * Works on the whole font file in memory, reading its big-endian fields by byte position.
 * FaceOffset turns a face index into the position of that face's table directory, and both the
 * name lookup and the extraction start from there. PreferredFace walks the faces through
 * FamilyName and yields an index, which ExtractFace accepts to build a new file from that face's
 * tables. A plain font passes through the same calls as a single face at offset 0. No state is
 * kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace Cloudpeak.Desktop.Fonts;

/// <summary>
/// Reads TrueType/OpenType collections (.ttc): lists their faces and copies one face out as a
/// stand-alone font file, which is what the rasterizer loads.
/// </summary>
internal static class TrueTypeCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>
    /// The length test comes first, so the tag at byte 0 and the face count at byte 8 can both be
    /// read from a file that passes.
    /// </summary>
    public static bool IsCollection(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(data) == CollectionTag;

    /// <summary>The number of faces; 1 for a plain font file.</summary>
    public static int FaceCount(byte[] data) =>
        IsCollection(data) ? checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8))) : 1;

    /// <summary>
    /// The face to use for Chinese text: the first whose family name marks it as Simplified
    /// Chinese (Noto/Source Han "SC", "GB", "CN"), else the first face.
    /// </summary>
    public static int PreferredFace(byte[] data)
    {
        var count = FaceCount(data);
        for (var i = 0; i < count; i++)
        {
            // A face without a readable family name gives null and is passed over.
            var family = FamilyName(data, FaceOffset(data, i));
            if (family != null && IsSimplifiedChinese(family))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>A stand-alone font file holding face <paramref name="index"/> (the data itself for a plain font).</summary>
    public static byte[] ExtractFace(byte[] data, int index)
    {
        // A plain font comes back as the same array, not a copy, and the index is not looked at.
        if (!IsCollection(data))
        {
            return data;
        }

        var face = FaceOffset(data, index);
        var span = data.AsSpan();
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
        // A 12-byte header plus 16 bytes per table record: 10 tables give 172, which is where the
        // first table lands in the output.
        var headerLength = 12 + (16 * tableCount);
        var tables = new List<(int Record, int Offset, int Length)>();
        var total = headerLength;
        for (var t = 0; t < tableCount; t++)
        {
            var record = face + 12 + (16 * t);
            // Table offsets count from the start of the collection, not from the face, so they are
            // used without adding face.
            var offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]));
            var length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 12)..]));
            if (offset < 0 || length < 0 || offset + length > data.Length)
            {
                throw new InvalidDataException($"Table {t} of face {index} lies outside the file.");
            }

            tables.Add((record, offset, length));
            // Rounds up to a multiple of four: 5 becomes 8, and 8 stays 8.
            total += (length + 3) & ~3;
        }

        var output = new byte[total];
        // The directory is copied whole, so its offsets still point into the collection until the
        // loop below rewrites each one.
        span.Slice(face, headerLength).CopyTo(output);
        var position = headerLength;
        for (var t = 0; t < tables.Count; t++)
        {
            var (_, offset, length) = tables[t];
            span.Slice(offset, length).CopyTo(output.AsSpan(position));
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + (16 * t) + 8), (uint)position);
            // Must round exactly as the sum above did, or the tables would not fit the buffer. The
            // skipped padding bytes stay zero.
            position += (length + 3) & ~3;
        }

        return output;
    }

    /// <summary>The family name (name id 1) of the face whose table directory starts at <paramref name="face"/>.</summary>
    public static string? FamilyName(byte[] data, int face)
    {
        var span = data.AsSpan();
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
        for (var t = 0; t < tableCount; t++)
        {
            var record = face + 12 + (16 * t);
            if (Encoding.ASCII.GetString(span.Slice(record, 4)) != "name")
            {
                continue;
            }

            var name = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]);
            int count = BinaryPrimitives.ReadUInt16BigEndian(span[(name + 2)..]);
            // String offsets in the records are relative to this storage area, which is itself
            // relative to the name table.
            int strings = name + BinaryPrimitives.ReadUInt16BigEndian(span[(name + 4)..]);
            string? fallback = null;
            for (var r = 0; r < count; r++)
            {
                var entry = span[(name + 6 + (12 * r))..];
                int platform = BinaryPrimitives.ReadUInt16BigEndian(entry);
                int nameId = BinaryPrimitives.ReadUInt16BigEndian(entry[6..]);
                int length = BinaryPrimitives.ReadUInt16BigEndian(entry[8..]);
                int offset = BinaryPrimitives.ReadUInt16BigEndian(entry[10..]);
                if (nameId != 1 || strings + offset + length > data.Length)
                {
                    continue;
                }

                var bytes = span.Slice(strings + offset, length);
                // Platforms 3 (Windows) and 0 (Unicode) store big-endian UTF-16, and the first
                // such record wins whatever its language. Other platforms only supply a fallback.
                if (platform == 3 || platform == 0)
                {
                    return Encoding.BigEndianUnicode.GetString(bytes);
                }

                fallback ??= Encoding.Latin1.GetString(bytes);
            }

            return fallback;
        }

        return null;
    }

    /// <summary>
    /// The offset list follows the 12-byte header, four bytes a face, so face 2 is read at byte 20.
    /// </summary>
    private static int FaceOffset(byte[] data, int index)
    {
        if (!IsCollection(data))
        {
            return 0;
        }

        var count = FaceCount(data);
        if (index < 0 || index >= count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The collection has {count} faces.");
        }

        return checked((int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + (4 * index))));
    }

    private static bool IsSimplifiedChinese(string family)
    {
        // Matches whole words, case-sensitively: "Noto Sans CJK SC" passes, while the "SC" inside
        // a longer word does not.
        var words = family.Split([' ', '-', '_'], StringSplitOptions.RemoveEmptyEntries);
        return words.Any(w => w is "SC" or "GB" or "CN" or "Simplified") || family.Contains("简", StringComparison.Ordinal);
    }
}
