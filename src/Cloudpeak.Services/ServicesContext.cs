using Cloudpeak.Services.Storage;

namespace Cloudpeak.Services;

/// <summary>What every endpoint shares: the options and the database.</summary>
internal sealed class ServicesContext
{
    public ServicesContext(ServicesOptions options, ServicesDatabase database)
    {
        Options = options;
        Database = database;
        Accounts = new AccountStore(database, options);
        Sessions = new SessionStore(database, options);
        Archives = new ArchiveStore(database, options);
    }

    public ServicesOptions Options { get; }

    public ServicesDatabase Database { get; }

    public AccountStore Accounts { get; }

    public SessionStore Sessions { get; }

    public ArchiveStore Archives { get; }

    public long NowSeconds => Options.Clock.GetUtcNow().ToUnixTimeSeconds();
}
