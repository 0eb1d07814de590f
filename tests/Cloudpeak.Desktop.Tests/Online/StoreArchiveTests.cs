/*
 * Follows one account through the store's cloud archives: refused before login, then create,
 * update, list and fetch, and refused again after logout. The calls answer through callbacks that
 * arrive while frames run, so Await turns each into a plain value and keeps the steps in order.
 * Answers are collected first and asserted together at the end.
 */
using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>The store platform's cloud archives as the game reaches them, against a real embedded server.</summary>
[Collection(OnlineCollection.Name)]
public sealed class StoreArchiveTests
{
    /// <summary>
    /// Starts the call, then runs frames until its callback has stored a result. Null stands for
    /// "no answer yet", which is why T must be a class.
    /// </summary>
    private static T Await<T>(OnlineRig rig, Action<Action<T>> call)
        where T : class
    {
        T? result = null;
        call(r => result = r);
        rig.RunUntil(() => result != null, "the store's answer");
        return result!;
    }

    [Fact]
    public async Task Archives_are_created_listed_updated_and_fetched_for_the_signed_in_account_only()
    {
        using var data = new TempFolder();
        using var rig = await OnlineRig.StartAsync(data);
        rig.Boot();
        var store = Game.PlatformApi.Platform.Store;
        var metadata = new StoreArchiveMetadata("clanGameData", "云存档", "云存档", 9);

        var before = Await<StoreResult<IReadOnlyList<StoreArchive>>>(rig, store.ListArchives);
        rig.RunUntil(() => rig.Shown("StoreLoginDialog/panel/loginBtn"), "the login screen");
        rig.Host.Find<InputField>("StoreLoginDialog/panel/nameInput").Text = "藏经阁";
        rig.Host.Find<InputField>("StoreLoginDialog/panel/passwordInput").Text = "secret-pass";
        rig.Host.Click("StoreLoginDialog/panel/loginBtn");
        // The age screen appearing is the sign that the login went through, so the archive calls
        // wait for it.
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog"), "the age screen");

        var created = Await<StoreResult<StoreArchive>>(rig, done => store.CreateArchive(metadata, new byte[] { 1, 2, 3 }, done));
        // Needs the Uuid and ModifiedAt from the creation; the answer carries the FileId of the
        // new content.
        var updated = Await<StoreResult<StoreArchive>>(rig, done => store.UpdateArchive(created.Value.Uuid, metadata with { Playtime = 10 }, new byte[] { 9 }, created.Value.ModifiedAt, done));
        var list = Await<StoreResult<IReadOnlyList<StoreArchive>>>(rig, store.ListArchives);
        var fetched = Await<StoreResult<byte[]>>(rig, done => store.ArchiveData(updated.Value.Uuid, updated.Value.FileId, done));
        // Asks for the content by the FileId from before the update, which no longer exists and
        // gives 404.
        var stale = Await<StoreResult<byte[]>>(rig, done => store.ArchiveData(created.Value.Uuid, created.Value.FileId, done));
        store.Logout();
        var afterLogout = Await<StoreResult<IReadOnlyList<StoreArchive>>>(rig, store.ListArchives);

        Assert.Equal(401, before.ErrorCode);
        Assert.True(created.Succeeded);
        var only = Assert.Single(list.Value);
        Assert.Equal(created.Value.Uuid, only.Uuid);
        Assert.Equal(metadata with { Playtime = 10 }, only.Metadata);
        // Unix seconds, with a minute allowed for a slow run and one second ahead for rounding.
        Assert.InRange(only.ModifiedAt, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
        Assert.Equal(new byte[] { 9 }, fetched.Value);
        Assert.Equal(404, stale.ErrorCode);
        Assert.Equal(401, afterLogout.ErrorCode);
    }
}
