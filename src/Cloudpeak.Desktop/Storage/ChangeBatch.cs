namespace Cloudpeak.Desktop.Storage;

/// <summary>
/// Changes handed from the game to the writer in one flush. A null value is a deletion; a
/// delete-all clears the table before the changes are applied. Once submitted, only the writer
/// touches a batch.
/// </summary>
internal sealed class ChangeBatch
{
    public ChangeBatch(bool deleteAll, Dictionary<string, string?> changes)
    {
        DeleteAll = deleteAll;
        Changes = changes;
    }

    public bool DeleteAll { get; private set; }

    public Dictionary<string, string?> Changes { get; private set; }

    public bool IsEmpty => !DeleteAll && Changes.Count == 0;

    /// <summary>Folds a later batch into this one so both commit in one transaction.</summary>
    public void Absorb(ChangeBatch later)
    {
        if (later.DeleteAll)
        {
            DeleteAll = true;
            Changes = later.Changes;
            return;
        }

        foreach (var (key, value) in later.Changes)
        {
            Changes[key] = value;
        }
    }
}
