namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanJob"/>.</summary>
public sealed class ClanJobCfg
{
    public long id { get; set; }

    public string job { get; set; } = string.Empty;

    public long addLev { get; set; }

    public List<long> addPro { get; set; } = new();

    public List<List<long>> addAttr { get; set; } = new();

    public List<List<long>> num { get; set; } = new();

    /// <summary><see cref="addAttr"/> as attribute index → rate, made when the table loads.</summary>
    public Dictionary<long, long> attrDic { get; internal set; } = new();
}
