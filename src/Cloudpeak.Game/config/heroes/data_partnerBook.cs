using System.Text.Json;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Config;

/// <summary>The hero book: row n is book level n.</summary>
public sealed class data_partnerBook : data_base<data_partnerBook>
{
    private readonly List<PartnerBookCfg> rows = new();

    public data_partnerBook()
    {
        intConfig(nameof(data_partnerBook));
    }

    public IReadOnlyList<PartnerBookCfg> list => rows;

    /// <summary>The attributes of a book level; none at level 0 (or beyond the last row).</summary>
    /// <summary>The attributes of the hero book at the level the player has claimed.</summary>
    public List<List<long>> GetAtts() => GetAtts(PartnerModel.Instance.partnerBookLev);

    public List<List<long>> GetAtts(long bookLev) => RowOfLevel(rows, bookLev)?.atts ?? new List<List<long>>();

    protected override void process(JsonElement row) => rows.Add(ParseRow<PartnerBookCfg>(row));
}
