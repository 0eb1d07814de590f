/*
 * Keeps drawn sprites on disk so that a later run can load them instead of drawing them again.
 * TryLoad and Store both find a sprite's file through PathOf, and Write and Read are the two
 * halves of one binary layout, so they must change together. A null from TryLoad means the caller
 * has to draw the sprite, whether the file was missing or rejected. I/O and access errors go to
 * the log instead of the caller, so a failing disk costs only redrawing. RemoveOtherVersions works
 * on the parent folder and needs no particular place in the order of calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Art;

/// <summary>
/// Generated sprites on disk, one file per sprite under a folder named for the generator version,
/// so a new version of the art never reads an old picture. A file holds a small header (size,
/// nine-slice border, the resource name, a checksum of the pixels) and the deflated pixels. A file
/// that fails any check is reported, deleted and drawn afresh by the caller.
/// </summary>
internal sealed class SpriteDiskCache
{
    /// <summary>
    /// Written little-endian, so the file starts with the bytes 43 50 41 53, which read as the four
    /// letters in order.
    /// </summary>
    private const uint Magic = 0x53415043; // "CPAS"
    private readonly string folder;
    private readonly Action<string> log;

    /// <summary>
    /// Parent of the version folders. RemoveOtherVersions deletes its subfolders except the current
    /// one, so nothing else should keep folders here.
    /// </summary>
    private readonly string root;

    public SpriteDiskCache(string cacheRoot, string version, Action<string> log)
    {
        root = Path.Combine(cacheRoot, "art");
        folder = Path.Combine(root, version);
        this.log = log;
    }

    /// <summary>Deletes the sprites of other generator versions: they will never be read again.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            // Enumerating a missing folder throws, and before the first store there may be none.
            if (!Directory.Exists(root))
            {
                return;
            }

            foreach (var old in Directory.EnumerateDirectories(root))
            {
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal))
                {
                    Directory.Delete(old, recursive: true);
                    log($"Art cache: removed the sprites of an older version ({old}).");
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The try surrounds the whole loop, so the first folder that cannot be deleted ends
            // the pass and the remaining ones wait for the next call.
            log($"Art cache: could not remove old versions ({e.Message}).");
        }
    }

    public string Folder => folder;

    /// <summary>
    /// The file of a resource name. Names come from data tables, so they are escaped into a plain
    /// file name: nothing in a name can reach outside the cache folder.
    /// </summary>
    public string PathOf(string name)
    {
        // For example, "ui/a b" becomes "ui~a%0020b". A literal '~' or '%' is itself escaped, to
        // %007E or %0025, so two different names never escape to the same text.
        var sb = new StringBuilder(name.Length + 8);
        foreach (var ch in name)
        {
            if (char.IsAsciiLetterOrDigit(ch) || ch is '_' or '-')
            {
                sb.Append(ch);
            }
            else if (ch == '/')
            {
                sb.Append('~');
            }
            else
            {
                sb.Append('%').Append(((int)ch).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        // A long name becomes 100 characters, a dash and 16 hex digits, 117 in all. The hash
        // covers the whole unescaped name, so names that share a long beginning still get
        // different files, and it is stable across runs, so the file is found again.
        var file = sb.Length <= 120 ? sb.ToString() : sb.ToString(0, 100) + "-" + ArtRandom.Hash(name).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
        return Path.Combine(folder, file + ".sprite");
    }

    public Sprite? TryLoad(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var sprite = Read(path, name);
            if (sprite != null)
            {
                return sprite;
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            log($"Art cache: cannot read {path} ({e.Message}); drawing it again.");
            TryDelete(path);
            return null;
        }

        log($"Art cache: {path} is damaged; drawing it again.");
        // Read has closed its stream by now; an open handle without delete sharing would block the
        // deletion on Windows.
        TryDelete(path);
        return null;
    }

    public void Store(Sprite sprite)
    {
        var path = PathOf(sprite.Name);
        // Process and thread ids keep simultaneous writers of one sprite off each other's
        // temporary file. It sits in the same folder as the target, so the move is a plain rename.
        var temp = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            // The block ends before the move because the file must be complete and closed by then.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream, sprite);
            }

            // Written aside and moved into place, so a reader never sees half a file.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Art cache: cannot write {path} ({e.Message}); the sprite is kept in memory only.");
            TryDelete(temp);
        }
    }

    private static void Write(Stream stream, Sprite sprite)
    {
        var nameBytes = Encoding.UTF8.GetBytes(sprite.Name);
        // Layout by offset: magic 0, width 4, height 8, border 12 to 27, name length 28, checksum
        // 32 to 39, pixel length 40. Read uses the same offsets.
        Span<byte> header = stackalloc byte[44];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], sprite.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], sprite.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], sprite.Border.Left);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], sprite.Border.Top);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], sprite.Border.Right);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sprite.Border.Bottom);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], nameBytes.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[32..], Checksum(sprite.Rgba));
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], sprite.Rgba.Length);
        stream.Write(header);
        stream.Write(nameBytes);
        // Disposing the deflater writes its last block, while leaveOpen leaves the stream for
        // Store to close.
        using var deflate = new DeflateStream(stream, CompressionLevel.Fastest, leaveOpen: true);
        deflate.Write(sprite.Rgba);
    }

    private static Sprite? Read(string path, string name)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        Span<byte> header = stackalloc byte[44];
        // A file shorter than the header gives a short count here, not an exception, and so is
        // rejected as damaged.
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) != header.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic)
        {
            return null;
        }

        var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var border = new SpriteBorder(
            BinaryPrimitives.ReadInt32LittleEndian(header[12..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[16..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[20..]),
            BinaryPrimitives.ReadInt32LittleEndian(header[24..]));
        var nameLength = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
        var checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(header[40..]);
        // Checked before anything is allocated from these numbers. The size limits are tested
        // first, so the product is at most 8192 * 8192 * 4 = 268,435,456 and cannot overflow an
        // int.
        if (width is <= 0 or > 8192 || height is <= 0 or > 8192 || length != width * height * 4 || nameLength is < 0 or > 4096)
        {
            return null;
        }

        var nameBytes = new byte[nameLength];
        // The stored name guards against two names sharing one shortened file name.
        if (stream.ReadAtLeast(nameBytes, nameLength, throwOnEndOfStream: false) != nameLength || Encoding.UTF8.GetString(nameBytes) != name)
        {
            return null;
        }

        var rgba = new byte[length];
        using (var deflate = new DeflateStream(stream, CompressionMode.Decompress))
        {
            // A deflate stream may hand out fewer bytes than asked, so this keeps reading until
            // the array is full or the data ends.
            if (deflate.ReadAtLeast(rgba, length, throwOnEndOfStream: false) != length)
            {
                return null;
            }
        }

        return Checksum(rgba) == checksum ? new Sprite(name, width, height, rgba, border) : null;
    }

    /// <summary>FNV-1a over the pixels, eight bytes at a time.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        var h = 14695981039346656037UL;
        // The cast drops an incomplete last word, which the second loop takes byte by byte: 12
        // bytes give one word, then bytes 8 to 11. Changing either step makes files already stored
        // fail their check.
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(data);
        foreach (var w in words)
        {
            h = (h ^ w) * 1099511628211UL;
        }

        for (var i = words.Length * 8; i < data.Length; i++)
        {
            h = (h ^ data[i]) * 1099511628211UL;
        }

        return h;
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Deleting a file that does not exist is no error, so Store can call this even if the
            // temporary file was never created.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file we cannot delete is simply overwritten by the next store.
        }
    }
}
