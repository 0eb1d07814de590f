/*
 * Serves the cloud archive routes under the store prefix, each of which answers 401 without a
 * valid session. List, create and update look up the account first and pass its id to the archive
 * store, so the session and not the client says whose archives are meant; the download passes the
 * token itself. Create and update share ReadUploadAsync, which yields either an upload or a ready
 * error result, and both answer with the Describe view.
 */
using System.Text.Json;
using Cloudpeak.Services.Storage;

namespace Cloudpeak.Services.Endpoints;

/// <summary>
/// Cloud archives of the signed-in account: list, create, update and fetch data by uuid and file id.
/// Another account's archive answers exactly like one that does not exist.
/// </summary>
internal static class ArchiveEndpoints
{
    private const string Prefix = StoreEndpoints.Prefix + "/archives";

    public static void Map(WebApplication app, ServicesContext context)
    {
        app.MapGet(Prefix, async (HttpRequest request) =>
        {
            var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
            return account == null ? Replies.Unauthorized() : Results.Json(new { archives = (await context.Archives.ListAsync(account.Id).ConfigureAwait(false)).Select(Describe) });
        });

        app.MapPost(Prefix, async (HttpRequest request) =>
        {
            var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
            if (account == null)
            {
                return Replies.Unauthorized();
            }

            // The account is checked before the body is read, so a caller without a session cannot
            // make the server buffer and decode a large upload.
            var (upload, error) = await ReadUploadAsync(request, context).ConfigureAwait(false);
            if (error != null)
            {
                return error;
            }

            // Exactly one of upload and error is non-null, which is what makes the null-forgiving
            // access valid after the check above. A null result from the store means the account
            // has no room for another archive.
            var created = await context.Archives.CreateAsync(account.Id, upload!.Value.Metadata, upload.Value.Data).ConfigureAwait(false);
            return created == null
                ? Replies.Conflict("too_many_archives")
                : Results.Json(Describe(created), statusCode: StatusCodes.Status201Created);
        });

        app.MapPut(Prefix + "/{uuid}", async (string uuid, HttpRequest request) =>
        {
            var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
            if (account == null)
            {
                return Replies.Unauthorized();
            }

            var (upload, error) = await ReadUploadAsync(request, context).ConfigureAwait(false);
            if (error != null)
            {
                return error;
            }

            // The modification time goes along so that the store can tell a stale writer from a
            // current one; it is null when the client sent none. Outcomes other than Updated and
            // Stale become 404.
            var (outcome, updated) = await context.Archives.UpdateAsync(account.Id, uuid, upload!.Value.Metadata, upload.Value.Data, upload.Value.ModifiedAt).ConfigureAwait(false);
            return outcome switch
            {
                ArchiveUpdate.Updated => Results.Json(Describe(updated!)),
                ArchiveUpdate.Stale => Replies.Conflict("stale_archive"),
                _ => Replies.NotFound(),
            };
        });

        app.MapGet(Prefix + "/{uuid}/files/{fileId}", async (string uuid, string fileId, HttpRequest request) =>
        {
            var token = Auth.BearerToken(request);
            // The store answers both questions in one call: signedIn false means 401, while
            // signedIn with null data means 404. Without a token the store is not called.
            var (signedIn, data) = token == null ? (false, null) : await context.Archives.DataAsync(token, uuid, fileId).ConfigureAwait(false);
            if (!signedIn)
            {
                return Replies.Unauthorized();
            }

            return data == null ? Replies.NotFound() : Results.Bytes(data, "application/octet-stream");
        });
    }

    /// <summary>
    /// The property names are the JSON field names clients read. The data is left out; a client
    /// fetches it with the uuid and fileId given here.
    /// </summary>
    private static object Describe(ArchiveRecord archive) => new
    {
        uuid = archive.Uuid,
        fileId = archive.FileId,
        name = archive.Name,
        summary = archive.Summary,
        extra = archive.Extra,
        playtime = archive.Playtime,
        modifiedAt = archive.ModifiedAt,
    };

    /// <summary>
    /// An upload: metadata fields, the file as standard Base64 in "data", and optionally in
    /// "modifiedAt" the modification time the writer last saw, which an update must still match.
    /// </summary>
    private static async Task<((ArchiveMetadata Metadata, byte[] Data, long? ModifiedAt)? Upload, IResult? Error)> ReadUploadAsync(HttpRequest request, ServicesContext context)
    {
        var options = context.Options;
        // Base64 turns 3 bytes into 4 characters, so the limit is rounded up and given room for
        // the metadata: 3000 bytes encode to 4000 characters, and the formula allows 4004 plus
        // MaxSmallBodyBytes. The backstop in CloudpeakServices.Build repeats this formula, so
        // change both together.
        var limit = ((options.MaxArchiveBytes / 3) + 1) * 4 + options.MaxSmallBodyBytes;
        var (body, error) = await BoundedBody.ReadObjectAsync(request, limit).ConfigureAwait(false);
        if (error != null)
        {
            return (null, error);
        }

        var name = BoundedBody.String(body, "name");
        var summary = BoundedBody.String(body, "summary") ?? string.Empty;
        var extra = BoundedBody.String(body, "extra") ?? string.Empty;
        var encoded = BoundedBody.String(body, "data");
        // Only the name is required; a summary or extra that is missing or not a string has
        // already become empty text.
        if (name == null || name.Length is 0 or > 60 || summary.Length > 500 || extra.Length > 1000)
        {
            return (null, Replies.BadRequest("bad_metadata"));
        }

        long playtime = 0;
        // A missing playtime stays 0, but an explicit null or a fraction such as 1.5 is refused.
        // The kind is tested first because TryGetInt64 throws on a non-number.
        if (body.TryGetProperty("playtime", out var play) && (play.ValueKind != JsonValueKind.Number || !play.TryGetInt64(out playtime)))
        {
            return (null, Replies.BadRequest("bad_metadata"));
        }

        long? modifiedAt = null;
        // Unlike playtime, null here counts as absent.
        if (body.TryGetProperty("modifiedAt", out var seen) && seen.ValueKind != JsonValueKind.Null)
        {
            if (seen.ValueKind != JsonValueKind.Number || !seen.TryGetInt64(out var version))
            {
                return (null, Replies.BadRequest("bad_metadata"));
            }

            modifiedAt = version;
        }

        byte[] data;
        try
        {
            // Missing data throws the same exception as malformed Base64, so both end in bad_data.
            data = Convert.FromBase64String(encoded ?? throw new FormatException());
        }
        catch (FormatException)
        {
            return (null, Replies.BadRequest("bad_data"));
        }

        // The body limit alone is not exact: its spare room for metadata could hold extra data, so
        // the decoded length is checked too.
        if (data.Length > options.MaxArchiveBytes)
        {
            return (null, Replies.TooLarge());
        }

        return ((new ArchiveMetadata(name, summary, extra, playtime), data, modifiedAt), null);
    }
}
