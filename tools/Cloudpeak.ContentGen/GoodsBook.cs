using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen;

/// <summary>
/// Collects the rows of data_goods from every subsystem. Icons are "kind_n" with n counted per
/// kind in the order the goods are added, so no two goods share a picture.
/// </summary>
public sealed class GoodsBook
{
    private readonly Dictionary<string, int> iconCounts = new();

    public Table Table { get; } = new("data_goods");

    public HashSet<long> Ids { get; } = new();

    public Row Add(long id, string name, string kind, long color, string desc,
        long sit = 0, long lev = 0, long star = 0, string? atts = null, string? resolve = null)
    {
        if (!Ids.Add(id))
        {
            throw new InvalidOperationException($"goods id {id} used twice");
        }

        iconCounts[kind] = iconCounts.GetValueOrDefault(kind) + 1;
        return Table.NewRow()
            .Add("id", id)
            .Add("name", name)
            .Add("icon", $"{kind}_{iconCounts[kind]}")
            .Add("sit", sit)
            .Add("color", color)
            .Add("lev", lev)
            .Add("star", star)
            .Add("fitList", Lists.Empty)
            .Add("atts", atts ?? Lists.Empty)
            .Add("resolve", resolve ?? Lists.Empty)
            .Add("desc", desc);
    }
}
