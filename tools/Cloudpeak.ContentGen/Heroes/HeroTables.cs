/*
 * Turns the roster, the number curves and the prose into the rows of the hero tables. Write calls
 * one private method per table; each asks the Content for its table and appends rows, and
 * WriteGoods also registers a goods item per hero. The tables refer to each other through computed
 * ids (entries, talk lines, bonds, skills, goods), so an id formula changed in one method must be
 * changed where it is repeated. MainTalent and LuckChance serve the rows here, and the yield
 * report calls LuckChance too.
 */
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Heroes;

/// <summary>Writes the hero tables and the heroes' goods.</summary>
public static class HeroTables
{
    /// <summary>
    /// Strength of an entry by grade, in 1/10000: 500 is shown as +5%, 4000 as +40%.
    /// </summary>
    public static readonly long[] EntryGradeValues = { 500, 1000, 1500, 2500, 4000 };
    /// <summary>
    /// Weight of each grade, repeated for the five kinds, so the 25 weights in a hero's random list
    /// add up to 5 × 195 = 975.
    /// </summary>
    private static readonly long[] EntryGradeWeights = { 100, 60, 25, 8, 2 };

    public static long NormalSkill(int school) => 100 + school;

    /// <summary>
    /// The grade becomes the last digit: hero 1001 at grade 2 gives 10012. Grades must stay below
    /// 10, or they run into the next hero's ids.
    /// </summary>
    public static long FurySkill(long heroId, int grade) => heroId * 10 + grade;

    public static void Write(Content content)
    {
        WriteTypes(content);
        WriteEntries(content);
        WriteTalk(content);
        WriteList(content);
        WriteGoods(content);
        WriteStars(content);
        WriteLevels(content);
        WriteBonds(content);
        WriteBook(content);
        WriteModelScale(content);
    }

    /// <summary>The talent kind (0-based) a hero is best at.</summary>
    public static int MainTalent(HeroInfo hero)
    {
        // Star 1 is enough, because the star growth multiplies the five talents alike.
        var talents = HeroNumbers.Talents(hero, 1);
        // On a tie the lowest index wins: school 5 with element 2 has weights 0.9, 1.1, 0.8, 1.1,
        // 1.1, which gives 1.
        return Array.IndexOf(talents, talents.Max());
    }

    private static void WriteTypes(Content content)
    {
        var table = content.Table("data_partnerType");
        for (int school = 1; school <= 5; school++)
        {
            table.NewRow().Add("type", school).Add("name", HeroRoster.SchoolNames[school - 1]);
        }
    }

    private static void WriteEntries(Content content)
    {
        var table = content.Table("data_partnerEntry");
        for (int kind = 1; kind <= 5; kind++)
        {
            for (int grade = 1; grade <= 5; grade++)
            {
                // One value feeds both the effect and its text. The division drops any remainder,
                // so values should stay multiples of 100 for the text to match.
                long value = EntryGradeValues[grade - 1];
                table.NewRow()
                    .Add("id", kind * 100 + grade)
                    .Add("type", kind)
                    .Add("name", HeroProse.EntryNames[kind - 1][grade - 1])
                    .Add("color", grade)
                    .Add("effect", Lists.One(kind, value))
                    .Add("desc", $"{HeroProse.TalentNames[kind - 1]}+{value / 100}%");
            }
        }
    }

    private static void WriteTalk(Content content)
    {
        var table = content.Table("data_partnerTalk");
        // Ids run on from the school lines (1 to 25) to the element lines (26 to 35). TalkIds
        // computes the same numbers without looking at the table, so the order of the two lists
        // must not change.
        long id = 1;
        foreach (var line in HeroProse.SchoolTalk.SelectMany(l => l).Concat(HeroProse.ElementTalk.SelectMany(l => l)))
        {
            table.NewRow().Add("id", id++).Add("talk", line);
        }
    }

    // Four lines in the voice of the hero's school (neighbouring heroes start at different lines)
    // and one of its element.
    private static long[] TalkIds(HeroInfo hero, int index)
    {
        // The first school's count stands for the others, so each school needs equally many lines.
        int perSchool = HeroProse.SchoolTalk[0].Length;
        long schoolFirst = (hero.School - 1) * perSchool + 1;
        long elementFirst = HeroProse.SchoolTalk.Sum(l => l.Length) + (hero.Element - 1) * 2 + 1;
        var school = Enumerable.Range(0, 4).Select(k => schoolFirst + (index + (2 * k)) % perSchool);
        return school.Append(elementFirst + index % 2).ToArray();
    }

    private static void WriteList(Content content)
    {
        var table = content.Table("data_partnerList");
        // Pairs of entry id and weight, from {101,100} to {505,2}. The list doesn't depend on the
        // hero, so it is built once.
        var randomEntries = Enumerable.Range(1, 5).SelectMany(kind => Enumerable.Range(1, 5)
            .Select(grade => new long[] { kind * 100 + grade, EntryGradeWeights[grade - 1] })).ToArray();
        int index = 0;
        foreach (var hero in HeroRoster.Heroes)
        {
            long main = MainTalent(hero) + 1;
            // The guaranteed entry is of the hero's best kind: main 5 at tier 2 gives 503. Tier 1
            // has none and writes [].
            var fixedEntries = hero.Tier switch
            {
                1 => Array.Empty<long>(),
                2 => new[] { main * 100 + 3 },
                _ => new[] { main * 100 + 4 },
            };
            // Pairs of an entry count and its weight; the weights of each tier add up to 100.
            var entryCounts = hero.Tier switch
            {
                1 => Lists.Pairs((1, 50), (2, 40), (3, 10)),
                2 => Lists.Pairs((1, 30), (2, 50), (3, 20)),
                _ => Lists.Pairs((2, 50), (3, 50)),
            };
            table.NewRow()
                .Add("id", hero.Id)
                .Add("model", hero.Model)
                .Add("name", hero.Name)
                .Add("type", hero.School)
                .Add("setEntryList", Lists.One(fixedEntries))
                .Add("numEntryList", entryCounts)
                .Add("randomEntryList", Lists.Two(randomEntries))
                .Add("fetterId", hero.Element)
                .Add("proRate", Lists.One(HeroNumbers.Rates(hero)))
                .Add("monRate", Lists.One(10000, 10000, 10000))
                .Add("talk", Lists.One(TalkIds(hero, index)));
            index++;
        }

        // Monster kinds: rows of the same table so that battles find their element, school, rates and
        // picture, but no goods names them, so they never join a roster.
        foreach (var monster in HeroRoster.Monsters)
        {
            // The lists are written as [] rather than left out, so monster rows carry the same
            // members as hero rows.
            table.NewRow()
                .Add("id", monster.Id)
                .Add("model", monster.Model)
                .Add("name", monster.Name)
                .Add("type", monster.School)
                .Add("setEntryList", Lists.Empty)
                .Add("numEntryList", Lists.Empty)
                .Add("randomEntryList", Lists.Empty)
                .Add("fetterId", monster.Element)
                .Add("proRate", Lists.One(HeroNumbers.Rates(monster)))
                .Add("monRate", Lists.One(10000, 10000, 10000))
                .Add("talk", Lists.Empty);
        }
    }

    private static void WriteGoods(Content content)
    {
        var table = content.Table("data_partnerGood");
        foreach (var hero in HeroRoster.Heroes)
        {
            long goodId = Ids.HeroGoods(hero.Id);
            string element = HeroRoster.ElementNames[hero.Element - 1];
            string school = HeroRoster.SchoolNames[hero.School - 1];
            // The doubled backslash puts a backslash and an n into the description, not a line
            // break. At star 1 the colour equals the tier.
            content.Goods.Add(goodId, hero.Name, "hero", HeroNumbers.StarColor(hero, 1),
                $"{element}属性{school}。\\n首次获得时招募{hero.Name}入宗，之后获得可用于英雄升星。", star: 1);
            table.NewRow().Add("goodId", goodId).Add("id", hero.Id).Add("star", 1);
        }
    }

    private static void WriteStars(Content content)
    {
        var table = content.Table("data_partnerStar");
        long index = 1;
        foreach (var hero in HeroRoster.Heroes)
        {
            for (int star = 1; star <= HeroNumbers.MaxStar; star++)
            {
                int tier = hero.Tier;
                // Pairs of attribute id and amount; tier 2 at star 5 gives 150, 30 and 20.
                // Attribute 4 joins from star 10, starting at 5 × tier.
                var atts = new List<(long, long)> { (1, 15L * star * tier), (2, 3L * star * tier), (3, 2L * star * tier) };
                if (star >= 10)
                {
                    atts.Add((4, 5L * (star - 9) * tier));
                }

                // Tier 2 at star 5 gives a chance of 1000 + 250 + 300 = 1550 and a limit of 3 + 1
                // + 2 = 6.
                var (chance, limit) = LuckChance(hero, star);
                var luckBox = new List<long> { chance, limit };
                // After chance and limit comes one box id per sect level, so the entry for level n
                // sits at index n + 1.
                for (int sectLevel = 1; sectLevel <= SectPlan.Levels; sectLevel++)
                {
                    luckBox.Add(Ids.LuckBoxFirst + SectPlan.Stage(sectLevel));
                }

                // The id joins the digits of hero and star: 1001 at star 10 becomes 100110. It
                // stays unique because hero ids have four digits. At tier 2 and star 3, luck is
                // 1200, quality 1800 and energy 440.
                table.NewRow()
                    .Add("id", long.Parse($"{hero.Id}{star}"))
                    .Add("index", index++)
                    .Add("typeId", hero.Id)
                    .Add("star", star)
                    .Add("color", HeroNumbers.StarColor(hero, star))
                    .Add("need_num", HeroNumbers.StarUp(star))
                    .Add("atts", Lists.Pairs(atts))
                    .Add("proAdd", 500L * (star - 1))
                    .Add("bookScore", 10L * star * tier)
                    .Add("skill1", NormalSkill(hero.School))
                    .Add("skill2", FurySkill(hero.Id, star < 10 ? 1 : 2))
                    .Add("talent", Lists.One(HeroNumbers.Talents(hero, star)))
                    .Add("luckBox", Lists.One(luckBox))
                    .Add("luck", 500L + 100 * (star - 1) + 500 * (tier - 1))
                    .Add("quality", 1000L + 500 * (tier - 1) + 150 * (star - 1))
                    .Add("energy", 300L + 20 * (star - 1) + 100 * (tier - 1));
            }
        }
    }

    /// <summary>A star's luck box: its chance per work period in 1/10000 and the boxes a day it may find.</summary>
    public static (long Chance, long Limit) LuckChance(HeroInfo hero, int star) =>
        (1000 + 50 * star + 300 * (hero.Tier - 1), 3 + star / 5 + hero.Tier);

    private static void WriteLevels(Content content)
    {
        var table = content.Table("data_partnerUpLev");
        for (int level = 1; level <= HeroNumbers.MaxLevel; level++)
        {
            // Attributes 1, 2 and 3 are hp, attack and defend.
            table.NewRow()
                .Add("lev", level)
                .Add("atts", Lists.Pairs((1, HeroNumbers.LevelHp(level)), (2, HeroNumbers.LevelAttack(level)), (3, HeroNumbers.LevelDefend(level))));
        }
    }

    private static void WriteBonds(Content content)
    {
        var table = content.Table("data_partnerFetter");
        // Indexed directly by head count; the two leading zeros only fill the places for 0 and 1,
        // which the loop skips.
        long[] bonus = { 0, 0, 500, 1000, 1500, 2500 };
        for (int element = 1; element <= 5; element++)
        {
            for (int count = 2; count <= 5; count++)
            {
                long b = bonus[count];
                // The id is the element and repeats over four rows, so a row is identified by id
                // and num together.
                table.NewRow()
                    .Add("id", element)
                    .Add("name", $"{HeroProse.BondNames[element - 1]}·{Curve.Numeral(count)}人")
                    .Add("num", count)
                    .Add("addList", Lists.One(b, b, b));
            }
        }
    }

    private static void WriteBook(Content content)
    {
        var table = content.Table("data_partnerBook");
        for (int level = 1; level <= 30; level++)
        {
            long rate = 100L * level;
            // The ticket moves up every ten levels: 10001 to level 10, 10002 to level 20, then
            // 10003. Min keeps it at the third ticket if levels are added.
            table.NewRow()
                .Add("lev", level)
                .Add("score", Curve.Nice(150.0 * level * level))
                .Add("atts", Lists.Pairs((4, rate), (5, rate), (6, rate)))
                .Add("award", Lists.Pairs((Ids.Money, 50L * level), (Ids.TicketFirst + Math.Min(2, (level - 1) / 10), 3)));
        }
    }

    private static void WriteModelScale(Content content)
    {
        var table = content.Table("data_modelScale");
        foreach (var hero in HeroRoster.Heroes)
        {
            // Hero models (1 to 48) and monster models (from 201) share this id column, so their
            // ranges must not overlap.
            table.NewRow().Add("id", hero.Model).Add("scale", hero.School == 2 ? 110 : 100);
        }

        foreach (var monster in HeroRoster.Monsters)
        {
            // The later monster kinds are the great demons: drawn larger.
            table.NewRow().Add("id", monster.Model).Add("scale", monster.Id - Ids.MonsterTypeFirst >= 30 ? 130 : 100);
        }
    }
}
