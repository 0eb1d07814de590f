using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// One battle between a monster group and the player's lineup, resolved one action at a time with
/// no screen attached. Every step is written to <see cref="events"/>, which the playback shows;
/// skipping the playback changes nothing about the outcome.
/// </summary>
public sealed class FightBattle
{
    /// <summary>
    /// A battle still undecided after this many rounds is one that cannot end (both sides heal more
    /// than they lose); it is called a loss.
    /// </summary>
    public const int MaxRounds = 100;

    private readonly List<FightItem> units = new();
    private int fallen;

    public FightBattle(long fightId, IRandomSource random)
    {
        this.fightId = fightId;
        this.random = random;
        fightSkill = new FightSkill(random);
    }

    public long fightId { get; }

    public IRandomSource random { get; }

    public FightSkill fightSkill { get; }

    /// <summary>Every unit in set-up order, living or not.</summary>
    public IReadOnlyList<FightItem> allUnits => units;

    /// <summary>Living monster units.</summary>
    public List<FightItem> itemList1 { get; } = new();

    /// <summary>Living hero units.</summary>
    public List<FightItem> itemList2 { get; } = new();

    /// <summary>Turn order of the living units, fixed at set-up.</summary>
    public List<FightItem> attackList { get; } = new();

    public int attackIndex { get; private set; }

    public int currRound { get; private set; } = 1;

    /// <summary>The targets of the current (or last) action.</summary>
    public List<FightItem> hitterList { get; } = new();

    /// <summary>1 for a win, 0 for a loss, -1 while the battle goes on.</summary>
    public int result { get; private set; } = -1;

    /// <summary>The battle was called off as one that cannot end.</summary>
    public bool timedOut { get; private set; }

    public bool isOver => result >= 0;

    public List<FightEvent> events { get; } = new(256);

    /// <summary>Adds a unit in set-up order: monsters first, then heroes in lineup order.</summary>
    public void AddUnit(FightItem item)
    {
        units.Add(item);
        (item.isHero ? itemList2 : itemList1).Add(item);
        attackList.Add(item);
    }

    /// <summary>Fixes the turn order, fastest first (equal speeds keep set-up order).</summary>
    public void Begin()
    {
        for (var i = 1; i < attackList.Count; i++)
        {
            var unit = attackList[i];
            var j = i - 1;
            while (j >= 0 && attackList[j].attsVo.speed < unit.attsVo.speed)
            {
                attackList[j + 1] = attackList[j];
                j--;
            }

            attackList[j + 1] = unit;
        }

        attackIndex = 0;
        currRound = 1;
    }

    /// <summary>Resolves the battle to its end and returns the result.</summary>
    public int ResolveAll()
    {
        while (NextAttack())
        {
        }

        return result;
    }

    /// <summary>
    /// Resolves the next action, applying every hit at once. Returns false, with <see cref="result"/>
    /// set, once the battle is over.
    /// </summary>
    public bool NextAttack()
    {
        while (!isOver)
        {
            RemoveDead();
            if (itemList1.Count == 0 || itemList2.Count == 0)
            {
                // Monsters gone is a win even when the last hero fell in the same blow.
                Finish(itemList1.Count == 0 ? 1 : 0);
                return false;
            }

            if (attackIndex >= attackList.Count && !StartRound())
            {
                return false;
            }

            hitterList.Clear();
            var attacker = attackList[attackIndex];
            attackIndex++;
            if (attacker.buff.isSeal > 0)
            {
                Record(new FightEvent(FightEventKind.Sealed, attacker));
                continue;
            }

            Act(attacker);
            return true;
        }

        return false;
    }

    internal void Record(FightEvent step) => events.Add(step);

    internal int NextFallOrder() => ++fallen;

    private void RemoveDead()
    {
        foreach (var unit in hitterList)
        {
            if (unit.hp > 0)
            {
                continue;
            }

            var index = attackList.IndexOf(unit);
            if (index < 0)
            {
                continue;
            }

            attackList.RemoveAt(index);
            if (index < attackIndex)
            {
                attackIndex--;
            }

            (unit.isHero ? itemList2 : itemList1).Remove(unit);
            Record(new FightEvent(FightEventKind.Remove, unit));
        }

        hitterList.Clear();
    }

    private bool StartRound()
    {
        if (currRound >= MaxRounds)
        {
            timedOut = true;
            Platform.Log.LogError($"战斗{fightId}打满{MaxRounds}回合仍未分出胜负（双方回血都超过伤害），判负");
            Finish(0);
            return false;
        }

        attackIndex = 0;
        currRound++;
        Record(new FightEvent(FightEventKind.Round, null, currRound));
        foreach (var unit in itemList1)
        {
            unit.UpdateRound(currRound);
        }

        foreach (var unit in itemList2)
        {
            unit.UpdateRound(currRound);
        }

        return true;
    }

    private void Act(FightItem attacker)
    {
        var skill = attacker.UseSkill();
        attacker.stats.actTimes++;
        if (skill == attacker.skill2)
        {
            attacker.stats.skillTimes++;
        }

        Record(new FightEvent(FightEventKind.Act, attacker) { Skill = skill });

        var own = attacker.isHero ? itemList2 : itemList1;
        var enemy = attacker.isHero ? itemList1 : itemList2;
        fightSkill.GetTargetList(skill, own, enemy, hitterList);

        attacker.buff.ChangeBuff_Self(skill);
        foreach (var target in hitterList)
        {
            target.buff.ChangeBuff(skill);
        }

        attacker.UpdateAtts(skill, null);
        if (!FightSkill.IsHeal(skill))
        {
            foreach (var target in hitterList)
            {
                target.UpdateAtts(null, skill);
                var d = FightSkill.GetDelHp(attacker, target, skill);
                if (FightRules.TriggerDodge(attacker.attsVo, target.attsVo, random))
                {
                    target.BeHit(skill, HurtType.Dodge, 0);
                }
                else if (FightRules.TriggerCrit(attacker.attsVo, target.attsVo, random))
                {
                    target.BeHit(skill, HurtType.Crit, -d * FightRules.CritFactor(attacker.attsVo));
                }
                else
                {
                    target.BeHit(skill, HurtType.Normal, -d);
                }
            }
        }
        else
        {
            foreach (var target in hitterList)
            {
                var h = FightSkill.GetAddHp(attacker, target, skill);
                target.UpdateAtts(null, skill);
                target.BeHit(skill, HurtType.Normal, h);
            }
        }

        foreach (var target in hitterList)
        {
            target.BeHitAction(attacker);
        }
    }

    private void Finish(int value)
    {
        result = value;
        Record(new FightEvent(FightEventKind.End, null, value));
    }
}
