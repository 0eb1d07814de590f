/*
 * Maps the login, account, log-out and compliance routes onto the account and session stores. A
 * login passes the per-address rate limit, the client check and the body checks, then a second
 * throttle for new guests and named accounts, before a session is opened. The token it returns is
 * the bearer token the other routes expect. The compliance check may store a declared age range,
 * then lets ComplianceRules turn the range and the current time into a code.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Cloudpeak.Services.Security;

namespace Cloudpeak.Services.Endpoints;

/// <summary>
/// The store platform's accounts: login (by name and password, or as a guest with a device key),
/// the current account, log-out and the age-compliance check. Only login goes without a token.
/// </summary>
internal static class StoreEndpoints
{
    public const string Prefix = "/store/v1";
    public const string ClientIdHeader = "X-Client-Id";
    public const string ClientTokenHeader = "X-Client-Token";
    public const string LoginPolicy = "login";

    private static readonly HashSet<string> KnownScopes = new(StringComparer.Ordinal) { "public_profile" };

    public static void Map(WebApplication app, ServicesContext context)
    {
        // The policy name must match the one registered in CloudpeakServices.Build, which counts
        // logins per remote address before this handler runs.
        app.MapPost(Prefix + "/login", (HttpRequest request) => Login(request, context)).RequireRateLimiting(LoginPolicy);

        app.MapGet(Prefix + "/account", async (HttpRequest request) =>
        {
            var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
            return account == null ? Replies.Unauthorized() : Results.Json(Auth.Describe(account));
        });

        app.MapPost(Prefix + "/logout", async (HttpRequest request) =>
        {
            var token = Auth.BearerToken(request);
            // Looking the session up first makes an unknown token answer 401 instead of a 204 that
            // suggests something was closed.
            if (token == null || await context.Sessions.AccountOfAsync(token).ConfigureAwait(false) == null)
            {
                return Replies.Unauthorized();
            }

            await context.Sessions.CloseAsync(token).ConfigureAwait(false);
            return Results.NoContent();
        });

        app.MapGet(Prefix + "/compliance", async (HttpRequest request) =>
        {
            var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
            // The range is null until one is stored, which tells the client that it still has to
            // ask the player.
            return account == null ? Replies.Unauthorized() : Results.Json(new { ageRange = account.AgeRange });
        });

        app.MapPost(Prefix + "/compliance", (HttpRequest request) => Compliance(request, context));
    }

    private static async Task<IResult> Login(HttpRequest request, ServicesContext context)
    {
        if (!ClientAllowed(request, context.Options))
        {
            return Replies.Forbidden("unknown_client");
        }

        var (body, error) = await BoundedBody.ReadObjectAsync(request, context.Options.MaxSmallBodyBytes).ConfigureAwait(false);
        if (error != null)
        {
            return error;
        }

        // The order matters: GetArrayLength and EnumerateArray throw on anything but an array. One
        // unknown scope refuses the whole login, and matching is case-sensitive.
        if (!body.TryGetProperty("scopes", out var scopes) || scopes.ValueKind != JsonValueKind.Array || scopes.GetArrayLength() == 0
            || scopes.EnumerateArray().Any(s => s.ValueKind != JsonValueKind.String || !KnownScopes.Contains(s.GetString()!)))
        {
            return Replies.BadRequest("bad_scopes");
        }

        // Stays null unless a new guest is created below, so the reply carries a key only when the
        // device has to store one.
        string? guestKey = null;
        Storage.Account? account;
        // Only the JSON literal true selects a guest login; any other value falls through to name
        // and password.
        if (body.TryGetProperty("guest", out var guest) && guest.ValueKind == JsonValueKind.True)
        {
            var presented = BoundedBody.String(body, "guestKey");
            if (presented != null)
            {
                account = await context.Accounts.FindGuestAsync(presented).ConfigureAwait(false);
                // An unknown key is refused rather than replaced by a new guest, so a client
                // notices that its old account was not found.
                if (account == null)
                {
                    return Replies.Unauthorized("unknown_guest");
                }
            }
            else
            {
                // Only creating a guest counts against this limit; returning with a known key
                // skips it. A non-null result is the time to wait.
                if (context.LoginThrottle.TryNewGuest(request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? string.Empty) is { } wait)
                {
                    return Replies.TooManyRequests(request.HttpContext.Response, wait);
                }

                guestKey = Tokens.NewSecret();
                account = await context.Accounts.CreateGuestAsync(guestKey).ConfigureAwait(false);
            }
        }
        else
        {
            var name = BoundedBody.String(body, "name")?.Trim();
            var password = BoundedBody.String(body, "password");
            // The length is counted after trimming, so twenty letters between blanks still pass.
            // The password below is not trimmed, as its blanks count.
            if (name == null || name.Length is 0 or > 20 || name.Any(char.IsControl))
            {
                return Replies.BadRequest("bad_name");
            }

            if (password == null || password.Length is < 6 or > 64)
            {
                return Replies.BadRequest("bad_password");
            }

            // Counted per name and before the password is checked, so failed guesses use up the
            // allowance too, whatever address they come from.
            if (context.LoginThrottle.TryAccount(name) is { } wait)
            {
                return Replies.TooManyRequests(request.HttpContext.Response, wait);
            }

            account = await context.Accounts.SignInNamedAsync(name, password).ConfigureAwait(false);
            if (account == null)
            {
                return Replies.Unauthorized("bad_credentials");
            }
        }

        var (token, expiresAt) = await context.Sessions.OpenAsync(account.Id).ConfigureAwait(false);
        return Results.Json(new { token, expiresAt, guestKey, account = Auth.Describe(account) });
    }

    private static async Task<IResult> Compliance(HttpRequest request, ServicesContext context)
    {
        var account = await Auth.AccountAsync(request, context).ConfigureAwait(false);
        if (account == null)
        {
            return Replies.Unauthorized();
        }

        var (body, error) = await BoundedBody.ReadObjectAsync(request, context.Options.MaxSmallBodyBytes).ConfigureAwait(false);
        if (error != null)
        {
            return error;
        }

        // The check is for the signed-in player only; naming another account is refused.
        if (BoundedBody.String(body, "userId") != account.UnionId)
        {
            return Replies.Forbidden("not_your_account");
        }

        // Starts from the stored range, which is used as it is when the request declares none or
        // sends null.
        var range = account.AgeRange;
        if (body.TryGetProperty("ageRange", out var given) && given.ValueKind != JsonValueKind.Null)
        {
            // The kind test comes first because TryGetInt32 throws on a non-number. IsDefined
            // admits 1 to 4, so 0 or 5 is refused.
            if (given.ValueKind != JsonValueKind.Number || !given.TryGetInt32(out var value) || !Enum.IsDefined((AgeRange)value))
            {
                return Replies.BadRequest("bad_age_range");
            }

            // A declared range can only be made stricter: a refused minor cannot pass by claiming to be older.
            range = await context.Accounts.DeclareAgeRangeAsync(account.Id, value).ConfigureAwait(false);
        }

        // Reached with null when no range is stored and none was declared; a decision needs one.
        if (range == null)
        {
            return Replies.Conflict("age_range_required");
        }

        // The server's clock decides, not the client's: a range of 2 on a Friday at 12:30 UTC is
        // 20:30 in China and gives 500, while 13:00 UTC gives 1100.
        var (code, message) = ComplianceRules.Decide((AgeRange)range.Value, context.Options.Clock.GetUtcNow());
        return Results.Json(new { code, message });
    }

    private static bool ClientAllowed(HttpRequest request, ServicesOptions options)
    {
        // An empty ClientId in the options switches the client check off.
        if (options.ClientId.Length == 0)
        {
            return true;
        }

        // A missing header reads as empty text and so fails the comparison with the configured id.
        return SameSecret(request.Headers[ClientIdHeader].ToString(), options.ClientId)
            && SameSecret(request.Headers[ClientTokenHeader].ToString(), options.ClientToken);
    }

    /// <summary>
    /// FixedTimeEquals returns at once when lengths differ; hashing both sides gives it 32 bytes
    /// each, so the time taken does not reveal the expected length through that shortcut.
    /// </summary>
    private static bool SameSecret(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(SHA256.HashData(Encoding.UTF8.GetBytes(given)), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));
}
