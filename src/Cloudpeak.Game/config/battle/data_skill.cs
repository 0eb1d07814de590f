using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Every skill of heroes and monsters, by id.</summary>
public sealed class data_skill : data_base<data_skill>
{
    private readonly Dictionary<long, SkillCfg> dic = new();

    public data_skill()
    {
        intConfig(nameof(data_skill));
    }

    public IReadOnlyDictionary<long, SkillCfg> cfgs => dic;

    public SkillCfg GetSkillCfg(long id) => MustExist(dic, id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<SkillCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
