using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The arena ladder: five leagues of a hundred ranks on one rising stretch of the monster curve
/// (the last rank of a league a little past the first rank of the league before), the battle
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

    /// <summary>The monster group of a rank: the whole ladder climbs evenly from the last rank of league 1 to the first of the last league.</summary>
    public static long FightId(int league, int rank)
    {
        int step = (league - 1) * Ranks + (Ranks - rank);
        int steps = Leagues.Length * Ranks - 1;
        return FirstGroup + (long)Math.Round((LastGroup - FirstGroup) * step / (double)steps, MidpointRounding.AwayFromZero);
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
        for (int league = 1; league <= Leagues.Length; league++)
        {
            // A league's rows are read to the front of its list, so the file runs from the last rank to the first.
            for (int rank = Ranks; rank >= 1; rank--)
            {
                long group = FightId(league, rank);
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
