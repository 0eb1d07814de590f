namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_sao"/>.</summary>
public sealed class TravelCfgSao
{
    [Refers(RefKind.Stage)]
    public long id { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();

    [Refers(RefKind.Chances)]
    public List<List<long>> random { get; init; } = new();
}
