/*
 * Checks that SqlitePreferenceStore keeps its in-memory view and its file in step through writes,
 * deletes, flushes, a full disk and closing. Most tests change a store inside a using block, let
 * it close, and compare folder.Reopen, which opens the file again and returns a snapshot. The
 * close matters, since a save that is still open cannot be opened a second time. Flush may be
 * called in quick succession, while FlushAndWait is used where the next step depends on the write
 * having been tried.
 */
namespace Cloudpeak.Desktop.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_survive_a_reopen_exactly_as_written()
    {
        // Each entry could break a careless write: an empty value, SQL inside a key, quotes, a NUL
        // that might cut the text short, and a value of 60,000 bytes in UTF-8.
        var tricky = new Dictionary<string, string>
        {
            ["userId"] = "48213907",
            ["empty"] = string.Empty,
            ["name"] = "云岫仙宗 · 外门",
            ["quote'; DROP TABLE prefs; --"] = "a'b\"c",
            ["bagList"] = "5-2,1001-10",
            ["long"] = new string('灵', 20_000),
            ["line"] = "first\nsecond\0third",
        };

        using (var store = folder.Open())
        {
            foreach (var (key, value) in tricky)
            {
                store.SetString(key, value);
            }

            store.FlushAndWait();
        }

        // Dictionaries are compared by content, so the order in which rows come back does not
        // matter.
        Assert.Equal(tricky, folder.Reopen());
    }

    [Fact]
    public void Reads_see_unflushed_writes_and_fall_back_to_the_default()
    {
        using var store = folder.Open();
        // Nothing here is flushed, so the answers below must reflect pending changes, including a
        // delete that follows a set of the same key.
        store.SetString("stone", "1250");
        store.DeleteKey("stone");
        store.SetString("drug", "7");

        Assert.Equal("0", store.GetString("stone", "0"));
        Assert.False(store.HasKey("stone"));
        Assert.Equal("7", store.GetString("drug", "0"));
        Assert.True(store.HasKey("drug"));

        store.DeleteAll();
        Assert.False(store.HasKey("drug"));
        Assert.Equal("x", store.GetString("drug", "x"));
    }

    [Fact]
    public void Unflushed_writes_are_committed_on_dispose_and_many_quick_flushes_all_land()
    {
        using (var store = folder.Open())
        {
            for (var i = 0; i < 500; i++)
            {
                // Overwritten on each pass, so the reopened save must hold the last value, 499,
                // even if several flushes were merged.
                store.SetString("counter", i.ToString());
                store.SetString("key" + i, "v" + i);
                store.Flush();
            }

            // No flush follows, so only closing the store can commit this value.
            store.SetString("late", "written after the last flush");
        }

        var saved = folder.Reopen();
        Assert.Equal("499", saved["counter"]);
        // 500 numbered keys plus counter and late.
        Assert.Equal(502, saved.Count);
        Assert.Equal("v250", saved["key250"]);
        Assert.Equal("written after the last flush", saved["late"]);
    }

    // Each step is "set k v", "del k", "all" (delete all) or "flush"; the store flushes once more at
    // the end. What is in memory at the end must be exactly what a reopen finds.
    [Theory]
    [InlineData("set a 1|set b 2|flush|all|set c 3", "c=3")]
    [InlineData("set a 1|all|set a 2", "a=2")]
    [InlineData("set a 1|flush|del a|set a 2", "a=2")]
    [InlineData("set a 1|flush|set a 2|del a", "")]
    [InlineData("set a 1|set b 2|flush|del a|del missing", "b=2")]
    [InlineData("set a 1|flush|all|flush|set b 2|flush|all|set c 3|del c", "")]
    [InlineData("set a 1|flush|all|set b 2|flush|set a 3", "a=3,b=2")]
    public void Deletes_and_delete_all_commit_in_order_with_the_writes(string script, string expected)
    {
        Dictionary<string, string> inMemory;
        using (var store = folder.Open())
        {
            // Traced for the last case: a=1 is committed, the delete-all removes it, b=2 is
            // committed, and a=3 is left to the final flush, giving a=3,b=2. Replaying the
            // delete-all after the later writes would lose b.
            foreach (var step in script.Split('|'))
            {
                var parts = step.Split(' ');
                switch (parts[0])
                {
                    case "set": store.SetString(parts[1], parts[2]); break;
                    case "del": store.DeleteKey(parts[1]); break;
                    case "all": store.DeleteAll(); break;
                    case "flush": store.Flush(); break;
                    // A misspelt step fails the test instead of being skipped.
                    default: throw new ArgumentException(step);
                }
            }

            store.FlushAndWait();
            inMemory = store.Snapshot();
        }

        var saved = folder.Reopen();
        // Sorted by key, so the expected text does not depend on row order.
        var text = string.Join(",", saved.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
        Assert.Equal(expected, text);
        Assert.Equal(inMemory, saved);
    }

    [Fact]
    public void The_file_is_one_self_contained_database_after_close()
    {
        using (var store = folder.Open())
        {
            store.SetString("a", "1");
            store.FlushAndWait();
            // Shows that a WAL really existed while the store was open; otherwise its absence
            // after closing would prove nothing.
            Assert.Contains("save.db-wal", folder.Files());
        }

        // The WAL is folded back in on close, so copying save.db alone copies the whole save.
        Assert.Equal(["save.db", "save.db.lock"], folder.Files());
    }

    [Fact]
    public void A_full_disk_keeps_the_changes_and_commits_them_once_there_is_room()
    {
        using (var store = folder.Open())
        {
            store.SetString("before", "1");
            store.FlushAndWait();

            // Stops the database from growing, which imitates a full disk. The 200,000-character
            // value cannot fit, and small, waiting in the same flush, must not be lost with it.
            store.LimitGrowthForTests(0);
            store.SetString("big", new string('x', 200_000));
            store.SetString("small", "2");
            store.FlushAndWait();

            // The failed flush does not throw; it is reported as one logged error, and reads still
            // return the unsaved value.
            var failure = Assert.Single(folder.Log.Errors);
            Assert.Contains("could not be written", failure);
            Assert.Contains(folder.SavePath, failure);
            Assert.Equal("2", store.GetString("small", "?"));

            // Nothing is set again after room is made, so this flush can only succeed by writing
            // the changes kept from the failed one.
            store.LimitGrowthForTests(10_000);
            store.FlushAndWait();
            Assert.Contains(folder.Log.Messages, m => m.Condition.Contains("written to") && m.Condition.Contains("again"));
        }

        var saved = folder.Reopen();
        Assert.Equal(["before", "big", "small"], saved.Keys.Order(StringComparer.Ordinal));
    }
}
