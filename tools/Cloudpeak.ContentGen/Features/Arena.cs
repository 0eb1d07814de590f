using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The arena ladder: five leagues of a hundred ranks on one rising stretch of the monster curve
/// (the last rank of a league a little harder than the first rank of the league before), the battle
/// rewards by sect stage, and eight rank bands a league whose awards grow toward rank 1.
/// </summary>
public static class Arena
{
    public const int Ranks = 100;
    public const long OpenLevel = 14;
    public const long FirstGroup = 130;
    public const long LastGroup = 490;

    public static readonly string[] Leagues = { "潜龙榜", "青云榜", "天骄榜", "凌霄榜", "登仙榜" };

    /// <summary>Rank bands [first, last] and the jade each pays in league 1.</summary>
    public static readonly (long First, long Last, long Money)[] Bands =
    {
        (1, 1, 800), (2, 2, 600), (3, 3, 500), (4, 10, 350), (11, 20, 250), (21, 40, 160), (41, 70, 100), (71, Ranks, 60),
    };

    /// <summary>
    /// The monster group of every place on the ladder, from the last rank of league 1 to the first of
    /// the last league. Group strength zigzags within a chapter, so the places follow a smooth power
    /// curve from group 130's to group 490's and take the weakest group that reaches it: each rank is
    /// at least as hard as the one below it.
    /// </summary>
    public static long[] Ladder()
    {
        var groups = MonsterTables.GroupPower.OrderBy(p => p.Value).ThenBy(p => p.Key).ToArray();
        double first = MonsterTables.GroupPower[(int)FirstGroup];
        double last = MonsterTables.GroupPower[(int)LastGroup];
        int steps = Leagues.Length * Ranks;
        var ladder = new long[steps];
        int cursor = 0;
        for (int step = 0; step < steps; step++)
        {
            double wanted = first * Math.Pow(last / first, step / (double)(steps - 1));
            while (cursor < groups.Length - 1 && groups[cursor].Value < wanted)
            {
                cursor++;
            }

            ladder[step] = groups[cursor].Key;
        }

        return ladder;
    }

    public static void Write(Content content)
    {
        WriteOpponents(content);
        WriteRankAwards(content);
        WriteBattleAwards(content);
        content.Table("data_arenaSystem").NewRow()
            .Add("openLev", OpenLevel)
            .Add("times", 5)
            .Add("addTimes", 3)
            .Add("type", Lists.Texts(Leagues))
            .Add("refresh", Lists.Two(new[] { new long[] { 1000, 0 }, new long[] { 1000, 0 }, new long[] { -1000, 0 }, new long[] { -1000, 0 } }));
    }

    private static void WriteOpponents(Content content)
    {
        var arena = content.Table("data_arena");
        var ladder = Ladder();
        for (int league = 1; league <= Leagues.Length; league++)
        {
            // A league's rows are read to the front of its list, so the file runs from the last rank to the first.
            for (int rank = Ranks; rank >= 1; rank--)
            {
                long group = ladder[(league - 1) * Ranks + (Ranks - rank)];
                arena.NewRow().Add("type", league).Add("rank", rank).Add("lev", MonsterCurve.SectLevel((int)group)).Add("fightId", group);
            }
        }
    }

    private static void WriteRankAwards(Content content)
    {
        var ranks = content.Table("data_arenaRank");
        long index = 1;
        for (int league = 1; league <= Leagues.Length; league++)
        {
            int ticket = Math.Min(3, (league + 1) / 2);
            for (int band = 0; band < Bands.Length; band++)
            {
                var (first, last, money) = Bands[band];
                var award = new List<(long, long)> { (Ids.Money, money * league), (CoreGoods.Ticket(ticket), Math.Max(1, 8 - band)) };

                // The top of each league holds a treasure of its own.
                if (band == 0)
                {
                    award.Add((Ids.TreasureFirst + league - 1, 1));
                }

                ranks.NewRow().Add("index", index++).Add("type", league).Add("rank", Lists.One(first, last)).Add("award", Lists.Pairs(award));
            }
        }
    }

    private static void WriteBattleAwards(Content content)
    {
        var awards = content.Table("data_arenaAward");
        for (int stage = 0; stage < SectPlan.StageNames.Length; stage++)
        {
            int ore = Math.Min(3, (stage + 1) / 2);
            int first = 1 + SectPlan.StepsPerStage * stage;
            awards.NewRow()
                .Add("lev", Lists.One(first, first + SectPlan.StepsPerStage - 1))
                .Add("award1", Lists.Two(new[] { new[] { 10000L, DropGroups.Ore(ore) }, new[] { 5000L, DropGroups.SpeedCharm }, new[] { 200L, DropGroups.Treasure } }))
                .Add("award2", Lists.Two(new[] { new[] { 10000L, DropGroups.Ore(Math.Max(0, ore - 1)) } }));
        }
    }
}
