namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_skill"/>.</summary>
public sealed class SkillCfg
{
    public long id { get; set; }

    public long icon { get; set; }

    public string name { get; set; } = string.Empty;

    public string desc { get; set; } = string.Empty;

    public List<long> target { get; set; } = new();

    public string effect { get; set; } = string.Empty;

    public List<long> hurt { get; set; } = new();

    public long addAnger { get; set; }

    public List<long> addBuff { get; set; } = new();

    public List<long> delBuff { get; set; } = new();

    public List<long> addBuff_self { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();

    public List<List<long>> atts_self { get; set; } = new();
}
