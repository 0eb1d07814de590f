using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>
/// Rows kept as their object texts until first asked for; each is parsed at most once and then
/// served from the parsed rows.
/// </summary>
public sealed class LazyRows<TRow>
    where TRow : class, new()
{
    private readonly data_base table;
    private readonly Dictionary<long, ReadOnlyMemory<char>> texts;
    private readonly Dictionary<long, TRow> rows = new();

    public LazyRows(data_base table, Dictionary<long, ReadOnlyMemory<char>> texts)
    {
        this.table = table;
        this.texts = texts;
    }

    /// <summary>Every id of the table, parsed or not.</summary>
    public IReadOnlyList<long> Ids => [.. rows.Keys, .. texts.Keys];

    public int Count => rows.Count + texts.Count;

    /// <summary>Whether the table has the id, without parsing its row.</summary>
    public bool Contains(long id) => rows.ContainsKey(id) || texts.ContainsKey(id);

    public TRow? Get(long id)
    {
        if (rows.TryGetValue(id, out var row))
        {
            return row;
        }

        if (!texts.Remove(id, out var text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            row = table.ParseRow<TRow>(document.RootElement);
        }
        catch (JsonException e)
        {
            Cloudpeak.Game.PlatformApi.Platform.Log.LogError(
                $"配置表{table.TableName}的id {id}一行无法解析（{e.Message}）：{data_base.Shorten(text.Span)}");
            return null;
        }

        rows.Add(id, row);
        return row;
    }
}
