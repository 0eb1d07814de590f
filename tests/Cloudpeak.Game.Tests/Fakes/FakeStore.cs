using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>The store SDK as a test drives it: calls are recorded and finished by hand.</summary>
public sealed class FakeStore : IStorePlatform
{
    public static readonly StoreAccount Player = new("union-1", "open-1", "青云子", false);

    public int InitCount { get; private set; }

    public StoreComplianceOptions? Options { get; private set; }

    public Action<int, string>? ComplianceHandler { get; private set; }

    public List<Action<StoreResult<StoreAccount>>> Logins { get; } = new();

    public List<Action<StoreResult<StoreAccount?>>> AccountRequests { get; } = new();

    public List<string> ComplianceChecks { get; } = new();

    public int LogoutCount { get; private set; }

    public void Init(string clientId, string clientToken, StoreComplianceOptions options, Action<int, string> complianceHandler)
    {
        InitCount++;
        Options = options;
        ComplianceHandler = complianceHandler;
    }

    public void Login(IReadOnlyList<string> scopes, Action<StoreResult<StoreAccount>> done)
    {
        Assert.Equal(new[] { "public_profile" }, scopes);
        Logins.Add(done);
    }

    public void GetCurrentAccount(Action<StoreResult<StoreAccount?>> done) => AccountRequests.Add(done);

    public void StartCompliance(string userIdentifier) => ComplianceChecks.Add(userIdentifier);

    public void Logout() => LogoutCount++;

    /// <summary>Finishes the latest login with the player signed in, answers the account request and reports <paramref name="code"/>.</summary>
    public void PassLoginWith(int code)
    {
        Logins[^1](StoreResult<StoreAccount>.Ok(Player));
        AccountRequests[^1](StoreResult<StoreAccount?>.Ok(Player));
        ComplianceHandler!(code, "result " + code);
    }

    public void ListArchives(Action<StoreResult<IReadOnlyList<StoreArchive>>> done) => throw new NotSupportedException();

    public void CreateArchive(StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done) => throw new NotSupportedException();

    public void UpdateArchive(string uuid, StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done) => throw new NotSupportedException();

    public void ArchiveData(string uuid, string fileId, Action<StoreResult<byte[]>> done) => throw new NotSupportedException();
}
