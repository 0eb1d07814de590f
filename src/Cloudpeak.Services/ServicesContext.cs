/*
 * Builds the stores, the throttle and the replay guard once around one options object and one
 * database, so users of the same context share its counters and remembered numbers.
 */
using Cloudpeak.Services.Security;
using Cloudpeak.Services.Storage;

namespace Cloudpeak.Services;

/// <summary>What every endpoint shares: the options, the database and the throttles.</summary>
internal sealed class ServicesContext
{
    public ServicesContext(ServicesOptions options, ServicesDatabase database)
    {
        Options = options;
        Database = database;
        Accounts = new AccountStore(database, options);
        Sessions = new SessionStore(database, options);
        Archives = new ArchiveStore(database, options);
        LoginThrottle = new LoginThrottle(options);
        // The guard keeps the clock and window given here; replacing them in the options later
        // does not reach it, whereas NowSeconds reads the clock afresh.
        TimeReplays = new ReplayGuard(options.Clock, options.TimeRequestReplayWindow);
    }

    public ServicesOptions Options { get; }

    public ServicesDatabase Database { get; }

    public AccountStore Accounts { get; }

    public SessionStore Sessions { get; }

    public ArchiveStore Archives { get; }

    public LoginThrottle LoginThrottle { get; }

    public ReplayGuard TimeReplays { get; }

    public long NowSeconds => Options.Clock.GetUtcNow().ToUnixTimeSeconds();
}
