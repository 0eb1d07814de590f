/*
 * Checks what SqlitePreferenceStore does when the path it is given cannot simply be opened as a
 * save. A damaged database is renamed aside and a new one started; a save in use, a folder or link
 * in its place, or a folder that refuses writes gives a typed failure instead. Each test gets its
 * own SaveFolder, because xunit builds a new class instance per case, and Dispose deletes it.
 * Tests that expect success go through folder.Open, which asserts it; tests that expect a refusal
 * call SqlitePreferenceStore.Open directly and inspect Failure.
 */
using Cloudpeak.Desktop.Storage;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Desktop.Tests.Storage;

public sealed class BadSaveFileTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These names must match the cases in MakeDamagedFile. An unknown name writes no file there,
    /// so its final read throws.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new() { "text", "header-then-junk", "damaged-page" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_moved_aside_untouched_and_a_new_save_starts(string damage)
    {
        // Read after the damage is done and before the store opens, so it is the exact content the
        // moved file must still have.
        var bytes = MakeDamagedFile(damage);

        // The block closes the store, which commits userId and releases the save before Reopen
        // below opens it again.
        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("userId"));
            store.SetString("userId", "1");
        }

        var aside = Assert.Single(Directory.GetFiles(folder.Path, "save.db.corrupt-*"));
        // The pattern ends right after the Z, so the first file moved aside in a given second must
        // carry no further suffix.
        Assert.Matches(@"save\.db\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(bytes, File.ReadAllBytes(aside));

        var line = Assert.Single(folder.Log.Errors);
        Assert.Contains(folder.SavePath, line);
        Assert.Contains(aside, line);

        Assert.Equal("1", folder.Reopen()["userId"]);
        // Still one file: the reopen accepted the new save as valid and moved nothing more aside.
        Assert.Single(Directory.GetFiles(folder.Path, "save.db.corrupt-*"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        // The two opens run back to back, so their timestamps, which only resolve to a second,
        // normally coincide and the second name has to differ in some other way.
        File.WriteAllText(folder.SavePath, "first damaged file, written long enough to be a page or so");
        folder.Open().Dispose();
        File.WriteAllText(folder.SavePath, "second damaged file, also not a database at all, not at all");
        folder.Open().Dispose();

        // Sorts the contents rather than the names, so the asserts do not depend on how the second
        // name is made unique.
        var asides = Directory.GetFiles(folder.Path, "save.db.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(2, asides.Length);
        Assert.StartsWith("first", asides[0]);
        Assert.StartsWith("second", asides[1]);
    }

    [Fact]
    public void The_second_copy_message_breaks_only_after_its_punctuation()
    {
        // Held open for the whole test, so the next open is refused and supplies the failure to
        // show.
        using var running = folder.Open();
        var second = SqlitePreferenceStore.Open(folder.SavePath, folder.Log);
        var host = new Cloudpeak.Engine.Hosting.HeadlessHost();
        Cloudpeak.Desktop.Hosting.StartFailureScreen.Show(host.Root, second.Failure!);
        host.RunFrame();

        var text = host.Find<Cloudpeak.Engine.Controls.Text>(Cloudpeak.Desktop.Hosting.StartFailureScreen.NodeName + "/messageTxt");
        // A laid-out line can consist of several runs, so they are joined before its last
        // character is checked.
        var lines = text.Layout.Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))).ToList();

        // With a single line the check below would prove nothing about where the text wraps.
        Assert.True(lines.Count > 1);
        Assert.All(lines, line => Assert.True(line.EndsWith('，') || line.EndsWith('。'), $"a line of the message ends in the middle of a phrase: \"{line}\""));
    }

    [Fact]
    public void A_save_held_by_another_running_copy_is_refused_and_left_alone()
    {
        using var running = folder.Open();
        running.SetString("stone", "1250");
        // Puts stone in the file before the second open, so there is committed data that the
        // refusal could harm.
        running.FlushAndWait();

        var second = SqlitePreferenceStore.Open(folder.SavePath, folder.Log);

        Assert.False(second.Succeeded);
        Assert.Equal(StoreFailureKind.AnotherInstanceRunning, second.Failure.Kind);
        Assert.Contains("another copy of the game is running", second.Failure.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(folder.SavePath, second.Failure.Message);
        Assert.Contains("另一个云岫仙宗正在运行", second.Failure.PlayerMessage);
        Assert.Empty(Directory.GetFiles(folder.Path, "*corrupt*"));

        // The first copy must still be able to write after the refusal. The explicit Dispose
        // commits this value and frees the save for Reopen; the using disposes the store a second
        // time at the end, so Dispose has to tolerate a repeat call.
        running.SetString("drug", "3");
        running.Dispose();
        var saved = folder.Reopen();
        Assert.Equal("1250", saved["stone"]);
        Assert.Equal("3", saved["drug"]);
    }

    [Fact]
    public void A_save_locked_by_another_program_through_sqlite_is_refused_not_moved()
    {
        // Closed before the holder opens, so only the lock taken through SQLite stands in the way
        // of the next open.
        using (var store = folder.Open())
        {
            store.SetString("stone", "1250");
        }

        // Without Pooling=False, disposing would return the connection to the pool with the file
        // still open, and the final Reopen could find it locked.
        using (var holder = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False"))
        {
            holder.Open();
            using var take = holder.CreateCommand();
            // In WAL mode BEGIN EXCLUSIVE alone still admits readers; the exclusive locking mode
            // keeps them out too. The transaction stays open until the connection is disposed.
            take.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
            take.ExecuteNonQuery();

            var refused = SqlitePreferenceStore.Open(folder.SavePath, folder.Log);

            Assert.False(refused.Succeeded);
            Assert.Equal(StoreFailureKind.AnotherInstanceRunning, refused.Failure.Kind);
            Assert.Empty(Directory.GetFiles(folder.Path, "*corrupt*"));
        }

        Assert.Equal("1250", folder.Reopen()["stone"]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_is_named_and_nothing_is_touched()
    {
        // A regular file where the parent folder is needed makes creating that folder fail for any
        // user, root included.
        var blocker = Path.Combine(folder.Path, "cloudpeak");
        File.WriteAllText(blocker, "a file where the folder should be");
        var savePath = Path.Combine(blocker, "save.db");

        var result = SqlitePreferenceStore.Open(savePath, folder.Log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.FolderNotWritable, result.Failure.Kind);
        Assert.Contains(blocker, result.Failure.Message);
        Assert.Contains(blocker, result.Failure.PlayerMessage);
        Assert.Contains(result.Failure.Message, folder.Log.Errors);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocker));
    }

    [Theory]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("dangling link", "which does not exist")]
    [InlineData("link to a folder", "is a folder, not a file")]
    public void Something_other_than_a_save_file_in_its_place_is_named_for_what_it_is_and_left_alone(string kind, string reason)
    {
        // Created only for the folder link. For the dangling link it stays missing, so the target
        // lacks even its parent folder.
        var elsewhere = Path.Combine(folder.Path, "elsewhere");
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(folder.SavePath);
                break;
            case "dangling link":
                File.CreateSymbolicLink(folder.SavePath, Path.Combine(elsewhere, "save.db"));
                break;
            default:
                Directory.CreateDirectory(elsewhere);
                File.CreateSymbolicLink(folder.SavePath, elsewhere);
                break;
        }

        var result = SqlitePreferenceStore.Open(folder.SavePath, folder.Log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.NotASaveFile, result.Failure.Kind);
        Assert.Contains(reason, result.Failure.Message);
        Assert.Contains(folder.SavePath, result.Failure.PlayerMessage);
        Assert.Contains(result.Failure.Message, folder.Log.Errors);

        // No lock file, no database, nothing written where the link points.
        Assert.All(Directory.GetFileSystemEntries(folder.Path), e => Assert.Contains(Path.GetFileName(e), new[] { "save.db", "elsewhere" }));
        // Passes when the link's target is missing or empty. The Exists check comes first because
        // enumerating a missing folder throws.
        Assert.False(Directory.Exists(elsewhere) && Directory.EnumerateFileSystemEntries(elsewhere).Any());
    }

    // Even root cannot make folders or files in these, so the refusal is real whoever runs the tests.
    [Theory]
    [InlineData("/sys/cloudpeak-store-test/save.db", "/sys/cloudpeak-store-test")]
    [InlineData("/proc/save.db", "/proc")]
    public void A_folder_that_refuses_writes_is_named(string savePath, string expectedFolder)
    {
        // In the /sys case the folder does not exist and cannot be created; in the /proc case it
        // exists but takes no new file. Both must give the same kind of failure.
        var result = SqlitePreferenceStore.Open(savePath, folder.Log);

        Assert.False(result.Succeeded);
        Assert.Equal(StoreFailureKind.FolderNotWritable, result.Failure.Kind);
        Assert.Contains(expectedFolder, result.Failure.Message);
    }

    /// <summary>
    /// Leaves a damaged file at SavePath and returns its bytes. The text case is 27 characters
    /// repeated 300 times, 8,100 bytes with no SQLite header; the other two start from a real save
    /// and overwrite part of it.
    /// </summary>
    private byte[] MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "text":
                File.WriteAllText(folder.SavePath, string.Concat(Enumerable.Repeat("userId#48213907@stone#1250@", 300)));
                break;

            case "header-then-junk":
            case "damaged-page":
                using (var store = folder.Open())
                {
                    // Enough rows to spread the database over many pages, so a third page exists
                    // to damage. Closing the store folds the WAL into save.db, which is the only
                    // file read below.
                    for (var i = 0; i < 3000; i++)
                    {
                        store.SetString($"partnerLev_{i}", (i * 7).ToString());
                    }
                }

                var file = File.ReadAllBytes(folder.SavePath);
                // SQLite keeps the page size as a big-endian 16-bit number at offset 16 of the
                // header. Bytes 0x10 and 0x00 give 4096, and the damaged page is then bytes 8192
                // to 12287.
                var pageSize = (file[16] << 8) | file[17];
                // The other case keeps just the 100-byte SQLite header, so the file still looks
                // like a database until its first page is read.
                var from = damage == "damaged-page" ? pageSize * 2 : 100;
                var length = damage == "damaged-page" ? pageSize : file.Length - 100;
                // A fixed seed gives the same junk on each run.
                var junk = new Random(7);
                for (var i = from; i < from + length; i++)
                {
                    file[i] = (byte)junk.Next(256);
                }

                File.WriteAllBytes(folder.SavePath, file);
                // Drops whatever building the save logged, so the test counts only what the later
                // open reports.
                folder.Log.Clear();
                break;
        }

        return File.ReadAllBytes(folder.SavePath);
    }
}
