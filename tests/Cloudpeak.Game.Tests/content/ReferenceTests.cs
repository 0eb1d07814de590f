/*
 * Checks that the ids written in shipped rows point at rows that exist. MarkedFields reflects over
 * the row classes and makes one test case for each property that carries RefersAttribute; for
 * every row, Check then applies the rule of that mark's kind and returns problem texts, many of
 * them built by Missing and Pair. The id sets come from one Index that the tests share. Story
 * choices, whose ids sit inside string lists, have a test of their own, and another test feeds
 * Check bad rows to prove that it reports them.
 */
using System.Reflection;
using System.Text.Json;
using Cloudpeak.Game.Config;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>Every id a shipped row names points at a row that exists; errors name the table, row and field.</summary>
public class ReferenceTests
{
    /// <summary>Every marked field of every shipped table's row class.</summary>
    public static readonly TheoryData<string, string, RefKind> Fields = MarkedFields();


    /// <summary>Attribute kinds that have a named value in the attribute bundle.</summary>
    private static readonly HashSet<long> AttributeKinds =
        [.. Enumerable.Range(1, 20).Select(k => (long)k), 101, 102, 103, 107, 108, 109, 110, 111];

    /// <summary>
    /// Built on first use and then shared, so the id sets are collected once for all test cases and
    /// not while the static Fields are being filled.
    /// </summary>
    private static readonly Lazy<Index> Known = new(() => new Index(ShippedTables.Instance));

    [Theory]
    [MemberData(nameof(Fields))]
    public void Field_names_only_rows_that_exist(string table, string field, RefKind kind)
    {
        var problems = new List<string>();
        foreach (var row in ShippedTables.Instance.Rows(table))
        {
            // The property name doubles as the name of the field in the raw row, because
            // MarkedFields fills the cases from property.Name.
            foreach (var problem in Check(Known.Value, row, field, kind))
            {
                problems.Add($"{table} row {Describe(row)} field {field}: {problem}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>
    /// Each case is a row with a single field f that breaks one rule, along with a part of the
    /// message it must cause. Without these cases, a rule that stopped reporting would leave the
    /// test above passing. The first Rewards case starts with a valid pair to show that later pairs
    /// are checked too.
    /// </summary>
    [Theory]
    [InlineData(RefKind.Goods, """{"f": 987654321}""", "goods 987654321 does not exist")]
    [InlineData(RefKind.Rewards, """{"f": "[{1001,2},{987654321,1}]"}""", "goods 987654321 does not exist")]
    [InlineData(RefKind.Rewards, """{"f": "[{1001,0}]"}""", "goods 1001 has count 0")]
    [InlineData(RefKind.Chances, """{"f": "[{20000,1}]"}""", "is not [chance 0-10000, group, …]")]
    [InlineData(RefKind.Atts, """{"f": "[{999,5}]"}""", "attribute kind 999 does not exist")]
    [InlineData(RefKind.Members, """{"f": "[{1,9}]"}""", "is not [monster, position 1-5]")]
    [InlineData(RefKind.StageContent, """{"f": "[4]"}""", "runs nothing")]
    public void A_marked_field_that_names_a_missing_row_is_reported(RefKind kind, string row, string problem)
    {
        using var document = JsonDocument.Parse(row);
        Assert.Contains(Check(Known.Value, document.RootElement, "f", kind), p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void Marks_sit_only_on_fields_the_loader_fills()
    {
        // A mark is accepted on a property that has a public setter and a type listed in
        // data_base.typeDic. Anything else is named as class and property.
        var problems = TableSchemaTests.RowClasses
            .SelectMany(described => ((Type)described[1]).GetProperties(BindingFlags.Public | BindingFlags.Instance))
            .Where(p => p.GetCustomAttribute<RefersAttribute>() != null && (p.SetMethod is not { IsPublic: true } || !data_base.typeDic.ContainsKey(p.PropertyType)))
            .Select(p => $"{p.DeclaringType!.Name}.{p.Name}");
        Assert.Empty(problems);
    }

    [Fact]
    public void Story_choices_lead_to_story_nodes()
    {
        var index = Known.Value;
        var problems = new List<string>();
        // Each table has its own set of ids: choices in data_task lead to story nodes, and those
        // in data_likeTask lead to affection events.
        foreach (var (table, nodes) in new[] { ("data_task", index.StoryNodes), ("data_likeTask", index.LikeEvents) })
        {
            foreach (var row in ShippedTables.Instance.Rows(table))
            {
                foreach (var choice in Cloudpeak.Game.Config.data_base.parseStrList2(Text(row, "content1")))
                {
                    // The first item of a choice is not a target. A target that is not a number
                    // becomes -1, so it is reported as leading nowhere instead of stopping the
                    // test with an exception.
                    var targets = choice.Skip(1).Select(t => long.TryParse(t, out long id) ? id : -1).ToList();
                    // A choice that holds nothing but its first item has no target, and that is a
                    // problem too.
                    if (targets.Count == 0 || targets.Any(t => !nodes.Contains(t)))
                    {
                        problems.Add($"{table} row {Describe(row)} field content1: choice {string.Join(",", choice)} leads nowhere");
                    }
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static TheoryData<string, string, RefKind> MarkedFields()
    {
        var fields = new TheoryData<string, string, RefKind>();
        foreach (var described in TableSchemaTests.RowClasses)
        {
            // Each item of RowClasses holds the table name first and the row class second, which
            // the casts rely on.
            var (table, rowClass) = ((string)described[0], (Type)described[1]);
            foreach (var property in rowClass.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (property.GetCustomAttribute<RefersAttribute>() is { } mark)
                {
                    fields.Add(table, property.Name, mark.Kind);
                }
            }
        }

        return fields;
    }

    /// <summary>
    /// Picks the rule for the kind of reference and returns one text per problem, or an empty
    /// sequence for a good field. A kind without a case throws, so a new RefKind needs its rule
    /// here before a field can be marked with it.
    /// </summary>
    private static IEnumerable<string> Check(Index index, JsonElement row, string field, RefKind kind)
    {
        switch (kind)
        {
            case RefKind.Goods:
                return Missing(index.Goods, "goods", Long(row, field));
            case RefKind.GoodsList:
                return Missing(index.Goods, "goods", List1(row, field).ToArray());
            case RefKind.GoodsCount:
                return Pair(List1(row, field), index.Goods, "goods");
            case RefKind.Rewards:
                return List2(row, field).SelectMany(p => Pair(p, index.Goods, "goods"));
            // An entry is a chance from 0 to 10000 followed by one or more drop groups, so
            // [2500,7,8] looks up groups 7 and 8. The length is tested before the chance is read.
            case RefKind.Chances:
                return List2(row, field).SelectMany(entry => entry.Count < 2 || entry[0] is < 0 or > 10000
                    ? new[] { $"chance entry {{{string.Join(",", entry)}}} is not [chance 0-10000, group, …]" }
                    : Missing(index.DropGroups, "drop group", entry.Skip(1).ToArray()));
            case RefKind.DropGroups:
                return Missing(index.DropGroups, "drop group", List1(row, field).ToArray());
            // A good pair gives null, which OfType removes. The second number of the pair is the
            // amount and is not restricted.
            case RefKind.Atts:
                return List2(row, field).Select(a => a.Count != 2 ? $"attribute row {{{string.Join(",", a)}}} is not a pair"
                    : !AttributeKinds.Contains(a[0]) ? $"attribute kind {a[0]} does not exist" : null).OfType<string>();
            case RefKind.HeroRow:
                return Missing(index.HeroRows, "hero table row", Long(row, field));
            case RefKind.Hero:
                // Narrower than HeroRow: the hero must have a row in data_partnerGood, whereas
                // HeroRow is satisfied by any row of data_partnerList.
                return Missing(index.Heroes, "hero with goods", Long(row, field));
            case RefKind.Heroes:
                return Missing(index.Heroes, "hero with goods", List1(row, field).ToArray());
            case RefKind.School:
                return Missing(index.Schools, "hero school", Long(row, field));
            case RefKind.Element:
                return Missing(index.Elements, "element with a bond", Long(row, field));
            case RefKind.Elements:
                return Missing(index.Elements, "element with a bond", List1(row, field).ToArray());
            case RefKind.Entries:
                return Missing(index.Entries, "entry", List1(row, field).ToArray());
            case RefKind.WeightedEntries:
                return List2(row, field).SelectMany(p => Pair(p, index.Entries, "entry"));
            case RefKind.Talk:
                return Missing(index.Talk, "speech line", List1(row, field).ToArray());
            case RefKind.Skill:
                return Missing(index.Skills, "skill", Long(row, field));
            case RefKind.Buffs:
                return Missing(index.Buffs, "buff", List1(row, field).ToArray());
            case RefKind.MonsterGroup:
                return Missing(index.MonsterGroups, "monster group", Long(row, field));
            case RefKind.MonsterGroupOrNone:
                // Any value below 1, negative ones included, means no group. The other kinds
                // ending in OrNone accept 0 alone.
                return Long(row, field) < 1 ? [] : Missing(index.MonsterGroups, "monster group", Long(row, field));
            case RefKind.Members:
                // The position is tested by range and the monster id by lookup, and the lookup
                // runs only when the member has the right shape.
                return List2(row, field).SelectMany(m => m.Count != 2 || m[1] is < 1 or > 5
                    ? new[] { $"member {{{string.Join(",", m)}}} is not [monster, position 1-5]" }
                    : Missing(index.Monsters, "monster", m[0]));
            case RefKind.StageContent:
                var content = List1(row, field);
                // The patterns match the length as well as the first number: [2,5] looks for
                // monster group 5, while [2] and [2,5,6] fall through to the last arm and are
                // reported.
                return content switch
                {
                    [1] => [],
                    [2, long group] => Missing(index.MonsterGroups, "monster group", group),
                    [3, long node] => Missing(index.StoryNodes, "story node", node),
                    _ => [$"content {string.Join(",", content)} runs nothing"],
                };
            case RefKind.Stage:
                return Missing(index.Stages, "travel stage", Long(row, field));
            case RefKind.LevelTasks:
                return Missing(index.LevelTasks, "sect-level task", List1(row, field).ToArray());
            case RefKind.Businesses:
                return Missing(index.Businesses, "business", List1(row, field).ToArray());
            case RefKind.DailyTaskOrNone:
                return Long(row, field) == 0 ? [] : Missing(index.DailyTasks, "daily task", Long(row, field));
            case RefKind.StoryNodeOrNone:
                return Long(row, field) == 0 ? [] : Missing(index.StoryNodes, "story node", Long(row, field));
            case RefKind.LikeEvents:
                return Missing(index.LikeEvents, "affection event", List1(row, field).ToArray());
            case RefKind.Model:
                long model = Long(row, field);
                // Models are checked against two number ranges and not against a table; 200 lies
                // in the gap between them and is refused.
                return model is >= 1 and <= 199 or >= 201 and <= 399 ? [] : [$"model {model} is outside 1-199 and 201-399"];
            case RefKind.LuckBox:
                var box = List1(row, field);
                // The chance and the daily limit are skipped so that they are not taken for goods:
                // [50,3,1001] looks up 1001 alone. Fewer than three numbers would leave no goods
                // at all.
                return box.Count < 3 ? ["a luck box needs [chance, daily limit, goods, …]"] : Missing(index.Goods, "goods", box.Skip(2).ToArray());
            case RefKind.BoxCell:
                var cell = List1(row, field);
                // A cell may name a weekly placeholder in place of real goods, so the id goes to
                // BoxGoods and not straight to Missing.
                return cell.Count != 2 ? [$"cell {string.Join(",", cell)} is not [goods, count]"] : BoxGoods(index, cell[0]);
            case RefKind.BoxPreview:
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

    /// <summary>
    /// The length, the count and the id are tested in that order and the first failure is the one
    /// reported, so a pair with count 0 and an unknown id is reported for its count.
    /// </summary>
    private static IEnumerable<string> Pair(List<long> pair, HashSet<long> known, string what) =>
        pair.Count != 2 ? [$"{{{string.Join(",", pair)}}} is not a [{what}, count] pair"]
        : pair[1] <= 0 ? [$"{what} {pair[0]} has count {pair[1]}"]
        : Missing(known, what, pair[0]);

    /// <summary>
    /// Gives one text for each unknown id, in the order given. With no ids it gives none, so an
    /// empty list field passes.
    /// </summary>
    private static IEnumerable<string> Missing(HashSet<long> known, string what, params long[] ids) =>
        ids.Where(id => !known.Contains(id)).Select(id => $"{what} {id} does not exist");

    /// <summary>The ids every kind of reference may point at.</summary>
    private sealed class Index
    {
        /// <summary>
        /// Reads the key column of each table. For many that is id, but data_partnerType is keyed
        /// by type, and data_task and data_likeTask by taskId.
        /// </summary>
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
            // The shortest week sets the limit, because a placeholder must be filled in every
            // week. Weeks with 8, 6 and 7 goods give 6, which allows 701 to 706 and refuses 707.
            // Without any weeks the result is 0 and every placeholder is refused.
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
