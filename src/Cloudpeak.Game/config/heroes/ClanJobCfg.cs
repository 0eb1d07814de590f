using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanJob"/>.</summary>
public sealed class ClanJobCfg : IJsonOnDeserialized
{
    public long id { get; init; }

    public string job { get; init; } = string.Empty;

    public long addLev { get; init; }

    public IReadOnlyList<long> addPro { get; init; } = [];

    [Refers(RefKind.Atts)]
    public IReadOnlyList<IReadOnlyList<long>> addAttr { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<long>> num { get; init; } = [];

    /// <summary><see cref="addAttr"/> as attribute index → rate, made when the row loads.</summary>
    public Dictionary<long, long> attrDic { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized() => attrDic = PairMap.From(addAttr);
}
