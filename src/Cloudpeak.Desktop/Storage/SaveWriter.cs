namespace Cloudpeak.Desktop.Storage;

/// <summary>
/// The one background thread that commits flushed batches, oldest first, so that a flush costs the
/// frame no more than a queue push. Batches that pile up while a commit runs are folded into one
/// transaction; that keeps the on-disk state at a flush boundary and saves fsyncs when the game
/// flushes every frame.
/// </summary>
/// <remarks>
/// A commit that fails (disk full, device gone) keeps its changes and is tried again with the next
/// batch, or after a short pause, so nothing the game wrote is dropped while the disk recovers. The
/// writer never logs itself: the game's log belongs to the main thread, which collects the writer's
/// news with <see cref="TakeNews"/>.
/// </remarks>
internal sealed class SaveWriter
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly object databaseLock = new();
    private readonly Queue<ChangeBatch> queue = new();
    private readonly List<WriterNews> news = new();
    private readonly SaveDatabase database;
    private readonly Thread thread;

    private long submitted;
    private long settled;
    private bool stopping;
    private Exception? failure;

    // Owned by the writer thread: changes not yet committed.
    private ChangeBatch? carry;

    public SaveWriter(SaveDatabase database, string name)
    {
        this.database = database;
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>The error of the latest commit attempt, or null when it succeeded.</summary>
    public Exception? Failure
    {
        get
        {
            lock (gate)
            {
                return failure;
            }
        }
    }

    /// <summary>Queues a batch and returns its number; an empty batch asks for a retry of failed changes.</summary>
    public long Submit(ChangeBatch batch)
    {
        lock (gate)
        {
            queue.Enqueue(batch);
            submitted++;
            Monitor.PulseAll(gate);
            return submitted;
        }
    }

    /// <summary>The number of the latest batch handed over.</summary>
    public long LastSubmitted
    {
        get
        {
            lock (gate)
            {
                return submitted;
            }
        }
    }

    /// <summary>
    /// Blocks until the writer has tried to commit every batch up to <paramref name="batch"/>.
    /// Returns the error when that attempt failed.
    /// </summary>
    public Exception? WaitUntilSettled(long batch)
    {
        lock (gate)
        {
            while (settled < batch)
            {
                Monitor.Wait(gate);
            }

            return failure;
        }
    }

    public List<WriterNews> TakeNews()
    {
        lock (gate)
        {
            if (news.Count == 0)
            {
                return [];
            }

            var taken = new List<WriterNews>(news);
            news.Clear();
            return taken;
        }
    }

    /// <summary>Stops after the batches already queued have been tried, then closes the database.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }

        thread.Join();
    }

    /// <summary>Runs <paramref name="action"/> on the database between two commits (tests use it to fill the disk).</summary>
    internal void WithDatabase(Action<SaveDatabase> action)
    {
        lock (databaseLock)
        {
            action(database);
        }
    }

    private void Run()
    {
        try
        {
            while (TakeWork(out var batches, out var upTo))
            {
                foreach (var batch in batches)
                {
                    if (carry == null)
                    {
                        carry = batch;
                    }
                    else
                    {
                        carry.Absorb(batch);
                    }
                }

                var error = CommitCarry();
                Settle(upTo, error);
            }
        }
        finally
        {
            database.Dispose();
        }
    }

    private bool TakeWork(out List<ChangeBatch> batches, out long upTo)
    {
        lock (gate)
        {
            while (queue.Count == 0 && !stopping)
            {
                if (carry == null)
                {
                    Monitor.Wait(gate);
                }
                else if (!Monitor.Wait(gate, RetryDelay))
                {
                    break;
                }
            }

            if (queue.Count == 0 && stopping)
            {
                batches = [];
                upTo = settled;
                return false;
            }

            batches = new List<ChangeBatch>(queue);
            queue.Clear();
            upTo = submitted;
            return true;
        }
    }

    private Exception? CommitCarry()
    {
        if (carry == null || carry.IsEmpty)
        {
            carry = null;
            return null;
        }

        try
        {
            lock (databaseLock)
            {
                database.Commit(carry);
            }

            carry = null;
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private void Settle(long upTo, Exception? error)
    {
        lock (gate)
        {
            if (error != null && failure == null)
            {
                news.Add(new WriterNews(error, Recovered: false));
            }
            else if (error == null && failure != null)
            {
                news.Add(new WriterNews(null, Recovered: true));
            }

            failure = error;
            settled = Math.Max(settled, upTo);
            Monitor.PulseAll(gate);
        }
    }
}

/// <summary>A change in the writer's health for the main thread to log.</summary>
internal readonly record struct WriterNews(Exception? Error, bool Recovered);
