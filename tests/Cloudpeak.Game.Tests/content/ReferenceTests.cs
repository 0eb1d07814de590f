using System.Text.Json;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>Every id a shipped row names points at a row that exists; errors name the table, row and field.</summary>
public class ReferenceTests
{
    public static readonly TheoryData<string, string, Ref> Fields = new()
    {
        { "data_goods", "resolve", Ref.Rewards },
        { "data_goods", "atts", Ref.Atts },
        { "data_gift", "id", Ref.Goods },
        { "data_gift", "award", Ref.Rewards },
        { "data_gift", "random", Ref.Chances },
        { "data_selectGift", "id", Ref.Goods },
        { "data_selectGift", "award", Ref.Rewards },
        { "data_selectGift", "partnerList", Ref.Heroes },
        { "data_comp", "id", Ref.Goods },
        { "data_comp", "targetId", Ref.Goods },
        { "data_danGoods", "id", Ref.Goods },
        { "data_drop", "goodId", Ref.Goods },
        { "data_vip", "award", Ref.Rewards },
        { "data_title", "atts", Ref.Atts },
        { "data_treasure", "goodId", Ref.Goods },
        { "data_treasure", "atts", Ref.Atts },
        { "data_partnerList", "type", Ref.School },
        { "data_partnerList", "fetterId", Ref.Element },
        { "data_partnerList", "setEntryList", Ref.Entries },
        { "data_partnerList", "randomEntryList", Ref.WeightedEntries },
        { "data_partnerList", "talk", Ref.Talk },
        { "data_partnerList", "model", Ref.Model },
        { "data_partnerStar", "typeId", Ref.Hero },
        { "data_partnerStar", "atts", Ref.Atts },
        { "data_partnerStar", "skill1", Ref.Skill },
        { "data_partnerStar", "skill2", Ref.Skill },
        { "data_partnerStar", "luckBox", Ref.LuckBox },
        { "data_partnerGood", "goodId", Ref.Goods },
        { "data_partnerGood", "id", Ref.Hero },
        { "data_partnerUpLev", "atts", Ref.Atts },
        { "data_partnerFetter", "id", Ref.Element },
        { "data_partnerBook", "atts", Ref.Atts },
        { "data_partnerBook", "award", Ref.Rewards },
        { "data_partnerPet", "goodId", Ref.Goods },
        { "data_partnerPet", "atts", Ref.Atts },
        { "data_partnerCar", "goodId", Ref.Goods },
        { "data_partnerCar", "atts", Ref.Atts },
        { "data_partnerCar", "equip_atts", Ref.Atts },
        { "data_partnerPetBook", "award", Ref.Rewards },
        { "data_partnerPetLev", "item", Ref.Rewards },
        { "data_partnerPetLev", "atts", Ref.Atts },
        { "data_clanJob", "addAttr", Ref.Atts },
        { "data_likeLev", "typeId", Ref.Hero },
        { "data_likeLev", "award", Ref.Rewards },
        { "data_likeLev", "atts", Ref.Atts },
        { "data_likeGood", "id", Ref.Goods },
        { "data_likeStart", "id", Ref.Hero },
        { "data_likeStart", "start", Ref.LikeEvents },
        { "data_likeStart", "end1", Ref.LikeEvents },
        { "data_likeStart", "end2", Ref.LikeEvents },
        { "data_likeStart", "end3", Ref.LikeEvents },
        { "data_likeTask", "content2_next", Ref.LikeEvents },
        { "data_likeAward", "award1", Ref.Rewards },
        { "data_likeAward", "award2", Ref.Rewards },
        { "data_likeAward", "award3", Ref.Rewards },
        { "data_modelScale", "id", Ref.Model },
        { "data_skill", "addBuff", Ref.Buffs },
        { "data_skill", "delBuff", Ref.Buffs },
        { "data_skill", "addBuff_self", Ref.Buffs },
        { "data_skill", "atts", Ref.Atts },
        { "data_skill", "atts_self", Ref.Atts },
        { "data_buff", "atts", Ref.Atts },
        { "data_mon", "typeId", Ref.HeroRow },
        { "data_mon", "skill1", Ref.Skill },
        { "data_mon", "skill2", Ref.Skill },
        { "data_mon", "atts", Ref.Atts },
        { "data_monList", "monList", Ref.Members },
        { "data_travel", "content", Ref.StageContent },
        { "data_travel", "show_award", Ref.Rewards },
        { "data_travel", "award", Ref.Rewards },
        { "data_travel", "random", Ref.Chances },
        { "data_travelPartner", "id", Ref.Stage },
        { "data_travelPartner", "list", Ref.Heroes },
        { "data_travel_sao", "id", Ref.Stage },
        { "data_travel_sao", "award", Ref.Rewards },
        { "data_travel_sao", "random", Ref.Chances },
        { "data_arena", "fightId", Ref.MonsterGroup },
        { "data_arenaAward", "award1", Ref.Chances },
        { "data_arenaAward", "award2", Ref.Chances },
        { "data_arenaRank", "award", Ref.Rewards },
        { "data_boss", "fightId", Ref.MonsterGroup },
        { "data_boss", "award", Ref.Rewards },
        { "data_boss", "random", Ref.Chances },
        { "data_clanLev", "atts", Ref.Atts },
        { "data_clanLev", "task", Ref.LevelTasks },
        { "data_clanLevTask", "award", Ref.Rewards },
        { "data_clanStone", "item", Ref.Rewards },
        { "data_clanDrug", "item", Ref.Rewards },
        { "data_clanWare", "fightId", Ref.MonsterGroup },
        { "data_clanDan", "cond", Ref.Rewards },
        { "data_clanDan", "show_award", Ref.Rewards },
        { "data_clanDan", "drop", Ref.DropGroups },
        { "data_clanQi", "cond", Ref.Rewards },
        { "data_clanQi", "show_award", Ref.Rewards },
        { "data_clanQi", "drop", Ref.DropGroups },
        { "data_clanTower", "item", Ref.Rewards },
        { "data_goodSpeed", "goodId", Ref.Goods },
        { "data_clanPractice", "items", Ref.Rewards },
        { "data_clanPractice", "atts", Ref.Atts },
        { "data_pastTimeThing", "fightId", Ref.MonsterGroup },
        { "data_pastTimeThing", "show_award", Ref.Rewards },
        { "data_pastTimeThing", "award", Ref.Rewards },
        { "data_pastTimeThing", "random", Ref.Chances },
        { "data_business", "award", Ref.Rewards },
        { "data_business", "partnerList", Ref.Elements },
        { "data_businessRefresh", "list", Ref.Businesses },
        { "data_dailyTask", "pre_id", Ref.DailyTaskOrNone },
        { "data_dailyTask", "award", Ref.Rewards },
        { "data_task", "content2_next", Ref.StoryNodeOrNone },
        { "data_task", "award", Ref.Rewards },
        { "data_task", "fightId", Ref.MonsterGroupOrNone },
        { "data_box", "item", Ref.BoxCell },
        { "data_boxShow", "item", Ref.BoxPreview },
        { "data_boxWeek", "goods", Ref.GoodsList },
        { "data_shop", "item", Ref.GoodsCount },
        { "data_sign", "item", Ref.GoodsCount },
        { "data_dailyCharge", "award", Ref.Rewards },
        { "data_invest1", "award", Ref.Rewards },
        { "data_invest2", "award", Ref.Rewards },
        { "data_zeroShop", "award", Ref.Rewards },
        { "data_zeroShop", "backaward", Ref.Rewards },
        { "data_giftcode", "award", Ref.Rewards },
    };

    /// <summary>Attribute kinds that have a named value in the attribute bundle.</summary>
    private static readonly HashSet<long> AttributeKinds =
        [.. Enumerable.Range(1, 20).Select(k => (long)k), 101, 102, 103, 107, 108, 109, 110, 111];

    private static readonly Lazy<Index> Known = new(() => new Index(ShippedTables.Instance));

    [Theory]
    [MemberData(nameof(Fields))]
    public void Field_names_only_rows_that_exist(string table, string field, Ref kind)
    {
        var problems = new List<string>();
        foreach (var row in ShippedTables.Instance.Rows(table))
        {
            foreach (var problem in Check(Known.Value, row, field, kind))
            {
                problems.Add($"{table} row {Describe(row)} field {field}: {problem}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Story_choices_lead_to_story_nodes()
    {
        var index = Known.Value;
        var problems = new List<string>();
        foreach (var (table, nodes) in new[] { ("data_task", index.StoryNodes), ("data_likeTask", index.LikeEvents) })
        {
            foreach (var row in ShippedTables.Instance.Rows(table))
            {
                foreach (var choice in Cloudpeak.Game.Config.data_base.parseStrList2(Text(row, "content1")))
                {
                    var targets = choice.Skip(1).Select(t => long.TryParse(t, out long id) ? id : -1).ToList();
                    if (targets.Count == 0 || targets.Any(t => !nodes.Contains(t)))
                    {
                        problems.Add($"{table} row {Describe(row)} field content1: choice {string.Join(",", choice)} leads nowhere");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static IEnumerable<string> Check(Index index, JsonElement row, string field, Ref kind)
    {
        switch (kind)
        {
            case Ref.Goods:
                return Missing(index.Goods, "goods", Long(row, field));
            case Ref.GoodsList:
                return Missing(index.Goods, "goods", List1(row, field).ToArray());
            case Ref.GoodsCount:
                return Pair(List1(row, field), index.Goods, "goods");
            case Ref.Rewards:
                return List2(row, field).SelectMany(p => Pair(p, index.Goods, "goods"));
            case Ref.Chances:
                return List2(row, field).SelectMany(entry => entry.Count < 2 || entry[0] is < 0 or > 10000
                    ? new[] { $"chance entry {{{string.Join(",", entry)}}} is not [chance 0-10000, group, …]" }
                    : Missing(index.DropGroups, "drop group", entry.Skip(1).ToArray()));
            case Ref.DropGroups:
                return Missing(index.DropGroups, "drop group", List1(row, field).ToArray());
            case Ref.Atts:
                return List2(row, field).Select(a => a.Count != 2 ? $"attribute row {{{string.Join(",", a)}}} is not a pair"
                    : !AttributeKinds.Contains(a[0]) ? $"attribute kind {a[0]} does not exist" : null).OfType<string>();
            case Ref.HeroRow:
                return Missing(index.HeroRows, "hero table row", Long(row, field));
            case Ref.Hero:
                return Missing(index.Heroes, "hero with goods", Long(row, field));
            case Ref.Heroes:
                return Missing(index.Heroes, "hero with goods", List1(row, field).ToArray());
            case Ref.School:
                return Missing(index.Schools, "hero school", Long(row, field));
            case Ref.Element:
                return Missing(index.Elements, "element with a bond", Long(row, field));
            case Ref.Elements:
                return Missing(index.Elements, "element with a bond", List1(row, field).ToArray());
            case Ref.Entries:
                return Missing(index.Entries, "entry", List1(row, field).ToArray());
            case Ref.WeightedEntries:
                return List2(row, field).SelectMany(p => Pair(p, index.Entries, "entry"));
            case Ref.Talk:
                return Missing(index.Talk, "speech line", List1(row, field).ToArray());
            case Ref.Skill:
                return Missing(index.Skills, "skill", Long(row, field));
            case Ref.Buffs:
                return Missing(index.Buffs, "buff", List1(row, field).ToArray());
            case Ref.MonsterGroup:
                return Missing(index.MonsterGroups, "monster group", Long(row, field));
            case Ref.Members:
                return List2(row, field).SelectMany(m => m.Count != 2 || m[1] is < 1 or > 5
                    ? new[] { $"member {{{string.Join(",", m)}}} is not [monster, position 1-5]" }
                    : Missing(index.Monsters, "monster", m[0]));
            case Ref.StageContent:
                var content = List1(row, field);
                return content switch
                {
                    [1] => [],
                    [2, long group] => Missing(index.MonsterGroups, "monster group", group),
                    [3, long node] => Missing(index.StoryNodes, "story node", node),
                    _ => [$"content {string.Join(",", content)} runs nothing"],
                };
            case Ref.Stage:
                return Missing(index.Stages, "travel stage", Long(row, field));
            case Ref.LevelTasks:
                return Missing(index.LevelTasks, "sect-level task", List1(row, field).ToArray());
            case Ref.Businesses:
                return Missing(index.Businesses, "business", List1(row, field).ToArray());
            case Ref.DailyTaskOrNone:
                return Long(row, field) == 0 ? [] : Missing(index.DailyTasks, "daily task", Long(row, field));
            case Ref.StoryNodeOrNone:
                return Long(row, field) == 0 ? [] : Missing(index.StoryNodes, "story node", Long(row, field));
            case Ref.MonsterGroupOrNone:
                return Long(row, field) < 1 ? [] : Missing(index.MonsterGroups, "monster group", Long(row, field));
            case Ref.LikeEvents:
                return Missing(index.LikeEvents, "affection event", List1(row, field).ToArray());
            case Ref.Model:
                long model = Long(row, field);
                return model is >= 1 and <= 199 or >= 201 and <= 399 ? [] : [$"model {model} is outside 1-199 and 201-399"];
            case Ref.LuckBox:
                var box = List1(row, field);
                return box.Count < 3 ? ["a luck box needs [chance, daily limit, goods, …]"] : Missing(index.Goods, "goods", box.Skip(2).ToArray());
            case Ref.BoxCell:
                var cell = List1(row, field);
                return cell.Count != 2 ? [$"cell {string.Join(",", cell)} is not [goods, count]"] : BoxGoods(index, cell[0]);
            case Ref.BoxPreview:
                return List1(row, field).SelectMany(g => BoxGoods(index, g));
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>A box cell names goods, or a weekly placeholder 701-799 that every week of data_boxWeek fills.</summary>
    private static IEnumerable<string> BoxGoods(Index index, long id) =>
        id is > 700 and < 800
            ? index.WeeklySlots > id - 701 ? [] : [$"weekly placeholder {id} is beyond the goods of some week"]
            : Missing(index.Goods, "goods", id);

    private static IEnumerable<string> Pair(List<long> pair, HashSet<long> known, string what) =>
        pair.Count != 2 ? [$"{{{string.Join(",", pair)}}} is not a [{what}, count] pair"]
        : pair[1] <= 0 ? [$"{what} {pair[0]} has count {pair[1]}"]
        : Missing(known, what, pair[0]);

    private static IEnumerable<string> Missing(HashSet<long> known, string what, params long[] ids) =>
        ids.Where(id => !known.Contains(id)).Select(id => $"{what} {id} does not exist");

    /// <summary>The ids every kind of reference may point at.</summary>
    private sealed class Index
    {
        public Index(ShippedTables t)
        {
            Goods = t.Ids("data_goods", "id");
            DropGroups = t.Ids("data_drop", "id");
            HeroRows = t.Ids("data_partnerList", "id");
            Heroes = t.Ids("data_partnerGood", "id");
            Schools = t.Ids("data_partnerType", "type");
            Elements = t.Ids("data_partnerFetter", "id");
            Entries = t.Ids("data_partnerEntry", "id");
            Talk = t.Ids("data_partnerTalk", "id");
            Skills = t.Ids("data_skill", "id");
            Buffs = t.Ids("data_buff", "id");
            Monsters = t.Ids("data_mon", "id");
            MonsterGroups = t.Ids("data_monList", "id");
            Stages = t.Ids("data_travel", "id");
            LevelTasks = t.Ids("data_clanLevTask", "id");
            Businesses = t.Ids("data_business", "id");
            DailyTasks = t.Ids("data_dailyTask", "id");
            StoryNodes = t.Ids("data_task", "taskId");
            LikeEvents = t.Ids("data_likeTask", "taskId");
            WeeklySlots = t.Rows("data_boxWeek").Select(r => List1(r, "goods").Count).DefaultIfEmpty(0).Min();
        }

        public HashSet<long> Goods { get; }
        public HashSet<long> DropGroups { get; }
        public HashSet<long> HeroRows { get; }
        public HashSet<long> Heroes { get; }
        public HashSet<long> Schools { get; }
        public HashSet<long> Elements { get; }
        public HashSet<long> Entries { get; }
        public HashSet<long> Talk { get; }
        public HashSet<long> Skills { get; }
        public HashSet<long> Buffs { get; }
        public HashSet<long> Monsters { get; }
        public HashSet<long> MonsterGroups { get; }
        public HashSet<long> Stages { get; }
        public HashSet<long> LevelTasks { get; }
        public HashSet<long> Businesses { get; }
        public HashSet<long> DailyTasks { get; }
        public HashSet<long> StoryNodes { get; }
        public HashSet<long> LikeEvents { get; }
        public int WeeklySlots { get; }
    }
}
