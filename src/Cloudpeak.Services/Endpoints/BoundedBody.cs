using System.Text.Json;

namespace Cloudpeak.Services.Endpoints;

/// <summary>Reads a request body up to a limit, so an oversized upload is refused before anything is stored.</summary>
internal static class BoundedBody
{
    /// <summary>The body's bytes, or null when it is larger than <paramref name="limit"/>.</summary>
    public static async Task<byte[]?> ReadAsync(HttpRequest request, int limit)
    {
        if (request.ContentLength > limit)
        {
            return null;
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, request.HttpContext.RequestAborted).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// The body as a JSON object; an error result when it is not declared as JSON (415), too large
    /// (413), or not a JSON object with readable text (400).
    /// </summary>
    public static async Task<(JsonElement Body, IResult? Error)> ReadObjectAsync(HttpRequest request, int limit)
    {
        if (!request.HasJsonContentType())
        {
            return (default, Replies.UnsupportedMediaType());
        }

        var bytes = await ReadAsync(request, limit).ConfigureAwait(false);
        if (bytes == null)
        {
            return (default, Replies.TooLarge());
        }

        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (default, Replies.BadRequest("body_not_object"));
            }

            if (!AllTextReadable(document.RootElement))
            {
                return (default, Replies.BadRequest("body_not_json"));
            }

            return (document.RootElement.Clone(), null);
        }
        catch (JsonException)
        {
            return (default, Replies.BadRequest("body_not_json"));
        }
    }

    /// <summary>
    /// False when a string or member name holds an escape that is no text, such as a lone
    /// surrogate ("\uD800"): the parser accepts it, but reading it would throw.
    /// </summary>
    private static bool AllTextReadable(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    _ = element.GetString();
                    return true;
                case JsonValueKind.Array:
                    return element.EnumerateArray().All(AllTextReadable);
                case JsonValueKind.Object:
                    return element.EnumerateObject().All(member => member.Name.Length >= 0 && AllTextReadable(member.Value));
                default:
                    return true;
            }
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>A string member, or null when it is missing or not a string.</summary>
    public static string? String(JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
