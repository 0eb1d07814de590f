using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Battle;

/// <summary>One unit's buffs and seal.</summary>
public sealed class FightSkillBuff
{
    private const int EffectSeal = 1;
    private const int EffectHeal = 2;

    public FightSkillBuff(FightItem owner)
    {
        this.owner = owner;
    }

    public FightItem owner { get; }

    /// <summary>The battle round as last told; a buff added now ends <c>roud</c> rounds after it.</summary>
    public int round { get; private set; } = 1;

    /// <summary>Buff ids in order of first application; the buff icons follow it.</summary>
    public List<long> list { get; } = new();

    /// <summary>Buff id → the round at whose start it ends.</summary>
    public Dictionary<long, int> buffDic { get; } = new();

    /// <summary>0, or the round at whose start the unit's seal ends.</summary>
    public int isSeal { get; private set; }

    /// <summary>The bearer of an attacking skill's own buffs, before it strikes.</summary>
    public void ChangeBuff_Self(SkillCfg skill)
    {
        foreach (var id in skill.addBuff_self)
        {
            AddBuff(id);
        }

        owner.UpdateAtts(null, null);
    }

    /// <summary>A target of a skill: its buffs are added, then those it clears are removed.</summary>
    public void ChangeBuff(SkillCfg skill)
    {
        foreach (var id in skill.addBuff)
        {
            AddBuff(id);
        }

        foreach (var id in skill.delBuff)
        {
            RemoveBuff(id);
        }

        owner.UpdateAtts(null, null);
    }

    /// <summary>Round start: buffs and a seal whose end round has come are gone.</summary>
    public void UpdateRound(int r)
    {
        round = r;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var id = list[i];
            if (buffDic[id] <= r)
            {
                RemoveBuff(id);
            }
        }

        if (isSeal > 0 && r >= isSeal)
        {
            isSeal = 0;
            owner.battle.Record(new FightEvent(FightEventKind.Unseal, owner));
        }

        owner.UpdateAtts(null, null);
    }

    private void AddBuff(long id)
    {
        var cfg = data_buff.Instance.getCfg(id);
        if (cfg == null)
        {
            return;
        }

        var end = cfg.roud + round;
        if (!buffDic.ContainsKey(id))
        {
            list.Add(id);
        }

        buffDic[id] = end;
        owner.battle.Record(new FightEvent(FightEventKind.BuffAdd, owner) { Id = id });

        if (cfg.effect.Count < 2)
        {
            return;
        }

        switch (cfg.effect[0])
        {
            case EffectSeal:
                // The roll is made even when the unit is already sealed for longer, and a shorter
                // seal never cuts a longer one short.
                var roll = owner.battle.random.Range(0, 10000);
                if (roll < cfg.effect[1] && isSeal < end)
                {
                    var wasSealed = isSeal > 0;
                    isSeal = end;
                    if (!wasSealed)
                    {
                        owner.battle.Record(new FightEvent(FightEventKind.Seal, owner));
                    }
                }

                break;
            case EffectHeal:
                owner.AddHp(owner.hpMax * cfg.effect[1] / 10000);
                break;
        }
    }

    private void RemoveBuff(long id)
    {
        if (buffDic.Remove(id))
        {
            list.Remove(id);
            owner.battle.Record(new FightEvent(FightEventKind.BuffRemove, owner) { Id = id });
        }
    }
}
