/*
 * Reads the bearer token from the Authorization header and resolves it to an account through the
 * session lookup, giving null both for an unusable header and for an unknown session.
 */
using Cloudpeak.Services.Storage;

namespace Cloudpeak.Services.Endpoints;

/// <summary>Finds the account of the request's bearer token; every store call but login goes through here.</summary>
internal static class Auth
{
    public static string? BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        if (!header.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        // An empty token or one over 128 characters counts as no token, so it never reaches the
        // session lookup.
        var token = header[prefix.Length..].Trim();
        return token.Length is > 0 and <= 128 ? token : null;
    }

    public static async Task<Account?> AccountAsync(HttpRequest request, ServicesContext context)
    {
        var token = BearerToken(request);
        return token == null ? null : await context.Accounts.OfSessionAsync(token).ConfigureAwait(false);
    }

    /// <summary>
    /// The public view of an account; one without a name is shown under a fixed fallback.
    /// </summary>
    public static object Describe(Account account) => new
    {
        unionId = account.UnionId,
        openId = account.OpenId,
        name = account.Name ?? "游客",
        isGuest = account.IsGuest,
    };
}
