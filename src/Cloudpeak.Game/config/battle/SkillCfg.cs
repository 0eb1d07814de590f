namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_skill"/>.</summary>
public sealed class SkillCfg
{
    public long id { get; init; }

    public long icon { get; init; }

    public string name { get; init; } = string.Empty;

    public string desc { get; init; } = string.Empty;

    public List<long> target { get; init; } = new();

    public string effect { get; init; } = string.Empty;

    public List<long> hurt { get; init; } = new();

    public long addAnger { get; init; }

    [Refers(RefKind.Buffs)]
    public List<long> addBuff { get; init; } = new();

    [Refers(RefKind.Buffs)]
    public List<long> delBuff { get; init; } = new();

    [Refers(RefKind.Buffs)]
    public List<long> addBuff_self { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> atts_self { get; init; } = new();
}
