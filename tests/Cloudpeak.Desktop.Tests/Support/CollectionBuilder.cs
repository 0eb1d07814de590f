/*
 * Joins complete font files into one collection by copying each font's table directory and then
 * its tables, and rewriting the table offsets to fit the new positions. The header is filled in a
 * separate array as each font's start becomes known, and copied over the reserved space at the
 * end.
 */
using System.Buffers.Binary;

namespace Cloudpeak.Desktop.Tests.Support;

/// <summary>Packs plain font files into one TrueType collection (.ttc), the way system CJK fonts ship.</summary>
internal static class CollectionBuilder
{
    public static byte[] Build(params byte[][] fonts)
    {
        // Twelve fixed bytes plus a four-byte offset per font, so two fonts need 20 bytes.
        var headerLength = 12 + (4 * fonts.Length);
        var output = new List<byte>(new byte[headerLength]);
        var header = new byte[headerLength];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x74746366);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), 1);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(8), (uint)fonts.Length);
        for (var f = 0; f < fonts.Length; f++)
        {
            var font = fonts[f];
            var start = output.Count;
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + (4 * f)), (uint)start);
            int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
            var directory = font.AsSpan(0, 12 + (16 * tableCount)).ToArray();
            output.AddRange(directory);
            for (var t = 0; t < tableCount; t++)
            {
                var record = 12 + (16 * t);
                var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
                var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
                var position = output.Count;
                output.AddRange(font.AsSpan(offset, length).ToArray());
                // Header and directory lengths are multiples of four, so padding each table keeps
                // the next table or directory aligned too.
                while (output.Count % 4 != 0)
                {
                    output.Add(0);
                }

                // Offsets in a collection count from the start of the whole file.
                var patched = new byte[4];
                BinaryPrimitives.WriteUInt32BigEndian(patched, (uint)position);
                for (var b = 0; b < 4; b++)
                {
                    // Bytes 8 to 11 of a 16-byte table record hold its offset; tag, checksum and
                    // length stay as copied.
                    output[start + record + 8 + b] = patched[b];
                }
            }
        }

        var bytes = output.ToArray();
        header.CopyTo(bytes, 0);
        return bytes;
    }
}
