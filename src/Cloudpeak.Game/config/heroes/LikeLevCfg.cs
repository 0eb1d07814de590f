namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeLev"/>.</summary>
public sealed class LikeLevCfg
{
    [Refers(RefKind.Hero)]
    public long typeId { get; init; }

    public int lev { get; init; }

    public long exp { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    public IReadOnlyList<long> talent { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> atts { get; init; } = [];

    public string story { get; init; } = string.Empty;

    private Dictionary<long, long>? attrMap;

    /// <summary><see cref="atts"/> as attribute index → rate, made the first time it is used.</summary>
    public IReadOnlyDictionary<long, long> attrDic => attrMap ??= PairMap.From(atts);
}
