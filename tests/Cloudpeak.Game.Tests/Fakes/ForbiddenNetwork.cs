using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>
/// An HTTP client and a store SDK that refuse every call: installed where a test proves that a path
/// (a purchase paid in vouchers) never reaches the network or the store platform. Each call is kept
/// as well as thrown, so a caller that swallows the exception is caught too.
/// </summary>
public sealed class ForbiddenNetwork : IHttpClient, IStorePlatform
{
    public List<string> Calls { get; } = new();

    /// <summary>Puts both in place of the test platform's HTTP client and store SDK.</summary>
    public static ForbiddenNetwork Install()
    {
        var network = new ForbiddenNetwork();
        Platform.Install(new PlatformServices { Http = network, Store = network });
        return network;
    }

    public void Get(string url, Action<HttpResult> done) => Refuse("GET " + url);

    public void PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, Action<HttpResult> done) => Refuse("POST " + url);

    public void Init(string clientId, string clientToken, StoreComplianceOptions options, Action<int, string> complianceHandler) => Refuse("store Init");

    public void Login(IReadOnlyList<string> scopes, Action<StoreResult<StoreAccount>> done) => Refuse("store Login");

    public void GetCurrentAccount(Action<StoreResult<StoreAccount?>> done) => Refuse("store GetCurrentAccount");

    public void StartCompliance(string userIdentifier) => Refuse("store StartCompliance");

    public void Logout() => Refuse("store Logout");

    public void ListArchives(Action<StoreResult<IReadOnlyList<StoreArchive>>> done) => Refuse("store ListArchives");

    public void CreateArchive(StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done) => Refuse("store CreateArchive");

    public void UpdateArchive(string uuid, StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt, Action<StoreResult<StoreArchive>> done) => Refuse("store UpdateArchive");

    public void ArchiveData(string uuid, string fileId, Action<StoreResult<byte[]>> done) => Refuse("store ArchiveData");

    private void Refuse(string call)
    {
        Calls.Add(call);
        throw new InvalidOperationException("A voucher purchase reached the network or the store platform: " + call);
    }
}
