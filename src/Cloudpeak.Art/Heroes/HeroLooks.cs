using System.Text.Json;

namespace Cloudpeak.Art;

/// <summary>Reads the element and school of every model number from the hero table.</summary>
public static class HeroLooks
{
    /// <summary>
    /// The looks by model from the hero table's JSON (rows with "model", "fetterId" and "type");
    /// the first row of a model wins. An unreadable table gives an empty map, and every model then
    /// falls back to the look derived from its number.
    /// </summary>
    public static IReadOnlyDictionary<int, HeroLook> FromTable(string? json, Action<string>? log = null)
    {
        var looks = new Dictionary<int, HeroLook>();
        if (string.IsNullOrEmpty(json))
        {
            return looks;
        }

        try
        {
            using var doc = JsonDocument.Parse(json);
            foreach (var row in doc.RootElement.EnumerateArray())
            {
                if (TryInt(row, "model", out var model) && TryInt(row, "fetterId", out var element) && TryInt(row, "type", out var school))
                {
                    looks.TryAdd(model % 1000, new HeroLook(element, school));
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log?.Invoke($"Art: the hero table could not be read for hero looks ({e.Message}).");
        }

        return looks;
    }

    private static bool TryInt(JsonElement row, string field, out int value)
    {
        value = 0;
        if (!row.TryGetProperty(field, out var v))
        {
            return false;
        }

        return v.ValueKind switch
        {
            JsonValueKind.Number => v.TryGetInt32(out value),
            JsonValueKind.String => int.TryParse(v.GetString(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value),
            _ => false,
        };
    }
}
