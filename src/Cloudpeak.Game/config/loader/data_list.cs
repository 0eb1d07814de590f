using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>A table read as a list of its rows in file order (row n is often level or day n).</summary>
public abstract class data_list<T, TRow> : data_base<T>
    where T : data_list<T, TRow>, new()
    where TRow : class, new()
{
    private readonly List<TRow> rows = new();

    /// <param name="resource">The table's resource name after "Config/".</param>
    protected data_list(string resource)
    {
        intConfig(resource);
    }

    public IReadOnlyList<TRow> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<TRow>(row));
}
