namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_sao"/>.</summary>
public sealed class TravelCfgSao
{
    public long id { get; set; }

    public List<List<long>> award { get; set; } = new();

    public List<List<long>> random { get; set; } = new();
}
