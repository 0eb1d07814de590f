namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanJob"/>.</summary>
public sealed class ClanJobCfg
{
    public long id { get; init; }

    public string job { get; init; } = string.Empty;

    public long addLev { get; init; }

    public List<long> addPro { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> addAttr { get; init; } = new();

    public List<List<long>> num { get; init; } = new();

    /// <summary><see cref="addAttr"/> as attribute index → rate, made when the table loads.</summary>
    public Dictionary<long, long> attrDic { get; internal set; } = new();
}
