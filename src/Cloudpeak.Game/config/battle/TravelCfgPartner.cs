namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_partner"/>.</summary>
public sealed class TravelCfgPartner
{
    public long id { get; set; }

    public List<long> list { get; set; } = new();
}
