using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// One unit of a battle, a monster or a hero, with its bundles, HP, fury, pending hit and buffs.
/// It knows nothing of the screen: the playback draws it from the battle's events.
/// </summary>
public sealed class FightItem
{
    public const double const_fullFury = 100;

    /// <summary>Fury a unit gains from any blow that costs it HP.</summary>
    public const double FuryPerHit = 5;

    private FightItem(FightBattle battle, int sit, PartnerCfg partnerCfg, AttsVo baseAttsVo, SkillCfg skill1, SkillCfg skill2)
    {
        this.battle = battle;
        this.sit = sit;
        this.partnerCfg = partnerCfg;
        this.baseAttsVo = baseAttsVo;
        this.skill1 = skill1;
        this.skill2 = skill2;
        buff = new FightSkillBuff(this);
    }

    public FightBattle battle { get; }

    /// <summary>Position 0..4: the monster position or hero seat minus one.</summary>
    public int sit { get; }

    /// <summary>The monster row, for a monster unit.</summary>
    public MonCfg? monCfg { get; private init; }

    /// <summary>The hero, for a hero unit; a unit with a hero is on the player's side.</summary>
    public long partnerId { get; private init; }

    public bool isHero => partnerId != 0;

    /// <summary>The hero-type row: the element (<c>fetterId</c>) and, for a monster, its rates.</summary>
    public PartnerCfg partnerCfg { get; }

    /// <summary>The frame colour of the card: the monster's colour or the hero's star colour.</summary>
    public long color { get; private init; }

    public SkillCfg skill1 { get; }

    /// <summary>The fury skill.</summary>
    public SkillCfg skill2 { get; }

    /// <summary>Fixed for the battle.</summary>
    public AttsVo baseAttsVo { get; }

    /// <summary>The base bundle with the buffs and the skill in play; rebuilt by <see cref="UpdateAtts"/>.</summary>
    public AttsVo attsVo { get; } = new();

    public double hpMax { get; private set; }

    public double hp { get; private set; }

    public double fury { get; private set; }

    public SkillCfg? behit_skill { get; private set; }

    public HurtType beHit_type { get; private set; }

    /// <summary>The pending HP change: negative is damage, positive healing.</summary>
    public double beHit_hp { get; private set; }

    public FightSkillBuff buff { get; }

    /// <summary>What the unit did and suffered, for the battle report.</summary>
    public FightStats stats { get; } = new();

    public long element => partnerCfg.fetterId;

    /// <summary>A monster unit; <paramref name="typeCfg"/> is the row of its <c>typeId</c>.</summary>
    public static FightItem SetMon(FightBattle battle, int sit, MonCfg mon, PartnerCfg typeCfg, SkillCfg skill1, SkillCfg skill2)
    {
        var atts = new AttsVo();
        atts.AddProList(mon.atts);
        atts.hp *= Rate(typeCfg, 0);
        atts.attack *= Rate(typeCfg, 1);
        atts.defend *= Rate(typeCfg, 2);
        var item = new FightItem(battle, sit, typeCfg, atts, skill1, skill2) { monCfg = mon, color = mon.color };
        item.Reset();
        return item;
    }

    /// <summary>A hero unit from its battle bundle (bond bonus included).</summary>
    public static FightItem SetData(FightBattle battle, int sit, long partnerId, PartnerCfg cfg, long starColor, AttsVo battleAtts, SkillCfg skill1, SkillCfg skill2)
    {
        var item = new FightItem(battle, sit, cfg, battleAtts, skill1, skill2) { partnerId = partnerId, color = starColor };
        item.Reset();
        return item;
    }

    /// <summary>
    /// Rebuilds the working bundle from the base, the buffs and the skill in play, and caps HP at the
    /// new maximum (a higher maximum never raises HP).
    /// </summary>
    public void UpdateAtts(SkillCfg? attackSkill, SkillCfg? hitSkill)
    {
        attsVo.CopyValuesFrom(baseAttsVo);
        foreach (var id in buff.list)
        {
            attsVo.AddValues(data_buff.Instance.cfgs[id].atts);
        }

        if (attackSkill != null)
        {
            attsVo.AddValues(attackSkill.atts_self);
        }

        if (hitSkill != null)
        {
            attsVo.AddValues(hitSkill.atts);
        }

        // A bundle whose HP comes out at zero or below (bad data) still fights, with 1 HP.
        hpMax = Math.Max(attsVo.hp * (1 + (attsVo.hp_add / 10000)) * (1 + (attsVo.hp_f / 10000)), 1);
        if (hp > hpMax)
        {
            hp = hpMax;
        }
    }

    /// <summary>The skill for this turn: the fury skill at full fury (which empties it), else the plain one.</summary>
    public SkillCfg UseSkill()
    {
        if (fury >= const_fullFury)
        {
            fury = 0;
            return skill2;
        }

        fury += skill1.addAnger * (1 + (attsVo.fury_add / 10000));
        return skill1;
    }

    /// <summary>Round start: regeneration, then the buffs' round start.</summary>
    public void UpdateRound(int r)
    {
        if (attsVo.recover_hp > 0)
        {
            AddHp(attsVo.recover_hp / 10000 * hpMax);
        }

        buff.UpdateRound(r);
    }

    /// <summary>Decides what the current action will do to this unit; nothing changes until <see cref="BeHitAction"/>.</summary>
    public void BeHit(SkillCfg skill, HurtType type, double change)
    {
        behit_skill = skill;
        beHit_type = type;
        beHit_hp = change;
    }

    /// <summary>Applies the pending hit: damage (and 5 fury) or healing capped at the maximum.</summary>
    public void BeHitAction(FightItem attacker)
    {
        if (beHit_type == HurtType.None)
        {
            return;
        }

        var before = hp;
        if (beHit_hp < 0)
        {
            fury += FuryPerHit;
            hp += beHit_hp;
            var lost = Math.Min(-beHit_hp, Math.Max(before, 0));
            stats.hurtTaken += lost;
            attacker.stats.hurtDealt += lost;
        }
        else
        {
            hp = Math.Min(hp + beHit_hp, hpMax);
            attacker.stats.healDealt += Math.Max(hp - before, 0);
        }

        battle.Record(new FightEvent(FightEventKind.Hit, this, beHit_hp) { Skill = behit_skill, Type = beHit_type });
        if (hp <= 0 && before > 0)
        {
            stats.fellRound = battle.currRound;
            stats.fellOrder = battle.NextFallOrder();
        }

        beHit_type = HurtType.None;
        beHit_hp = 0;
        behit_skill = null;
    }

    /// <summary>Healing shown at once, outside an attack.</summary>
    public void AddHp(double amount)
    {
        var before = hp;
        hp = Math.Min(hp + amount, hpMax);
        stats.healTaken += Math.Max(hp - before, 0);
        battle.Record(new FightEvent(FightEventKind.Heal, this, amount));
    }

    public override string ToString() => (isHero ? "H" : "M") + (sit + 1);

    private void Reset()
    {
        UpdateAtts(null, null);
        fury = 0;
        hp = hpMax;
    }

    // The type rates scale a monster's three base stats; the factor is taken in single precision.
    private static double Rate(PartnerCfg cfg, int index) =>
        index < cfg.proRate.Count ? (double)(cfg.proRate[index] / 10000f) : 1;
}
