using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The demon-realm bosses: eight great demons, each arriving at its own sect level and taking four
/// stronger forms on the way to the last level. A form fights a demon-led group a little past the
/// stages a sect of its level has cleared, and pays demon cores, jade and a chance of rare goods.
/// </summary>
public static class Bosses
{
    public const int Forms = 5;
    public const int FirstLevel = 6;
    public const int LevelStep = 3;
    public const long Cooldown = 4 * 3600;

    public static readonly string[] Names = { "黑风老妖", "白骨夫人", "赤焰狮王", "平天大圣", "九头虫王", "玄冥蛟龙", "血海魔君", "混沌魔尊" };

    /// <summary>The sect level from which form <paramref name="form"/> (0 to 4) of boss <paramref name="boss"/> (1 to 8) applies.</summary>
    public static int FormLevel(int boss, int form)
    {
        int first = FirstLevel + LevelStep * (boss - 1);
        return first + (int)Math.Round((SectPlan.Levels - first) * form / (double)(Forms - 1), MidpointRounding.AwayFromZero);
    }

    /// <summary>
    /// A demon-led group at least ten stages past the sect level's own stages; bosses step apart by a
    /// chapter (0, 1 or 2 by id), so that neighbouring bosses of a level meet different demons.
    /// </summary>
    public static long FightId(int boss, int lev) => Math.Min(MonsterCurve.Groups, ((11L * lev + 19) / 10 * 10) + (10L * ((boss - 1) % 3)));

    public static void Write(Content content)
    {
        var table = content.Table("data_boss");
        for (int boss = 1; boss <= Names.Length; boss++)
        {
            for (int form = 0; form < Forms; form++)
            {
                int lev = FormLevel(boss, form);
                int tier = Math.Min(3, lev / 10);
                table.NewRow()
                    .Add("id", boss)
                    .Add("lev", lev)
                    .Add("time", Cooldown)
                    .Add("type", form + 1)
                    .Add("fightId", FightId(boss, lev))
                    .Add("name", Names[boss - 1])
                    .Add("award", Lists.Pairs((Ids.Ware, Curve.Nice(5000 * Math.Pow(1.1, lev))), (Ids.Money, 50 + 5 * lev)))
                    .Add("random", Lists.Two(new[]
                    {
                        new[] { 300L + 50 * form, DropGroups.Treasure },
                        new[] { 5000L, DropGroups.Equipment(Math.Min(7, lev / 5)) },
                        new[] { 3000L, DropGroups.BeastSoul(tier) },
                        new[] { 500L, DropGroups.Pet },
                    }));
            }
        }
    }
}
