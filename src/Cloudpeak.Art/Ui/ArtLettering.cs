using System.Text.Json;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// What the art needs to letter its pictures: the game's CJK font and the names written on title
/// plates. Without it the plates are drawn plain.
/// </summary>
public sealed class ArtLettering
{
    private readonly Lazy<SKTypeface?> typeface;

    public ArtLettering(string fontPath, int faceIndex, IReadOnlyDictionary<int, string> titleNames)
    {
        FontPath = fontPath;
        FaceIndex = faceIndex;
        TitleNames = titleNames;
        typeface = new Lazy<SKTypeface?>(() => SKTypeface.FromFile(fontPath, faceIndex));
    }

    public string FontPath { get; }

    public int FaceIndex { get; }

    public IReadOnlyDictionary<int, string> TitleNames { get; }

    /// <summary>The face, or null when the file cannot be read.</summary>
    internal SKTypeface? Typeface => typeface.Value;

    /// <summary>Changes whenever the font or a name changes, so the cache never shows stale lettering.</summary>
    internal ulong Signature
    {
        get
        {
            var text = FontPath + "|" + FaceIndex + "|" + string.Join("|", TitleNames.OrderBy(p => p.Key).Select(p => p.Key + "=" + p.Value));
            return ArtRandom.Hash(text);
        }
    }

    /// <summary>Title names by id from the title table's JSON ("id" and "name"); an unreadable table gives none.</summary>
    public static IReadOnlyDictionary<int, string> TitleNamesFromTable(string? json, Action<string>? log = null)
    {
        var names = new Dictionary<int, string>();
        if (string.IsNullOrEmpty(json))
        {
            return names;
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (row.TryGetProperty("id", out var id) && id.TryGetInt32(out var key) && row.TryGetProperty("name", out var name) && name.ValueKind == JsonValueKind.String)
                {
                    names.TryAdd(key, name.GetString()!);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log?.Invoke($"Art: the title table could not be read for title plates ({e.Message}).");
        }

        return names;
    }
}
