/*
 * Checks the content rules that titles and treasures depend on, reading them through the game's
 * loaded tables. Titles are walked in table order, so that each can be compared with its
 * prerequisite, and Spoken produces the wording a description must contain. Treasures are checked
 * by tab, talent and lore, then matched against the drop group that bosses refer to.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>What the titles and treasures need of the shipped tables.</summary>
public sealed class TitleTreasureContentTests
{
    [Fact]
    public void Every_counter_that_moves_has_a_chain_of_titles_whose_text_says_its_condition()
    {
        TestPlatform.Fresh();
        var problems = new List<string>();
        var titles = data_title.Instance.list;
        var seen = new Dictionary<long, TitleCfg>();
        foreach (var cfg in titles)
        {
            // cond holds [counter, threshold]; the first number is read as a TitleType.
            var (type, threshold) = ((TitleType)cfg.cond[0], cfg.cond[1]);
            if (cfg.pre_id != 0)
            {
                // Only earlier titles are in seen, so a prerequisite placed later in the table
                // counts as missing. A found one must use the same counter with a strictly lower
                // threshold: 50 may precede 100, but 100 may not.
                if (!seen.TryGetValue(cfg.pre_id, out var pre))
                {
                    problems.Add($"title {cfg.id}: prerequisite {cfg.pre_id} is not listed before it");
                }
                else if (pre.cond[0] != cfg.cond[0] || pre.cond[1] >= threshold)
                {
                    problems.Add($"title {cfg.id}: prerequisite {pre.id} is not a lower step of the same counter");
                }
            }

            // For counters other than company, 20000 must appear as 2万, while 15000 is no whole
            // multiple and must appear as 15000.
            if (!cfg.desc.Contains(Spoken(type, threshold), StringComparison.Ordinal))
            {
                problems.Add($"title {cfg.id}: \"{cfg.desc}\" does not say {Spoken(type, threshold)}");
            }

            if (cfg.atts.Count == 0 || titles.Count(t => t.name == cfg.name) > 1)
            {
                problems.Add($"title {cfg.id}: no attributes or a shared name");
            }

            // Recorded even when the title has problems, so its successors are not reported as
            // well for a missing prerequisite.
            seen[cfg.id] = cfg;
        }

        var counted = titles.Select(t => (TitleType)t.cond[0]).ToHashSet();
        // Equality works both ways: a counter without titles fails, and so does a title that uses
        // assist.
        Assert.Equal(Enum.GetValues<TitleType>().Where(t => t != TitleType.assist).Order(), counted.Order());
        Assert.Empty(problems);
    }

    [Fact]
    public void Each_tab_holds_five_treasures_with_their_own_lore_all_talents_and_bosses_drop_them()
    {
        TestPlatform.Fresh();
        var treasures = data_treasure.Instance.list;
        // The id of a treasure row is its tab and therefore repeats; goodId tells the treasures
        // apart.
        Assert.All(new long[] { 1, 2, 3 }, tab => Assert.Equal(5, treasures.Count(t => t.id == tab)));
        Assert.Equal([1L, 2, 3, 4, 5], treasures.Where(t => t.talent.Count == 2).Select(t => t.talent[0]).Distinct().Order());

        var lore = treasures.Select(t => data_goods.Instance.getCfg(t.goodId)!.desc).ToList();
        Assert.Equal(lore.Count, lore.Distinct().Count());

        var dropped = data_drop.Instance.groupDic[50].Select(d => d.goodId).ToHashSet();
        // The treasure side keeps duplicates while the dropped side is a set, so two treasures
        // sharing one goodId fail here.
        Assert.Equal(treasures.Select(t => t.goodId).Order(), dropped.Order());
        Assert.All(data_boss.Instance.list, boss => Assert.Contains(boss.random, r => r.Count >= 2 && r[1] == 50));
    }

    // How a description words a threshold: 万 for ten thousands, sect steps by their name.
    private static string Spoken(TitleType type, long threshold) => type switch
    {
        TitleType.company => data_clanLev.Instance.cfgs.Values.First(l => l.step == threshold).name[..^2],
        _ when threshold >= 10000 && threshold % 10000 == 0 => (threshold / 10000) + "万",
        _ => threshold.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
