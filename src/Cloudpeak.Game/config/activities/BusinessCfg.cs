namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_business"/>.</summary>
public sealed class BusinessCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();

    public string icon { get; init; } = string.Empty;

    [Refers(RefKind.Elements)]
    public List<long> partnerList { get; init; } = new();

    public long partnerStar { get; init; }

    public long time { get; init; }
}
