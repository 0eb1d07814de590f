namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// The store platform's SDK: its account login (with its own login screen), the age-compliance
/// check (with its own age screen) and cloud archives. Every callback runs on the main thread.
/// </summary>
public interface IStorePlatform
{
    /// <summary>Initialises the SDK with the game's credentials; the compliance handler receives every result code.</summary>
    void Init(string clientId, string clientToken, StoreComplianceOptions options, Action<int, string> complianceHandler);

    /// <summary>Logs in with the scopes, showing the platform's login screen when it has to.</summary>
    void Login(IReadOnlyList<string> scopes, Action<StoreResult<StoreAccount>> done);

    /// <summary>The signed-in account; a success with null when nobody is signed in.</summary>
    void GetCurrentAccount(Action<StoreResult<StoreAccount?>> done);

    /// <summary>Starts the age check for the user; its result arrives through the compliance handler.</summary>
    void StartCompliance(string userIdentifier);

    void Logout();

    void ListArchives(Action<StoreResult<IReadOnlyList<StoreArchive>>> done);

    void CreateArchive(StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done);

    /// <summary>
    /// Replaces an archive's metadata and file. With <paramref name="seenModifiedAt"/> only the
    /// version last modified then is replaced: after another write it fails with <see cref="StoreResult{T}.StaleCode"/>.
    /// </summary>
    void UpdateArchive(string uuid, StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt, Action<StoreResult<StoreArchive>> done);

    void ArchiveData(string uuid, string fileId, Action<StoreResult<byte[]>> done);
}

/// <summary>How the compliance screens behave.</summary>
public sealed record StoreComplianceOptions(bool ShowSwitchAccount, bool UseAgeRange);

/// <summary>A store account: its union id identifies the player across the platform's games.</summary>
public sealed record StoreAccount(string UnionId, string OpenId, string Name, bool IsGuest);

/// <summary>One cloud archive as the platform lists it; the modification time is in Unix seconds.</summary>
public sealed record StoreArchive(string Uuid, string FileId, StoreArchiveMetadata Metadata, long ModifiedAt);

public sealed record StoreArchiveMetadata(string Name, string Summary, string Extra, long Playtime);

/// <summary>
/// The end of a store call: a value, the player's cancellation, or an SDK error with a numeric code.
/// </summary>
public sealed record StoreResult<T>(T Value, bool Cancelled, int ErrorCode, string ErrorMessage)
{
    /// <summary>The code of an archive update refused because another write came in first.</summary>
    public const int StaleCode = 409;

    public bool Succeeded => !Cancelled && ErrorCode == 0;

    public static StoreResult<T> Ok(T value) => new(value, false, 0, string.Empty);

    public static StoreResult<T> Cancel() => new(default!, true, 0, string.Empty);

    public static StoreResult<T> Error(int code, string message) => new(default!, false, code == 0 ? -1 : code, message);
}
