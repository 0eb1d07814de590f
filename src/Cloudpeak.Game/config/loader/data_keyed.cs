using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>
/// A table whose rows are held by one key of theirs ("id", "lev", "taskId"): every row of the
/// resource is read into <typeparamref name="TRow"/> and filed under its key; a second row with a key
/// already held is logged and dropped. The kept rows are also held in file order.
/// </summary>
public abstract class data_keyed<T, TRow> : data_base<T>
    where T : data_keyed<T, TRow>, new()
    where TRow : class, new()
{
    private readonly Dictionary<long, TRow> byKey = new();
    private readonly List<TRow> inFileOrder = new();
    private readonly Func<TRow, long> keyOf;

    /// <param name="resource">The table's resource name after "Config/".</param>
    /// <param name="keyOf">The row's key.</param>
    protected data_keyed(string resource, Func<TRow, long> keyOf)
    {
        this.keyOf = keyOf;
        intConfig(resource);
    }

    /// <summary>The rows by key.</summary>
    public IReadOnlyDictionary<long, TRow> cfgs => byKey;

    /// <summary>The kept rows in the order of the file.</summary>
    protected IReadOnlyList<TRow> InFileOrder => inFileOrder;

    protected override void process(JsonElement row) => Keep(ParseRow<TRow>(row));

    /// <summary>Files a row under its key; false (logged) when the key is already held.</summary>
    protected bool Keep(TRow cfg)
    {
        if (!AddUnique(byKey, keyOf(cfg), cfg))
        {
            return false;
        }

        inFileOrder.Add(cfg);
        return true;
    }
}
