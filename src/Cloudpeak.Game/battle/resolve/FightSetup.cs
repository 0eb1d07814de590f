using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// Sets a battle up from the tables: the monster group's units in group order, then the heroes in
/// lineup order. Every row the battle will need is looked up first, so a battle with a missing or
/// malformed row refuses to start (with a message for the player) instead of failing halfway.
/// </summary>
public static class FightSetup
{
    public const string EmptyLineup = "请先点击需要上阵的英雄";

    /// <summary>The battle, or null with <paramref name="error"/> saying why it cannot start.</summary>
    public static FightBattle? Create(long fightId, IReadOnlyList<FightHero> heroes, IRandomSource random, out string error)
    {
        error = string.Empty;
        var group = data_monList.Instance.GetCfg(fightId);
        if (group == null)
        {
            return Refuse($"找不到怪物组：{fightId}", out error);
        }

        if (heroes.Count == 0)
        {
            error = EmptyLineup;
            return null;
        }

        var battle = new FightBattle(fightId, random);
        var taken = new HashSet<long>();
        foreach (var row in group.monList)
        {
            if (row.Count < 2 || row[1] is < 1 or > 5 || !taken.Add(row[1]))
            {
                return Refuse($"怪物组{fightId}的怪物位置配置有误：[{string.Join(",", row)}]", out error);
            }

            var mon = data_mon.Instance.GetCfg(row[0]);
            if (mon == null)
            {
                // The table has logged the missing id.
                error = $"找不到怪物id：{row[0]}";
                return null;
            }

            var type = data_partnerList.Instance.cfgs.GetValueOrDefault(mon.typeId);
            if (type == null)
            {
                return Refuse($"怪物{mon.id}的类型{mon.typeId}不存在", out error);
            }

            if (!TrySkill(mon.skill1, out var skill1, out error) || !TrySkill(mon.skill2, out var skill2, out error))
            {
                return null;
            }

            battle.AddUnit(FightItem.SetMon(battle, (int)row[1] - 1, mon, type, skill1, skill2));
        }

        var seats = new HashSet<int>();
        foreach (var hero in heroes)
        {
            if (hero.seat is < 1 or > 5 || !seats.Add(hero.seat))
            {
                return Refuse($"英雄{hero.partnerId}的上阵位置{hero.seat}有误", out error);
            }

            if (!TrySkill(hero.skill1, out var skill1, out error) || !TrySkill(hero.skill2, out var skill2, out error))
            {
                return null;
            }

            if (hero.atts.hp <= 0 || hero.atts.attack <= 0)
            {
                // Still fights (with at least 1 HP and the damage floor), but the data wants a look.
                Platform.Log.LogError($"英雄{hero.partnerId}的属性不正常：血量{hero.atts.hp}，攻击{hero.atts.attack}");
            }

            battle.AddUnit(FightItem.SetData(battle, hero.seat - 1, hero.partnerId, hero.cfg, hero.starColor, hero.atts, skill1, skill2));
        }

        battle.Begin();
        return battle;
    }

    private static bool TrySkill(long id, out SkillCfg skill, out string error)
    {
        error = string.Empty;
        if (!data_skill.Instance.cfgs.TryGetValue(id, out skill!))
        {
            Refuse($"找不到技能id：{id}", out error);
            return false;
        }

        if (skill.hurt.Count is not (0 or 3) || skill.hurt.Any(v => v < 0))
        {
            Refuse($"技能{id}的伤害配置有误：[{string.Join(",", skill.hurt)}]", out error);
            return false;
        }

        foreach (var buffId in skill.addBuff.Concat(skill.delBuff).Concat(skill.addBuff_self))
        {
            // The table logs the missing id itself.
            if (data_buff.Instance.getCfg(buffId) == null)
            {
                error = $"找不到buffId,{buffId}";
                return false;
            }
        }

        return true;
    }

    private static FightBattle? Refuse(string message, out string error)
    {
        Platform.Log.LogError(message);
        error = message;
        return null;
    }
}
