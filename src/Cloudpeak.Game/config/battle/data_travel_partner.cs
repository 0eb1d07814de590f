namespace Cloudpeak.Game.Config;

/// <summary>Heroes met on the travel road: each row covers the stages up to its id (list ascending).</summary>
public sealed class data_travel_partner : data_list<data_travel_partner, TravelCfgPartner>
{
    public data_travel_partner()
        : base("data_travelPartner")
    {
    }

    /// <summary>The first row whose id is at least the given one, or none.</summary>
    public TravelCfgPartner? GetCfg(long id)
    {
        foreach (var row in list)
        {
            if (row.id >= id)
            {
                return row;
            }
        }

        return null;
    }
}
