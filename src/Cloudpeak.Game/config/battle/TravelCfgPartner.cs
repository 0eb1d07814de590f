namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_partner"/>.</summary>
public sealed class TravelCfgPartner
{
    public long id { get; init; }

    public List<long> list { get; init; } = new();
}
