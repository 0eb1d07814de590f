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
        if (!AnswerAtOnce)
        {
            Logins.Add(done);
            return;
        }

        SignedIn = !CancelLogins;
        done(CancelLogins ? StoreResult<StoreAccount>.Cancel() : StoreResult<StoreAccount>.Ok(Player));
    }

    public void GetCurrentAccount(Action<StoreResult<StoreAccount?>> done)
    {
        if (!AnswerAtOnce)
        {
            AccountRequests.Add(done);
            return;
        }

        done(StoreResult<StoreAccount?>.Ok(SignedIn ? Player : null));
    }

    public void StartCompliance(string userIdentifier) => ComplianceChecks.Add(userIdentifier);

    public void Logout() => LogoutCount++;

    /// <summary>Finishes the latest login with the player signed in, answers the account request and reports <paramref name="code"/>.</summary>
    public void PassLoginWith(int code)
    {
        Logins[^1](StoreResult<StoreAccount>.Ok(Player));
        AccountRequests[^1](StoreResult<StoreAccount?>.Ok(Player));
        ComplianceHandler!(code, "result " + code);
    }

    /// <summary>
    /// Answer account and login requests at once with <see cref="Player"/> signed in (or, with
    /// <see cref="CancelLogins"/>, cancel logins), instead of recording them for the test to finish.
    /// </summary>
    public bool AnswerAtOnce { get; set; }

    public bool SignedIn { get; set; }

    public bool CancelLogins { get; set; }

    /// <summary>The account's archives, first one first; their times come from <see cref="Clock"/>.</summary>
    public List<(StoreArchive Archive, byte[] Data)> Archives { get; } = new();

    public Func<long> Clock { get; set; } = () => 0;

    /// <summary>While set, archive calls wait in <see cref="Held"/> until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    public List<Action> Held { get; } = new();

    /// <summary>When set, the next archive call fails with this code.</summary>
    public int? FailNext { get; set; }

    public int Uploads { get; private set; }

    /// <summary>Answers the calls waiting now; calls they make wait for the next release.</summary>
    public void Release()
    {
        var waiting = Held.ToList();
        Held.Clear();
        foreach (var next in waiting)
        {
            next();
        }
    }

    /// <summary>Answers every call until none waits.</summary>
    public void ReleaseAll()
    {
        while (Held.Count > 0)
        {
            Release();
        }
    }

    /// <summary>Puts a copy into the cloud as another device would have, modified at <paramref name="modifiedAt"/>.</summary>
    public StoreArchive Put(byte[] data, long modifiedAt, long playtime = 9)
    {
        var archive = new StoreArchive("uuid-1", "file-" + Archives.Count + "-" + modifiedAt, new StoreArchiveMetadata("clanGameData", "云存档", "云存档", playtime), modifiedAt);
        Archives.Clear();
        Archives.Add((archive, data));
        return archive;
    }

    public void ListArchives(Action<StoreResult<IReadOnlyList<StoreArchive>>> done) =>
        Answer(done, () => StoreResult<IReadOnlyList<StoreArchive>>.Ok(Archives.Select(a => a.Archive).ToList()));

    public void CreateArchive(StoreArchiveMetadata metadata, byte[] file, Action<StoreResult<StoreArchive>> done) =>
        Answer(done, () =>
        {
            Uploads++;
            var archive = new StoreArchive("uuid-" + (Archives.Count + 1), "file-new", metadata, Clock());
            Archives.Add((archive, file));
            return StoreResult<StoreArchive>.Ok(archive);
        });

    public void UpdateArchive(string uuid, StoreArchiveMetadata metadata, byte[] file, long? seenModifiedAt, Action<StoreResult<StoreArchive>> done) =>
        Answer(done, () =>
        {
            var index = Archives.FindIndex(a => a.Archive.Uuid == uuid);
            if (index < 0)
            {
                return StoreResult<StoreArchive>.Error(404, "not_found");
            }

            if (seenModifiedAt != null && seenModifiedAt != Archives[index].Archive.ModifiedAt)
            {
                return StoreResult<StoreArchive>.Error(409, "stale_archive");
            }

            Uploads++;
            var archive = new StoreArchive(uuid, "file-" + Uploads, metadata, Clock());
            Archives[index] = (archive, file);
            return StoreResult<StoreArchive>.Ok(archive);
        });

    public void ArchiveData(string uuid, string fileId, Action<StoreResult<byte[]>> done) =>
        Answer(done, () =>
        {
            var found = Archives.FirstOrDefault(a => a.Archive.Uuid == uuid && a.Archive.FileId == fileId);
            return found.Data == null ? StoreResult<byte[]>.Error(404, "not_found") : StoreResult<byte[]>.Ok(found.Data);
        });

    private void Answer<T>(Action<StoreResult<T>> done, Func<StoreResult<T>> result)
    {
        void Run()
        {
            if (FailNext is { } code)
            {
                FailNext = null;
                done(StoreResult<T>.Error(code, "网络连接失败"));
                return;
            }

            done(result());
        }

        if (Hold)
        {
            Held.Add(Run);
        }
        else
        {
            Run();
        }
    }
}
