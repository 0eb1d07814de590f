using System.Globalization;
using System.Text.Json;

namespace Cloudpeak.Game.Online;

/// <summary>Reads the answers of the two time services. Each returns false when the answer is not of the expected shape.</summary>
public static class TimeAnswers
{
    /// <summary>
    /// The public stamp: {"data": {"t": "&lt;Unix milliseconds&gt;"}}. <paramref name="readable"/> is false when
    /// the text is not JSON of that shape; the result is false too when "t" is not a whole number of at least one second.
    /// </summary>
    public static bool TryReadPublic(string body, out long millis, out bool readable)
    {
        millis = 0;
        readable = false;
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object
                || !data.TryGetProperty("t", out var t))
            {
                return false;
            }

            readable = true;
            return TryStamp(t, out millis);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The game time server: {"code": "0000", "timeStamp": &lt;Unix milliseconds&gt;}. <paramref name="readable"/>
    /// is false when the text is not a JSON object; <paramref name="code"/> is empty when there is none.
    /// </summary>
    public static bool TryReadGame(string body, out string code, out long millis, out bool readable)
    {
        code = string.Empty;
        millis = 0;
        readable = false;
        try
        {
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            readable = true;
            if (root.TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.String)
            {
                code = c.GetString()!;
            }

            return root.TryGetProperty("timeStamp", out var stamp) && TryStamp(stamp, out millis);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A stamp may come as a JSON number or as a decimal string. One under a second is no time at all:
    // it would set the clock to 0, which means "no server time" and would ask again at once.
    private static bool TryStamp(JsonElement element, out long millis)
    {
        millis = 0;
        var parsed = element.ValueKind switch
        {
            JsonValueKind.Number => element.TryGetInt64(out millis),
            JsonValueKind.String => long.TryParse(element.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out millis),
            _ => false,
        };
        return parsed && millis >= 1000;
    }
}
