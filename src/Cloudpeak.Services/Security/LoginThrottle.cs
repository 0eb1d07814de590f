using System.Threading.RateLimiting;

namespace Cloudpeak.Services.Security;

/// <summary>
/// The limits on sign-in that need the request's body: tries per account name and new guests per
/// client address. The per-address limit on every sign-in runs before the body is read, in the
/// rate-limiting middleware.
/// </summary>
internal sealed class LoginThrottle : IDisposable
{
    private readonly PartitionedRateLimiter<string> perAccount;
    private readonly PartitionedRateLimiter<string> guestsPerAddress;

    public LoginThrottle(ServicesOptions options)
    {
        perAccount = Limiter(options.LoginsPerAccount);
        guestsPerAddress = Limiter(options.GuestAccountsPerAddress);
    }

    /// <summary>Takes one try for the account name; null when allowed, else how long to wait.</summary>
    public TimeSpan? TryAccount(string name) => Take(perAccount, name.ToUpperInvariant());

    /// <summary>Takes one new guest for the address; null when allowed, else how long to wait.</summary>
    public TimeSpan? TryNewGuest(string address) => Take(guestsPerAddress, address);

    public void Dispose()
    {
        perAccount.Dispose();
        guestsPerAddress.Dispose();
    }

    /// <summary>A fixed window per key, refusing at once rather than queueing.</summary>
    public static FixedWindowRateLimiterOptions WindowOf(Throttle throttle) => new()
    {
        PermitLimit = throttle.Permits,
        Window = throttle.Window,
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    private static PartitionedRateLimiter<string> Limiter(Throttle throttle) =>
        PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => WindowOf(throttle)));

    private static TimeSpan? Take(PartitionedRateLimiter<string> limiter, string key)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (lease.IsAcquired)
        {
            return null;
        }

        return lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : TimeSpan.FromSeconds(1);
    }
}
