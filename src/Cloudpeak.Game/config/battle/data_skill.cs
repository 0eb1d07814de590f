namespace Cloudpeak.Game.Config;

/// <summary>Every skill of heroes and monsters, by id.</summary>
public sealed class data_skill : data_keyed<data_skill, SkillCfg>
{
    public data_skill()
        : base(nameof(data_skill), cfg => cfg.id)
    {
    }

    public SkillCfg GetSkillCfg(long id) => MustExist(cfgs, id);
}
