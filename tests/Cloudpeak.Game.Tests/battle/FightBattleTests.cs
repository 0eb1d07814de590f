/*
 * Pins the battle rules one at a time: victory, fury, damage, seals, buffs, turn order, healing
 * and the round limit. Most tests describe a small fight through BattleBuilder, advance it with
 * NextAttack, one action per call, or ResolveAll, and then read unit state or the ordered events
 * list. Monsters sit in itemList1 and heroes in itemList2. Attribute rows are [id, value], with 1
 * for HP, 2 for attack, 3 for defence and 18 for speed. Idle skills keep the other side from
 * disturbing the numbers under test.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Battle;

public class FightBattleTests
{
    private static IEnumerable<FightEvent> Acts(FightBattle battle, FightItem unit) =>
        battle.events.Where(e => e.Kind == FightEventKind.Act && e.Unit == unit);

    [Fact]
    public void An_empty_monster_group_is_won_at_the_first_action()
    {
        var battle = new BattleBuilder().Hero(1, [[1, 100], [2, 10]]).Build();

        // With nobody to fight, the call returns false without an action: End is the sole event,
        // with no Act before it.
        Assert.False(battle.NextAttack());
        Assert.Equal(1, battle.result);
        Assert.Equal([FightEventKind.End], battle.events.Select(e => e.Kind));
    }

    [Fact]
    public void The_last_hero_and_the_last_monster_falling_together_is_a_win()
    {
        var battle = new BattleBuilder().Mon(1, "[{1,10}]").Hero(1, [[1, 10]]).Build();
        var mon = battle.itemList1[0];
        var hero = battle.itemList2[0];
        // Each unit takes 50 against its 10 HP and is put in hitterList, so the next call finds
        // both sides fallen at once. Both lists end up empty, and the tie goes to the heroes.
        foreach (var unit in new[] { mon, hero })
        {
            unit.BeHit(new SkillCfg(), HurtType.Normal, -50);
            unit.BeHitAction(unit == mon ? hero : mon);
            battle.hitterList.Add(unit);
        }

        Assert.False(battle.NextAttack());
        Assert.Equal(1, battle.result);
        Assert.Empty(battle.itemList1);
        Assert.Empty(battle.itemList2);
    }

    [Fact]
    public void Full_fury_casts_the_fury_skill_and_starts_again_from_zero()
    {
        // The monster does nothing, so the hero's fury is its skill's 50 a turn and nothing else.
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000}]", skill1: BattleBuilder.Idle, skill2: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 5]])
            .Build();
        var hero = battle.itemList2[0];

        // Two units acting once a round make eight calls four rounds, which gives the four hero
        // acts compared below.
        for (var i = 0; i < 8; i++)
        {
            battle.NextAttack();
        }

        var acts = Acts(battle, hero).Take(4).ToList();
        Assert.Equal([BattleBuilder.Strike, BattleBuilder.Strike, BattleBuilder.Blast, BattleBuilder.Strike], acts.Select(a => a.Skill!.id));
        // The Act event carries the fury left after the action: two strikes reach 100, the third
        // turn spends it on Blast and gains nothing, and the fourth starts again at 50.
        Assert.Equal([50.0, 100.0, 0.0, 50.0], acts.Select(a => a.Fury));
    }

    [Fact]
    public void Fury_skill_gain_is_raised_by_fury_bonus()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000}]", skill1: BattleBuilder.Idle, skill2: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 5], [20, 5000]])
            .Build();

        battle.NextAttack();

        // Row 20 is a rate in ten-thousandths: 50 * (1 + 0.5) = 75.
        Assert.Equal(75.0, battle.itemList2[0].fury);
    }

    [Theory]
    // rolls: dodge, then critical (only made when the dodge failed)
    [InlineData(new[] { 10000f, 10000f }, HurtType.Normal, 95.0, 5.0)]
    [InlineData(new[] { 0f }, HurtType.Dodge, 100.0, 0.0)]
    [InlineData(new[] { 10000f, 0f }, HurtType.Crit, 90.0, 5.0)]
    public void A_blow_lands_is_dodged_or_is_critical_and_only_damage_gives_fury(float[] rolls, HurtType type, double hpAfter, double fury)
    {
        var random = new ScriptedRandom();
        foreach (var roll in rolls)
        {
            // Rolls are used in the order they are queued, and a low roll makes the event happen:
            // 0 dodges or crits, 10000 does neither. The dodge case queues a single roll because
            // no critical roll follows it.
            random.Rolls.Enqueue(roll);
        }

        // Hero attack 7 against defence 2: 5 damage, 10 when critical.
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100},{3,2}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 7], [18, 5]])
            .Build(random);

        battle.NextAttack();

        var hit = Assert.Single(battle.events, e => e.Kind == FightEventKind.Hit);
        Assert.Equal(type, hit.Type);
        Assert.Equal(hpAfter, battle.itemList1[0].hp);
        // The target gains the same 5 fury from 5 damage as from 10, so the gain does not follow
        // the size of the blow.
        Assert.Equal(fury, battle.itemList1[0].fury);
    }

    [Theory]
    // skill percentage, elements (attacker, target), critical: the floor of 2 comes before all of them
    [InlineData(50L, 1L, 1L, false, 1.0)]
    [InlineData(100L, 1L, 2L, false, 2 * 1.100000023841858)]
    [InlineData(50L, 1L, 1L, true, 2.0)]
    [InlineData(300L, 3L, 1L, true, 2 * 3 * 1.0499999523162842 * 2)]
    public void The_damage_floor_is_applied_before_percentages_element_and_critical(long percent, long heroElement, long monElement, bool crit, double damage)
    {
        var random = new ScriptedRandom();
        random.Rolls.Enqueue(10000f);
        random.Rolls.Enqueue(crit ? 0f : 10000f);
        // Attack 10 against defence 500 falls to the floor of 2, and the factors then multiply it.
        // In the last row 2 * 3 (300 %) * 1.05 (element) * 2 (critical) is about 12.6; in the
        // first, 50 % brings it down to 1, below the floor. The long decimals in the data are 1.1f
        // and 1.05f widened to double.
        var battle = new BattleBuilder()
            .WithSkill(BattleBuilder.Skill(50, "[1,1]", $"[0,0,{percent}]", 0))
            .Mon(1, "[{1,100},{3,500}]", skill1: BattleBuilder.Idle, element: monElement)
            .Hero(1, [[1, 1000], [2, 10], [18, 5]], skill1: 50, element: heroElement)
            .Build(random);

        battle.NextAttack();

        Assert.Equal(100 - damage, battle.itemList1[0].hp, 9);
    }

    [Fact]
    public void Percentages_of_max_and_current_HP_come_from_the_target()
    {
        // The first number is a percentage of maximum HP, the second of current HP. The first blow
        // takes 100 + 200 of 1000; the second sees 700 left and takes 100 + 140. The middle call
        // is the monster's idle turn.
        var battle = new BattleBuilder()
            .WithSkill(BattleBuilder.Skill(50, "[1,1]", "[10,20,0]", 0))
            .Mon(1, "[{1,1000}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 5]], skill1: 50)
            .Build();

        battle.NextAttack();
        battle.NextAttack();
        battle.NextAttack();

        // 100 + 200, then 100 + 140.
        Assert.Equal(1000 - 300 - 240, battle.itemList1[0].hp, 4);
    }

    [Fact]
    public void A_long_seal_is_not_cut_short_by_a_shorter_one()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 30]], skill1: BattleBuilder.Stun)
            .Hero(2, [[1, 1000], [2, 10], [18, 20]], skill1: BattleBuilder.BriefStun)
            .Build();
        var mon = battle.itemList1[0];

        battle.NextAttack();
        // isSeal holds the round in which the seal ends: two rounds from round 1 gives 3. The
        // one-round seal that follows would end in round 2, so it neither changes the value nor
        // records a second Seal event.
        Assert.Equal(3, mon.buff.isSeal);
        battle.NextAttack();
        Assert.Equal(3, mon.buff.isSeal);
        Assert.Single(battle.events, e => e.Kind == FightEventKind.Seal);
    }

    [Theory]
    // who is faster; a one-round seal costs a turn only to a unit that has not acted yet this round
    [InlineData(30L, 10L, 1)]
    [InlineData(10L, 30L, 0)]
    public void A_one_round_seal_costs_the_turn_only_before_the_unit_has_acted(long heroSpeed, long monSpeed, int turnsLost)
    {
        // The hero idles twice, then seals with its fury skill in round 3.
        var battle = new BattleBuilder()
            .Mon(1, $"[{{1,100000}},{{18,{monSpeed}}}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, heroSpeed]], skill1: BattleBuilder.Idle, skill2: BattleBuilder.BriefStun)
            .Build();

        // The seal falls in round 3 and ends as round 4 starts. A faster hero seals the monster
        // before its round 3 turn, which is lost; a slower one seals it after that turn, so
        // nothing is lost. Running into round 5 makes sure that round 4 has been played in full.
        while (battle.currRound < 5)
        {
            battle.NextAttack();
        }

        Assert.Equal(turnsLost, battle.events.Count(e => e.Kind == FightEventKind.Sealed));
    }

    [Fact]
    public void A_sealed_unit_skips_every_turn_until_the_seal_ends()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000},{18,30}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 10]], skill1: BattleBuilder.Stun, skill2: BattleBuilder.Idle)
            .Build();
        var mon = battle.itemList1[0];

        // Round 1: the monster acts, then is stunned until round 3. Round 2: stunned again, now until
        // round 4. Round 3: the hero's fury skill stuns nobody, so the monster acts again in round 4.
        while (battle.currRound < 5)
        {
            battle.NextAttack();
        }

        // An event's round is the number of Round events before it plus one, because round 1
        // records none of its own. The call that enters round 5 may also add a turn, hence the
        // Take(4) below.
        var monTurns = battle.events
            .Select((e, i) => (e, round: battle.events.Take(i).Count(x => x.Kind == FightEventKind.Round) + 1))
            .Where(p => p.e.Unit == mon && p.e.Kind is FightEventKind.Act or FightEventKind.Sealed)
            .Select(p => (p.e.Kind, p.round))
            .ToList();
        Assert.Equal(
            [(FightEventKind.Act, 1), (FightEventKind.Sealed, 2), (FightEventKind.Sealed, 3), (FightEventKind.Act, 4)],
            monTurns.Take(4));
        // Renewing the stun in round 2 moves its end from round 3 to round 4 without a release in
        // between, so there is one Unseal.
        Assert.Single(battle.events, e => e.Kind == FightEventKind.Unseal);
    }

    [Fact]
    public void Buffs_added_in_round_R_for_d_rounds_are_gone_at_the_start_of_round_R_plus_d()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000},{18,10}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 30]], skill1: BattleBuilder.Rally, skill2: BattleBuilder.Idle)
            .Build();
        var hero = battle.itemList2[0];

        battle.NextAttack();
        Assert.Equal([BattleBuilder.Haste], hero.buff.list);
        // Haste adds 1000 to the base speed of 30 as soon as it is cast.
        Assert.Equal(1030.0, hero.attsVo.speed);
        battle.NextAttack();   // the monster
        battle.NextAttack();   // round 2: the hero renews it until round 4
        // buffDic maps a buff id to the round in which it goes. The renewal replaces the end round
        // 3 with 4 instead of adding a second copy, so a single removal is expected later.
        Assert.Equal(4, hero.buff.buffDic[BattleBuilder.Haste]);
        while (battle.currRound < 4)
        {
            battle.NextAttack();   // round 3: the fury skill adds nothing
        }

        // Round 4 began by taking the buff away, before the hero cast it once more.
        var round4 = battle.events.FindIndex(e => e.Kind == FightEventKind.Round && e.Value == 4);
        var removals = battle.events.Select((e, i) => (e, i)).Where(p => p.e.Kind == FightEventKind.BuffRemove).ToList();
        var removal = Assert.Single(removals);
        // The removal has to be the event straight after the Round event, ahead of any action in
        // round 4.
        Assert.Equal(round4 + 1, removal.i);
        Assert.Equal(BattleBuilder.Haste, removal.e.Id);
    }

    [Fact]
    public void The_turn_order_is_fixed_at_set_up_whatever_buffs_do_to_speed()
    {
        // Haste lifts the hero from 10 to 1010, far above the monster's 20, yet the monster still
        // opens every round. Both hero skills cast Rally, so the buff is also renewed on the fury
        // turn.
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000},{18,20}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 10], [18, 10]], skill1: BattleBuilder.Rally, skill2: BattleBuilder.Rally)
            .Build();

        for (var i = 0; i < 8; i++)
        {
            battle.NextAttack();
        }

        var order = battle.events.Where(e => e.Kind == FightEventKind.Act).Select(e => e.Unit!.isHero).ToList();
        Assert.Equal([false, true, false, true, false, true, false, true], order);
    }

    [Fact]
    public void Equal_speeds_keep_monsters_then_heroes_in_set_up_order()
    {
        var battle = new BattleBuilder()
            .Mon(2, "[{1,100},{18,10}]")
            .Mon(1, "[{1,100},{18,20}]")
            .Hero(3, [[1, 100], [18, 10]])
            .Hero(1, [[1, 100], [18, 20]])
            .Build();

        // Speed sorts in descending order and ties keep set-up order with monsters first: M1 and
        // H1 at 20, then M2 and H3 at 10. M2 was added before M1 but is slower.
        Assert.Equal(["M1", "H1", "M2", "H3"], battle.attackList.Select(u => u.ToString()));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(300.0)]
    public void A_heal_never_lifts_HP_past_its_maximum(double lost)
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,100000}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 500], [18, 30]], skill1: BattleBuilder.Mend)
            .Build();
        var hero = battle.itemList2[0];
        if (lost > 0)
        {
            hero.BeHit(new SkillCfg(), HurtType.Normal, -lost);
            hero.BeHitAction(battle.itemList1[0]);
        }

        battle.NextAttack();

        // The Hit event keeps the full heal of 500, while healDealt counts just the HP restored:
        // 300 after a loss of 300, and 0 at full health.
        var hit = battle.events.Last(e => e.Kind == FightEventKind.Hit);
        Assert.Equal(500.0, hit.Value);
        Assert.Equal(1000.0, hero.hp);
        Assert.Equal(lost, hero.stats.healDealt);
    }

    [Fact]
    public void Regeneration_and_healing_buffs_heal_at_once()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,1000},{19,1000},{18,10}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 301], [18, 30]], skill1: BattleBuilder.Renew, skill2: BattleBuilder.Renew)
            .Build();
        var mon = battle.itemList1[0];
        // Starting from 200 HP leaves room for the first heal to land in full: 200 + 500 = 700.
        mon.BeHit(new SkillCfg(), HurtType.Normal, -800);
        mon.BeHitAction(battle.itemList2[0]);

        battle.NextAttack();   // the healing buff: half of 1000
        Assert.Equal(700.0, mon.hp);
        battle.NextAttack();
        battle.NextAttack();   // round 2: 10 % regeneration first, then the buff heals again

        // Heal events record the amount offered, not the amount gained: in round 2 regeneration
        // brings 700 to 800, and the 500 that follows stops at the maximum of 1000.
        Assert.Equal([500.0, 100.0, 500.0], battle.events.Where(e => e.Kind == FightEventKind.Heal).Select(e => e.Value));
        Assert.Equal(1000.0, mon.hp);
    }

    [Fact]
    public void A_battle_neither_side_can_win_is_called_a_loss_after_the_round_limit()
    {
        var battle = new BattleBuilder()
            .Mon(1, "[{1,1000}]", skill1: BattleBuilder.Idle, skill2: BattleBuilder.Idle)
            .Hero(1, [[1, 1000]], skill1: BattleBuilder.Idle, skill2: BattleBuilder.Idle)
            .Build();

        // Nobody can lose HP here, so only MaxRounds ends the fight. ResolveAll then returns 0,
        // the code for a loss, sets timedOut and logs an error.
        Assert.Equal(0, battle.ResolveAll());
        Assert.True(battle.timedOut);
        Assert.Equal(FightBattle.MaxRounds, battle.currRound);
        Assert.Contains(((Cloudpeak.Game.Tests.Fakes.RecordingLog)Cloudpeak.Game.PlatformApi.Platform.Log).Errors, e => e.Contains("判负"));
    }

    [Fact]
    public void Dead_units_leave_and_the_turn_order_carries_on_without_them()
    {
        // Two weak monsters die to the first two blows of the fast hero; the slow one outlives them.
        var battle = new BattleBuilder()
            .Mon(1, "[{1,5},{18,50}]", skill1: BattleBuilder.Idle)
            .Mon(2, "[{1,5},{18,5}]", skill1: BattleBuilder.Idle)
            .Hero(1, [[1, 1000], [2, 100], [18, 10]])
            .Build();

        Assert.Equal(1, battle.ResolveAll());
        var kinds = battle.events.Where(e => e.Kind is FightEventKind.Act or FightEventKind.Remove or FightEventKind.Round or FightEventKind.End)
            .Select(e => e.Kind + (e.Unit == null ? string.Empty : " " + e.Unit))
            .ToList();
        // M1 leaves the turn order after it has acted, and M2 must still get its turn in the same
        // round instead of being skipped. The fight ends right after M2 is removed, without
        // another Round event.
        Assert.Equal(["Act M1", "Act H1", "Remove M1", "Act M2", "Round", "Act H1", "Remove M2", "End"], kinds);
    }

    [Fact]
    public void Monster_rates_of_its_type_scale_its_three_base_stats_in_single_precision()
    {
        var battle = new FightBattle(1, new ScriptedRandom());
        // The rates are ten-thousandths for HP, attack and defence in that order: 1000 * 0.5 = 500
        // and 300 * 1.5 = 450. Speed has no rate and stays 7. For defence, 3333 / 10000f is
        // divided as a float and then widened, so the expectation repeats that step to match
        // exactly.
        var mon = new MonCfg { id = 1, atts = [[1, 1000], [2, 300], [3, 300], [18, 7]] };
        var type = new PartnerCfg { id = 9, fetterId = 3, proRate = [5000, 15000, 3333] };
        var skill = new SkillCfg { id = 1, target = [0, 0] };

        var item = FightItem.SetMon(battle, 0, mon, type, skill, skill);

        Assert.Equal(500.0, item.baseAttsVo.hp);
        Assert.Equal(450.0, item.baseAttsVo.attack);
        Assert.Equal(300 * (double)(3333 / 10000f), item.baseAttsVo.defend);
        Assert.Equal(7.0, item.baseAttsVo.speed);
        Assert.Equal(500.0, item.hp);
        Assert.Equal(3, item.element);
    }
}
