/*
 * Starts a child process that writes to a save, kills it, and then reads the save back to see what
 * survived. The child reports its progress as named output lines, and the tests measure the
 * reopened save against those reports. The child is killed and disposed before the folder is
 * reopened, and the same save file carries over from one round to the next.
 */
using Cloudpeak.StoreSoak;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Desktop.Tests.Storage;

public sealed class StoreKillTests : IDisposable
{
    private static readonly TimeSpan ChildTimeout = TimeSpan.FromSeconds(30);

    private readonly SaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_save_killed_at_random_moments_reopens_whole_with_its_last_batch()
    {
        var random = new Random();
        long lastSeen = 0;
        for (var round = 0; round < 4; round++)
        {
            long durable;
            using (var child = new StoreChild("soak", folder.SavePath))
            {
                var start = long.Parse(child.WaitForLine("start", ChildTimeout));
                Assert.Equal(lastSeen, start);
                child.WaitForLine("durable", ChildTimeout);
                Thread.Sleep(random.Next(20, 300));
                child.Kill();
                durable = long.Parse(child.LastLine("durable")!);
            }

            Assert.Equal("ok", IntegrityCheck());
            var (counter, problem) = SoakBatch.Check(folder.Reopen());
            Assert.True(problem == null, $"round {round}: {problem}");
            // The kill can land after a batch is stored but before its report is read, so a higher
            // counter is fine and only a lower one means loss.
            Assert.True(counter >= durable, $"round {round}: batch {durable} was reported durable, the save holds {counter}");
            lastSeen = counter;
        }
    }

    [Fact]
    public void Writes_after_the_last_flush_are_gone_after_a_kill_and_flushed_ones_stay()
    {
        using (var child = new StoreChild("unflushed", folder.SavePath))
        {
            child.WaitForLine("ready", ChildTimeout);
            child.Kill();
        }

        var saved = folder.Reopen();
        Assert.Equal("1", saved.GetValueOrDefault("kept"));
        Assert.False(saved.ContainsKey("lost"));
    }

    private string IntegrityCheck()
    {
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // into the reopen that follows.
        using var connection = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string)command.ExecuteScalar()!;
    }
}
