/*
 * Checks the lookups that arena, travel and battle rely on, each against a few rows given to
 * ConfigFixture.With. They differ in what a missing key does: some give null quietly, some give
 * null and log, and the skill lookup throws. The tests fix that behaviour together with the order
 * and the bounds of the searches.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class BattleTablesTests
{
    [Fact]
    public void Arena_groups_list_their_rows_in_reverse_file_order()
    {
        ConfigFixture.With(("data_arena", """
            [{"type": 1, "rank": 1}, {"type": 2, "rank": 1}, {"type": 1, "rank": 2}, {"type": 1, "rank": 3}]
            """));

        var groups = data_arena.Instance.groupDic;

        Assert.Equal([3, 2, 1], groups[1].Select(r => r.rank));
        Assert.Equal([1], groups[2].Select(r => r.rank));
    }

    /// <summary>
    /// A row's id is the last stage it serves: stage 10 still gets row 10, 11 moves on to row 20,
    /// and 21 is past the end and gets null.
    /// </summary>
    [Theory]
    [InlineData(1L, 10L)]
    [InlineData(10L, 10L)]
    [InlineData(11L, 20L)]
    [InlineData(21L, null)]
    public void Travel_partner_row_is_the_first_reaching_the_stage(long stage, long? expected)
    {
        ConfigFixture.With(("data_travelPartner", """[{"id": 10, "list": "[1]"}, {"id": 20, "list": "[2]"}]"""));

        Assert.Equal(expected, data_travel_partner.Instance.GetCfg(stage)?.id);
    }

    /// <summary>
    /// Type 1 is the first name in the list, so 3 gives the third, while 0 and 4 fall outside and
    /// give an empty name. The first row's settings are replaced as a whole.
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(1L, "青铜")]
    [InlineData(3L, "黄金")]
    [InlineData(4L, "")]
    public void Arena_type_names_count_from_one_and_the_last_row_is_the_setting(long type, string expected)
    {
        ConfigFixture.With(("data_arenaSystem", """
            [{"openLev": 3, "type": "[旧]"}, {"openLev": 5, "times": 5, "type": "[青铜,白银,黄金]"}]
            """));

        Assert.Equal(5L, data_arenaSystem.Instance.cfg.openLev);
        Assert.Equal(expected, data_arenaSystem.Instance.GetTypeName(type));
    }

    [Fact]
    public void Battle_lookups_log_what_they_lack_and_skills_must_exist()
    {
        var fixture = ConfigFixture.With(
            ("data_buff", """[{"id": 1, "roud": 2}]"""),
            ("data_mon", """[{"id": 5, "atts": "[{1,1000}]"}]"""),
            ("data_skill", """[{"id": 100, "name": "剑气", "target": "[1]"}]"""),
            ("data_monList", """[{"id": 1, "monList": "[{5,1},{5,2}]"}]"""));

        Assert.Equal(2, data_buff.Instance.getCfg(1)!.roud);
        Assert.Null(data_buff.Instance.getCfg(2));
        Assert.Null(data_mon.Instance.GetCfg(6));
        Assert.Equal([[5L, 1L], [5L, 2L]], data_monList.Instance.GetCfg(1)!.monList);
        Assert.Null(data_monList.Instance.GetCfg(2));
        Assert.Equal("剑气", data_skill.Instance.GetSkillCfg(100).name);
        Assert.Throws<KeyNotFoundException>(() => data_skill.Instance.GetSkillCfg(101));
        // The exact list shows that the missing monster list stayed silent and that the skill
        // lookup threw without logging.
        Assert.Equal(["找不到buffId,2", "找不到怪物id：6"], fixture.Errors);
    }

    [Fact]
    public void Travel_stages_are_kept_by_id_and_parsed_on_request()
    {
        var fixture = ConfigFixture.With(("data_travel", """
            [{"id": 1, "name": "山门", "award": "[{2,100}]"}, {"id": 2, "name": "云海"}, {"name": "无号"}]
            """));
        var travel = data_travel.Instance;

        Assert.Equal("云海", travel.GetCfg(2)!.name);
        // A stage is parsed once and then reused, so callers share one object.
        Assert.Same(travel.GetCfg(1), travel.GetCfg(1));
        Assert.Null(travel.GetCfg(3));
        Assert.Contains("无号", Assert.Single(fixture.Errors));
    }
}
