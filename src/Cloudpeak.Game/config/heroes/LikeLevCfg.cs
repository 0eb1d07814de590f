namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeLev"/>.</summary>
public sealed class LikeLevCfg
{
    public long typeId { get; set; }

    public int lev { get; set; }

    public long exp { get; set; }

    public List<List<long>> award { get; set; } = new();

    public List<long> talent { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();

    public string story { get; set; } = string.Empty;

    private Dictionary<long, long>? attrMap;

    /// <summary><see cref="atts"/> as attribute index → rate, made the first time it is used.</summary>
    public IReadOnlyDictionary<long, long> attrDic => attrMap ??= PairMap.From(atts);
}
