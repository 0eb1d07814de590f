using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Heroes met on the travel road: each row covers the stages up to its id (rows ascending).</summary>
public sealed class data_travel_partner : data_base<data_travel_partner>
{
    private readonly List<TravelCfgPartner> rows = new();

    public data_travel_partner()
    {
        intConfig("data_travelPartner");
    }

    public IReadOnlyList<TravelCfgPartner> list => rows;

    /// <summary>The first row whose id is at least the given one, or none.</summary>
    public TravelCfgPartner? GetCfg(long id)
    {
        foreach (var row in rows)
        {
            if (row.id >= id)
            {
                return row;
            }
        }

        return null;
    }

    protected override void process(JsonElement row) => rows.Add(ParseRow<TravelCfgPartner>(row));
}
