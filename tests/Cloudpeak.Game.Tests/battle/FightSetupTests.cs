/*
 * Checks how a battle is put together from table data and a lineup, and how bad data is refused.
 * BattleBuilder collects monsters, heroes, skills and table rows; TryBuild returns the battle or
 * an error text along with the log, while Build is used where success is expected. Most refusal
 * cases start from OneOnOne, a valid battle, and spoil one thing so that the message can be tied
 * to it.
 */
using Cloudpeak.Game.Battle;

namespace Cloudpeak.Game.Tests.Battle;

public class FightSetupTests
{
    private static BattleBuilder OneOnOne() => new BattleBuilder().Mon(1, "[{1,100}]").Hero(1, [[1, 100], [2, 10]]);

    /// <summary>
    /// The rows hold functions rather than builders, so a case makes its own builder when it runs.
    /// The columns are the case name, the builder, the group id to fight and a part of the expected
    /// message. The builder fills group 1, so asking for 2 finds nothing.
    /// </summary>
    public static TheoryData<string, Func<BattleBuilder>, long, string> Refusals => new()
    {
        { "missing group", OneOnOne, 2, "找不到怪物组：2" },
        { "empty lineup", () => new BattleBuilder().Mon(1, "[{1,100}]"), 1, "请先点击需要上阵的英雄" },
        { "missing monster", () => OneOnOne().WithTable("data_monList", new { id = 1, monList = "[{77,1}]" }), 1, "找不到怪物id：77" },
        { "monster position", () => OneOnOne().WithTable("data_monList", new { id = 1, monList = "[{100,6}]" }), 1, "怪物位置配置有误" },
        { "two at one position", () => OneOnOne().Mon(1, "[{1,100}]"), 1, "怪物位置配置有误" },
        { "missing type", () => OneOnOne().Mon(2, "[{1,100}]", element: 40), 1, "的类型9040不存在" },
        { "missing monster skill", () => OneOnOne().Mon(2, "[{1,100}]", skill2: 999), 1, "找不到技能id：999" },
        { "missing hero skill", () => OneOnOne().Hero(2, [[1, 100]], skill1: 998), 1, "找不到技能id：998" },
        { "hurt of two values", () => OneOnOne().WithSkill(BattleBuilder.Skill(60, "[1,1]", "[0,100]", 0)).Hero(2, [[1, 100]], skill1: 60), 1, "技能60的伤害配置有误" },
        { "negative hurt", () => OneOnOne().WithSkill(BattleBuilder.Skill(61, "[1,1]", "[0,0,-50]", 0)).Hero(2, [[1, 100]], skill2: 61), 1, "技能61的伤害配置有误" },
        { "missing buff", () => OneOnOne().WithSkill(BattleBuilder.Skill(62, "[1,1]", "[]", 0, delBuff: "[55]")).Mon(2, "[{1,100}]", skill1: 62), 1, "找不到buffId,55" },
        { "two heroes in one seat", () => OneOnOne().Hero(1, [[1, 100]]), 1, "上阵位置1有误" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_battle_with_bad_data_refuses_to_start_and_says_why(string name, Func<BattleBuilder> builder, long fightId, string expected)
    {
        var (battle, error, log) = builder().TryBuild(fightId);

        Assert.True(battle == null, name);
        Assert.Contains(expected, error);
        // The empty lineup is left out of the log check, so only the data faults are required to
        // appear as logged errors.
        if (expected != FightSetup.EmptyLineup)
        {
            Assert.Contains(log.Errors, e => e.Contains(expected));
        }
    }

    [Fact]
    public void A_hero_with_no_HP_or_attack_still_fights_with_one_HP_and_the_damage_floor()
    {
        var (battle, _, log) = new BattleBuilder().Mon(1, "[{1,100},{3,50}]").Hero(1, [[4, -20000], [18, 10]]).TryBuild();

        Assert.NotNull(battle);
        Assert.Contains(log.Errors, e => e.Contains("属性不正常"));
        var hero = battle!.itemList2[0];
        Assert.Equal(1.0, hero.hpMax);
        Assert.Equal(0, battle.ResolveAll());
        // The hero has no attack to set against defence 50, so its hit does the floor of 2, and
        // 100 − 2 = 98 shows that one blow landed before it fell.
        Assert.Equal(98.0, battle.itemList1[0].hp);
    }

    [Fact]
    public void Monsters_come_first_in_group_order_then_heroes_by_lineup_order_at_their_seats()
    {
        var battle = new BattleBuilder()
            .Mon(4, "[{1,100}]").Mon(2, "[{1,100}]")
            .Hero(5, [[1, 100]]).Hero(2, [[1, 100]])
            .Build();

        Assert.Equal(["M4", "M2", "H5", "H2"], battle.allUnits.Select(u => u.ToString()));
        // sit counts from zero, so positions 4 and 2 give 3 and 1; the order is that of adding,
        // not of position.
        Assert.Equal([3, 1], battle.itemList1.Select(u => u.sit));
    }
}
