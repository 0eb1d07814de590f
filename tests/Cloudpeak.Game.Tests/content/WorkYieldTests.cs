/*
 * Ties three sources together: the hero numbers of the content generator, the shipped
 * data_partnerStar rows and the yields stated in docs/content.md. One test reads talents through
 * PartnerVo and compares them with the generator's curve, another checks the ranges of the raw
 * rows, and a third looks for the generated report in the notes. The last two hold the early
 * mining rates within their promised bounds.
 */
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Reports;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Content.ShippedTables;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>The numbers heroes work by, and the yields docs/content.md promises from them.</summary>
public class WorkYieldTests
{
    private static ShippedTables Tables => ShippedTables.Instance;

    [Fact]
    public void The_game_reads_every_shipped_hero_at_every_star_with_the_talents_the_generator_wrote()
    {
        TestPlatform.Fresh();
        var problems = new List<string>();
        foreach (var hero in HeroRoster.Heroes)
        {
            var vo = PartnerVo.GetVo(hero.Id);
            for (var star = 1; star <= HeroNumbers.MaxStar; star++)
            {
                // One PartnerVo serves all stars of a hero, so the star must be set before the
                // talents are read.
                vo.SetStar(star);
                var expected = HeroNumbers.Talents(hero, star);
                // Talents are compared by position, so HeroNumbers.Talents must list them in the
                // order of the ClanType values.
                var read = Enum.GetValues<ClanType>().Select(kind => (long)vo.GetTalent(kind)).ToArray();
                if (!expected.SequenceEqual(read))
                {
                    problems.Add($"data_partnerStar row {hero.Id}{star} field talent: the game reads [{string.Join(",", read)}], the curve says [{string.Join(",", expected)}]");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Every_star_can_work_a_workshop_and_finds_a_luck_box_at_every_sect_level()
    {
        var sectLevels = Tables.Rows("data_clanLev").Count;
        var problems = new List<string>();
        foreach (var row in Tables.Rows("data_partnerStar"))
        {
            var luckBox = Cloudpeak.Game.Config.data_base.parseList1(Text(row, "luckBox"));
            if (Long(row, "energy") < 100)
            {
                problems.Add($"data_partnerStar row {Describe(row)} field energy: below the 100 one make spends");
            }

            if (Long(row, "quality") is < 1000 or > 5000)
            {
                problems.Add($"data_partnerStar row {Describe(row)} field quality: outside the five quality steps");
            }

            if (Long(row, "luck") is < 0 or > 10000)
            {
                problems.Add($"data_partnerStar row {Describe(row)} field luck: not a chance in 1/10000");
            }

            // luckBox is [chance, daily limit, one box per sect level], so ten sect levels need
            // twelve numbers. Adding a row to data_clanLev therefore requires a longer list in
            // every star row. Unlike luck, this chance may not be zero.
            if (luckBox.Count != 2 + sectLevels || luckBox[0] is <= 0 or > 10000 || luckBox[1] <= 0)
            {
                problems.Add($"data_partnerStar row {Describe(row)} field luckBox: wants [chance, daily limit] and a box for each of {sectLevels} sect levels");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void The_yield_table_of_the_content_notes_is_the_generators_report()
    {
        // Line endings are unified on both sides, so a checkout with CRLF does not make a current
        // table look stale. Beyond that the report must appear character for character.
        var notes = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "content.md")).ReplaceLineEndings("\n");

        Assert.True(
            notes.Contains(YieldReport.Markdown().ReplaceLineEndings("\n"), StringComparison.Ordinal),
            "docs/content.md: the work-yields table is stale; paste the output of `dotnet run --project tools/Cloudpeak.ContentGen -- --yields`");
    }

    /// <summary>The progression promises a ten-minute mine of two workers making about two stones a second.</summary>
    [Fact]
    public void The_ten_minute_mine_makes_about_two_stones_a_second()
    {
        // Single also fails when the first stage has no stone yield or more than one.
        var mine = YieldReport.Compute(YieldReport.Stages[0]).Single(y => y.Kind == (int)ClanType.Stone);

        Assert.Equal(2, mine.Workers.Count);
        // The hourly yield is divided by 3600 seconds, so 5400 to 9000 stones an hour pass.
        Assert.InRange(mine.OnlinePerHour / 3600.0, 1.5, 2.5);
    }

    /// <summary>The first hero mines about 0.6 to 1.4 stones a second, whichever common it is.</summary>
    [Fact]
    public void A_first_common_hero_mines_between_0_6_and_1_4_stones_a_second()
    {
        foreach (var hero in HeroRoster.Heroes.Where(h => h.Tier == 1))
        {
            // Uses the first talent at star 1, in thousandths of a stone per second: 600 to 1400
            // passes.
            Assert.InRange(HeroNumbers.Talents(hero, 1)[0] / 1000.0, 0.6, 1.4);
        }
    }

    private static string RepositoryRoot()
    {
        // Tests run from a build output folder, so the search climbs from there to the first
        // folder holding the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Cloudpeak.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Cloudpeak.slnx not found above " + AppContext.BaseDirectory);
    }
}
