/*
 * Builds the JSON error results shared by the endpoints, each an object with a single "error"
 * member whose text clients can branch on.
 */
namespace Cloudpeak.Services.Endpoints;

/// <summary>The error answers of the store endpoints: a status and a short machine-readable reason.</summary>
internal static class Replies
{
    public static IResult BadRequest(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status400BadRequest);

    /// <summary>
    /// The default fits a missing or unknown session; login passes its own reasons.
    /// </summary>
    public static IResult Unauthorized(string error = "invalid_token") => Results.Json(new { error }, statusCode: StatusCodes.Status401Unauthorized);

    public static IResult Forbidden(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status403Forbidden);

    public static IResult NotFound() => Results.Json(new { error = "not_found" }, statusCode: StatusCodes.Status404NotFound);

    public static IResult Conflict(string error) => Results.Json(new { error }, statusCode: StatusCodes.Status409Conflict);

    /// <summary>
    /// Uses the same reason as the 400 for unparsable JSON, so only the status tells them apart.
    /// </summary>
    public static IResult UnsupportedMediaType() => Results.Json(new { error = "body_not_json" }, statusCode: StatusCodes.Status415UnsupportedMediaType);

    /// <summary>429 with Retry-After in whole seconds, rounded up.</summary>
    public static IResult TooManyRequests(HttpResponse response, TimeSpan wait)
    {
        // Set now because headers can no longer change once the result starts writing the body.
        response.Headers.RetryAfter = RetryAfterSeconds(wait);
        return Results.Json(new { error = "too_many_requests" }, statusCode: StatusCodes.Status429TooManyRequests);
    }

    /// <summary>
    /// 61.2 seconds becomes "62"; zero or less becomes "1", so a client is never told to retry at
    /// once.
    /// </summary>
    public static string RetryAfterSeconds(TimeSpan wait) =>
        Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IResult TooLarge() => Results.Json(new { error = "body_too_large" }, statusCode: StatusCodes.Status413PayloadTooLarge);
}
