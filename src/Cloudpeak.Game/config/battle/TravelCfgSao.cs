namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_sao"/>.</summary>
public sealed class TravelCfgSao
{
    public long id { get; init; }

    public List<List<long>> award { get; init; } = new();

    public List<List<long>> random { get; init; } = new();
}
