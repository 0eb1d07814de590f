namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_goods"/>.</summary>
public sealed class GoodsCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    public string icon { get; init; } = string.Empty;

    public long sit { get; init; }

    public long color { get; init; }

    public long lev { get; init; }

    public long star { get; init; }

    public List<long> fitList { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> resolve { get; init; } = new();

    public string desc { get; init; } = string.Empty;
}
