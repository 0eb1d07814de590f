/*
 * Holds the shipped tables to rules that span rows and tables, such as composite keys, gapless
 * levels, unique names and reachable gates. Most tests read raw rows through ShippedTables and its
 * helpers Long, Text, List1 and List2; the lookup test goes through the loaded config singletons
 * and so calls TestPlatform.Fresh first. Rules that can break in many rows gather messages and
 * hand them to NoProblems, so one run reports several bad rows. Setting reads the key and value
 * rows of data_system for the tests about gates and settings.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>Rules the shipped content keeps so that every feature finds the rows it relies on.</summary>
public class ContentRulesTests
{
    private static ShippedTables Tables => ShippedTables.Instance;

    /// <summary>
    /// Runs the lazy query once, fails if it yields anything, and prints at most the first 20
    /// messages so that a broken table does not flood the log.
    /// </summary>
    private static void NoProblems(IEnumerable<string> problems)
    {
        var list = problems.ToList();
        Assert.True(list.Count == 0, string.Join("\n", list.Take(20)));
    }

    [Theory]
    [InlineData("data_partnerStar", "star")]
    [InlineData("data_likeLev", "lev")]
    public void Composite_keys_are_the_digits_of_type_then_level(string table, string second)
    {
        // The key joins decimal digits and is not a sum: typeId 12 with level 3 gives 123, and
        // with level 10 it gives 1210.
        NoProblems(Tables.Rows(table)
            .Where(r => Long(r, "id").ToString(CultureInfo.InvariantCulture) != $"{Long(r, "typeId")}{Long(r, second)}")
            .Select(r => $"{table} row {Describe(r)} field id: should be {Long(r, "typeId")}{Long(r, second)}"));
    }

    [Fact]
    public void Star_and_affection_lookups_find_their_own_rows()
    {
        TestPlatform.Fresh();
        foreach (var row in Tables.Rows("data_partnerStar"))
        {
            // The raw row supplies the expected values and getCfg the actual ones, so a lookup
            // that lands on another row fails. Type 1 with star 11 and type 11 with star 1, for
            // example, would both read 111.
            var cfg = data_partnerStar.Instance.getCfg(Long(row, "typeId"), Long(row, "star"));
            Assert.True(cfg != null && cfg.typeId == Long(row, "typeId") && cfg.star == Long(row, "star"), $"data_partnerStar row {Describe(row)}");
        }

        foreach (var row in Tables.Rows("data_likeLev"))
        {
            var cfg = data_likeLev.Instance.getCfg(Long(row, "typeId"), Long(row, "lev"));
            Assert.True(cfg != null && cfg.typeId == Long(row, "typeId") && cfg.lev == Long(row, "lev"), $"data_likeLev row {Describe(row)}");
        }
    }

    [Theory]
    [InlineData("data_goods")]
    [InlineData("data_partnerStar")]
    [InlineData("data_mon")]
    [InlineData("data_partnerEntry")]
    public void Quality_colours_are_0_to_9(string table)
    {
        NoProblems(Tables.Rows(table).Where(r => Long(r, "color") is < 0 or > 9)
            .Select(r => $"{table} row {Describe(r)} field color: {Long(r, "color")} is not a quality colour"));
    }

    [Fact]
    public void Every_hero_has_goods_in_the_hero_range_and_every_star_rank()
    {
        var goods = Tables.Rows("data_goods").ToDictionary(r => Long(r, "id"));
        var stars = Tables.Ids("data_partnerStar", "id");
        var problems = new List<string>();
        foreach (var row in Tables.Rows("data_partnerGood"))
        {
            long hero = Long(row, "id");
            long good = Long(row, "goodId");
            // The range test comes first, so an id outside the range is reported without a lookup.
            // An id inside it must have a data_goods row, or the dictionary indexer throws.
            if (good is < 111001 or > 113060 || Long(goods[good], "sit") != 0)
            {
                problems.Add($"data_partnerGood row {Describe(row)} field goodId: hero goods belong in 111001-113060 and are not worn");
            }

            for (int star = 1; star <= 20; star++)
            {
                // The key is built with the game's own CompositeKey and sought among the id
                // values, so all 20 stars need a row whose id follows that scheme.
                if (!stars.Contains(data_base.CompositeKey(hero, star)))
                {
                    problems.Add($"data_partnerStar: hero {hero} has no row for star {star}");
                }
            }
        }

        NoProblems(problems);
        // Ids returns a set, so equal counts mean that no two heroes share a goods id.
        Assert.Equal(Tables.Rows("data_partnerGood").Count, Tables.Ids("data_partnerGood", "goodId").Count);
    }

    [Fact]
    public void The_roster_spans_every_element_and_school()
    {
        var heroes = Tables.Ids("data_partnerGood", "id");
        // Heroes without a data_partnerGood row are dropped here and do not help to satisfy the
        // three checks below.
        var rows = Tables.Rows("data_partnerList").Where(r => heroes.Contains(Long(r, "id"))).ToList();
        Assert.True(rows.Count >= 40, $"only {rows.Count} collectable heroes");
        Assert.Equal(new long[] { 1, 2, 3, 4, 5 }, rows.Select(r => Long(r, "fetterId")).Distinct().Order());
        // The two lists must be equal, so a school that no collectable hero belongs to fails just
        // as an unknown school does.
        Assert.Equal(Tables.Ids("data_partnerType", "type").Order(), rows.Select(r => Long(r, "type")).Distinct().Order());
    }

    [Fact]
    public void Random_entries_can_always_be_drawn()
    {
        // An entry whose type already occurs twice is drawn again, so a hero must offer enough types
        // with a weight for its largest entry count, or rolling its entries never ends.
        var entryType = Tables.Rows("data_partnerEntry").ToDictionary(r => Long(r, "id"), r => Long(r, "type"));
        NoProblems(Tables.Rows("data_partnerList").Where(r => List2(r, "numEntryList").Count > 0).Select(r =>
        {
            long most = List2(r, "numEntryList").Max(p => p[0]);
            // Pairs with a weight of zero or less cannot be drawn and are left out, and several
            // entries of one type count once.
            int types = List2(r, "randomEntryList").Where(p => p[1] > 0).Select(p => entryType[p[0]]).Distinct().Count();
            // Each type can fill two places, so 3 types allow 6 entries and a largest count of 7
            // is reported. Good rows give null, which OfType removes.
            return most > 2 * types ? $"data_partnerList row {Describe(r)} field numEntryList: {most} entries from {types} types" : null;
        }).OfType<string>());
    }

    [Fact]
    public void Every_hero_level_has_a_name_a_cost_and_attributes()
    {
        var levels = Tables.Rows("data_clanTower").Select(r => Long(r, "id")).ToList();
        Assert.True(levels.Count >= 100);
        // The ids must be exactly 1 to n in table order, so a gap, a duplicate or a swapped pair
        // of rows fails.
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(l => (long)l), levels);
        Assert.All(Tables.Rows("data_clanTower"), r => Assert.False(string.IsNullOrWhiteSpace(Text(r, "name")), Describe(r)));
        var upLevels = Tables.Ids("data_partnerUpLev", "lev");
        NoProblems(levels.Where(l => !upLevels.Contains(l)).Select(l => $"data_partnerUpLev: no row for hero level {l}"));
    }

    [Fact]
    public void Goods_are_worn_in_real_slots_and_look_unique()
    {
        var kinds = new HashSet<string>
        {
            "money", "stone", "drug", "ware", "card", "chip", "hero", "material", "ore", "pill", "helmet", "robe", "weapon",
            "trousers", "pet", "artifact", "gift", "choice", "ticket", "treasure", "speed", "book", "misc",
        };
        // Slot 0 marks goods that are not worn, 1 pets, 2 artifacts, and 11 to 14 equipment.
        var slots = new HashSet<long> { 0, 1, 2, 11, 12, 13, 14 };
        var pets = Tables.Ids("data_partnerPet", "goodId");
        var artifacts = Tables.Ids("data_partnerCar", "goodId");
        // The number may not start with a zero: ore_12 matches, while ore_0 and ore_012 do not.
        var icon = new Regex("^([a-z]+)_([1-9][0-9]*)$");
        var problems = new List<string>();
        foreach (var row in Tables.Rows("data_goods"))
        {
            string at = $"data_goods row {Describe(row)}";
            long sit = Long(row, "sit");
            long id = Long(row, "id");
            var match = icon.Match(Text(row, "icon"));
            if (!match.Success || !kinds.Contains(match.Groups[1].Value))
            {
                problems.Add($"{at} field icon: {Text(row, "icon")} is not <kind>_<n>");
            }

            if (!slots.Contains(sit))
            {
                problems.Add($"{at} field sit: {sit} is not a slot");
            }

            // Comparing the two booleans enforces both directions: a good in slot 1 without a pet
            // row fails, and so does a good with a pet row in any other slot.
            if ((sit == 1) != pets.Contains(id) || (sit == 2) != artifacts.Contains(id))
            {
                problems.Add($"{at} field sit: pets (sit 1) and artifacts (sit 2) are exactly the goods with level tables");
            }
        }

        NoProblems(problems);
        Assert.Equal(Tables.Rows("data_goods").Count, Tables.Rows("data_goods").Select(r => Text(r, "icon")).Distinct().Count());
        NoProblems(Tables.Rows("data_goods").GroupBy(r => Text(r, "name")).Where(g => g.Count() > 1)
            .Select(g => $"data_goods: {g.Count()} goods are called {g.Key}"));
        foreach (long slot in new long[] { 11, 12, 13, 14 })
        {
            var colours = Tables.Rows("data_goods").Where(r => Long(r, "sit") == slot).Select(r => Long(r, "color")).Distinct().Count();
            Assert.True(colours >= 6, $"slot {slot} has equipment in only {colours} qualities");
        }
    }

    [Fact]
    public void Skills_hit_as_battles_expect_and_use_every_target_rule()
    {
        var skills = Tables.Rows("data_skill").ToDictionary(r => Long(r, "id"));
        NoProblems(skills.Values.Where(s => List1(s, "hurt").Count is not (0 or 3))
            .Select(s => $"data_skill row {Describe(s)} field hurt: empty or three values"));

        // Skills are gathered from star rows and monsters, so a skill row that neither of them
        // uses cannot satisfy the coverage checks below.
        var used = Tables.Rows("data_partnerStar").Concat(Tables.Rows("data_mon"))
            .SelectMany(r => new[] { Long(r, "skill1"), Long(r, "skill2") }).ToHashSet();
        var rules = used.Select(id => List1(skills[id], "target")[0]).ToHashSet();
        // The first target number of a skill is its rule. The used rules must be exactly 1 to 11,
        // so a missing rule fails and so does a twelfth.
        Assert.Equal(Enumerable.Range(1, 11).Select(r => (long)r), rules.Order());

        var buffs = Tables.Rows("data_buff").ToDictionary(r => Long(r, "id"), r => List1(r, "effect"));
        var applied = used.SelectMany(id => List1(skills[id], "addBuff").Concat(List1(skills[id], "addBuff_self"))).ToHashSet();
        // At least one applied buff needs an effect of exactly two numbers, a 1 and then a
        // positive value; the next line asks the same for 2.
        Assert.Contains(applied, b => buffs[b] is [1, > 0]);
        Assert.Contains(applied, b => buffs[b] is [2, > 0]);
    }

    [Fact]
    public void Monster_groups_rise_in_strength()
    {
        var fight = Tables.Rows("data_monList").ToDictionary(r => Long(r, "id"), r => Long(r, "fight"));
        Assert.True(fight.Count >= 400);
        // Groups whose ids lie ten apart are compared, so 31 must beat 21, and equal strength is
        // reported too. A group with no partner ten higher is skipped.
        NoProblems(fight.Keys.Where(id => fight.ContainsKey(id + 10) && fight[id + 10] <= fight[id])
            .Select(id => $"data_monList: group {id + 10} is not stronger than group {id}"));
    }

    [Fact]
    public void Travel_stages_run_from_1_without_gaps_and_never_ask_for_less_later()
    {
        var stages = Tables.Rows("data_travel").ToList();
        Assert.Equal(Enumerable.Range(1, stages.Count).Select(s => (long)s), stages.Select(r => Long(r, "id")));
        // Zipping the list with itself shifted by one gives the neighbouring pairs (1,2), (2,3)
        // and so on. Equal needs are allowed.
        NoProblems(stages.Zip(stages.Skip(1)).Where(p => Long(p.Second, "need_lev") < Long(p.First, "need_lev"))
            .Select(p => $"data_travel row {Describe(p.Second)} field need_lev: lower than the stage before"));
    }

    [Theory]
    [InlineData("data_clanStone", "clanStoneOpen")]
    [InlineData("data_clanDrug", "clanDrugOpen")]
    [InlineData("data_clanWare", "clanWareOpen")]
    [InlineData("data_clanDan", "clanDanOpen")]
    [InlineData("data_clanQi", "clanQiOpen")]
    public void Buildings_have_every_level_from_the_start_and_each_is_reachable(string table, string opening)
    {
        var levels = Tables.Rows(table).Select(r => Long(r, "lev")).ToList();
        long maxSect = Tables.Rows("data_clanLev").Max(r => Long(r, "lev"));
        // Some openings hold a single integer and clanWareOpen holds a list, so each is parsed as
        // a list and its first number is taken as the starting level.
        long start = data_base.parseList1(Setting(opening))[0];
        Assert.True(levels.Count >= 30);
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(l => (long)l), levels);
        Assert.Contains(start, levels);
        NoProblems(Tables.Rows(table).Where(r => Long(r, "need_lev") > maxSect)
            .Select(r => $"{table} row {Describe(r)} field need_lev: no sect level reaches it"));
    }

    [Fact]
    public void Every_sect_level_task_can_be_done_at_its_level()
    {
        var levels = Tables.Rows("data_clanLev").ToList();
        Assert.True(levels.Count >= 30);
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(l => (long)l), levels.Select(r => Long(r, "lev")));
        Assert.Equal(levels.Count, levels.Select(r => Text(r, "name")).Distinct().Count());

        var stageNeed = Tables.Rows("data_travel").ToDictionary(r => Long(r, "id"), r => Long(r, "need_lev"));
        var heroLevelNeed = Tables.Rows("data_clanTower").ToDictionary(r => Long(r, "id"), r => Long(r, "need_lev"));
        // The order matters: condition types 11 to 15 index this array after 11 is subtracted, so
        // type 13 means data_clanWare.
        string[] buildings = { "data_clanStone", "data_clanDrug", "data_clanWare", "data_clanDan", "data_clanQi" };
        var buildingNeed = buildings.Select(b => Tables.Rows(b).ToDictionary(r => Long(r, "lev"), r => Long(r, "need_lev"))).ToArray();
        var tasks = Tables.Rows("data_clanLevTask").ToDictionary(r => Long(r, "id"));
        var problems = new List<string>();
        foreach (var level in levels)
        {
            long lev = Long(level, "lev");
            foreach (long id in List1(level, "task"))
            {
                var cond = List1(tasks[id], "cond");
                // Finds the sect level the task's goal requires. For [12, 5] that is need_lev of
                // data_clanDrug level 5. An unknown target or an unknown shape of condition
                // becomes long.MaxValue, which is above any sect level, so it is reported below
                // instead of throwing.
                long need = cond switch
                {
                    [1, long stage] => stageNeed.GetValueOrDefault(stage, long.MaxValue),
                    [2, long heroLevel] => heroLevelNeed.GetValueOrDefault(heroLevel, long.MaxValue),
                    [>= 11 and <= 15, long target] => buildingNeed[cond[0] - 11].GetValueOrDefault(target, long.MaxValue),
                    _ => long.MaxValue,
                };
                if (need > lev)
                {
                    problems.Add($"data_clanLevTask row id={id} field cond: [{string.Join(",", cond)}] cannot be done at sect level {lev}");
                }
            }
        }

        NoProblems(problems);
        // The top level may have no tasks, as there is no level after it; every earlier one needs
        // at least one.
        Assert.All(levels.SkipLast(1), l => Assert.NotEmpty(List1(l, "task")));
    }

    [Fact]
    public void Every_setting_is_present_and_readable()
    {
        string[] integers =
        {
            "offLineStartTime", "offLineMaxTime", "doubleBuffMaxTime", "doubleBuffAddTime", "boxCdTime", "boxAddTimes", "boxAdsNumber",
            "chargeOpen", "stockOpen", "activityOpen", "shopOpen", "treasureOpen", "taskOpen", "clanOpen", "businessOpen",
            "clanDanOpen", "clanQiOpen", "clanStoneOpen", "clanDrugOpen",
        };
        string[] lists = { "boxOpen", "boxMoney", "clanTowerOpen", "clanWareOpen", "fightSitOpen" };
        foreach (var key in integers)
        {
            // NumberStyles.None admits digits alone, so a sign, a space or a separator fails, as
            // does a number too large for int.
            Assert.True(int.TryParse(Setting(key), NumberStyles.None, CultureInfo.InvariantCulture, out _), $"data_system row key={key}: not an integer");
        }

        foreach (var key in lists)
        {
            Assert.NotEmpty(data_base.parseList1(Setting(key)));
        }

        Assert.Equal(5, data_base.parseList1(Setting("fightSitOpen")).Count);
        var seatLevels = data_base.parseList1(Setting("fightSitOpen"));
        // Sorting must change nothing, so the levels may not fall from seat to seat, though two
        // seats may open at the same level.
        Assert.Equal(seatLevels.Order(), seatLevels);

        // Every gate names its sect level in the opening tip, so each must be a level of data_clanLev.
        var sectLevels = Tables.Ids("data_clanLev", "lev");
        // Gates are the integer settings whose key ends in Open, plus every number in the lists
        // other than boxMoney. A new gate is covered once its key is added to one of the arrays
        // above.
        var gates = integers.Where(k => k.EndsWith("Open", StringComparison.Ordinal)).Select(k => long.Parse(Setting(k), CultureInfo.InvariantCulture))
            .Concat(lists.Where(k => k != "boxMoney").SelectMany(k => data_base.parseList1(Setting(k))));
        Assert.All(gates, level => Assert.Contains(level, sectLevels));
        Assert.Equal(3, data_base.parseList1(Setting("boxOpen")).Count);
        Assert.False(string.IsNullOrWhiteSpace(Setting("jobDesc")));
        Assert.False(string.IsNullOrWhiteSpace(Setting("fightDesc")));
    }

    /// <summary>
    /// Single throws when a key is missing or occurs twice, so each read also proves that its key
    /// is unique.
    /// </summary>
    private static string Setting(string key) =>
        Text(Tables.Rows("data_system").Single(r => Text(r, "key") == key), "value");
}
