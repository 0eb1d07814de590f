/*
 * Exercises the lookups behind skill practice, challenge encounters, tower floors, sect tasks and
 * building speed-ups. Small JSON tables go in through ConfigFixture, and the tests then ask for
 * rows by compound keys, checking both the hits and what a miss returns or logs. The speed-up test
 * also depends on saved preferences and on the fixture's device clock, so its steps must keep
 * their order.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Config;

public class SectTablesTests
{
    /// <summary>
    /// Levels count from 1, so level 0 and a level past the last row both give null, as does an
    /// unknown skill.
    /// </summary>
    [Theory]
    [InlineData(1L, 0L, null)]
    [InlineData(1L, 1L, "吐纳一")]
    [InlineData(1L, 2L, "吐纳二")]
    [InlineData(1L, 3L, null)]
    [InlineData(2L, 1L, "御剑一")]
    [InlineData(3L, 1L, null)]
    public void Practice_row_n_of_a_skill_is_its_level_n(long id, long lev, string? expected)
    {
        ConfigFixture.With(("data_clanPractice", """
            [{"id": 2, "name": "御剑一", "lev": 1}, {"id": 1, "name": "吐纳一", "lev": 1}, {"id": 1, "name": "吐纳二", "lev": 2}]
            """));

        Assert.Equal(expected, data_parctice.Instance.getCfg(id, lev)?.name);
        // Skill ids are listed once each in order of first appearance, not sorted.
        Assert.Equal([2L, 1L], data_parctice.Instance.idList);
    }

    [Fact]
    public void Challenge_encounters_parse_a_group_only_when_it_is_first_asked_for()
    {
        var fixture = ConfigFixture.With(("data_pastTimeThing", """
            [{"id": 1, "typeId": 1, "lev": 1, "name": "甲"}, {"id": 2, "typeId": 1, "lev": 2, "name": "乙"},
             {"id": 3, "typeId": 1, "lev": 1, "name": "丙"}]
            """));
        var things = data_pastTimeThing.Instance;

        var first = things.GetList(1, 1);

        // Encounters 1 and 3 share type 1 and level 1 and keep their file order, although another
        // level's row stands between them.
        Assert.Equal(["甲", "丙"], first.Select(t => t.name));
        Assert.Same(first, things.GetList(1, 1));
        Assert.Empty(fixture.Errors);
        // A missing group gives an empty list rather than null, and the error names the type and
        // level asked for. The next lookup shows that a miss leaves other groups readable.
        Assert.Empty(things.GetList(2, 1));
        Assert.Equal(["data_pastTimeThing找不到类型，等级：2,1"], fixture.Errors);
        Assert.Equal("乙", things.GetList(1, 2).Single().name);
    }

    [Fact]
    public void Challenge_levels_are_found_by_type_then_level()
    {
        ConfigFixture.With(("data_pastTimeLev", """
            [{"typeId": 1, "lev": 1, "coin": 10}, {"typeId": 1, "lev": 2, "coin": 20}, {"typeId": 2, "lev": 1, "coin": 30}]
            """));

        Assert.Equal(20L, data_pastTimeLev.Instance.GetCfg(1, 2)!.coin);
        Assert.Equal(30L, data_pastTimeLev.Instance.GetCfg(2, 1)!.coin);
        // Null covers both kinds of miss: a known type without that level, and a type with no
        // rows.
        Assert.Null(data_pastTimeLev.Instance.GetCfg(2, 2));
        Assert.Null(data_pastTimeLev.Instance.GetCfg(3, 1));
    }

    [Fact]
    public void Tower_floors_fall_back_to_their_number_and_level_tasks_log_unknown_ids()
    {
        var fixture = ConfigFixture.With(
            ("data_clanTower", """[{"id": 1, "name": "炼气一层"}]"""),
            ("data_clanLevTask", """[{"id": 11, "desc": "招收弟子", "cond": "[1,3]"}]"""));

        // Floor 2 has no row, so its name is simply the number as text.
        Assert.Equal(("炼气一层", "2"), (data_clanTower.Instance.GetLevName(1), data_clanTower.Instance.GetLevName(2)));
        Assert.Equal([1L, 3L], data_clanLevTask.Instance.getCfg(11)!.cond);
        // Id 0 returns null without logging, which is why only 12 appears among the errors.
        Assert.Null(data_clanLevTask.Instance.getCfg(0));
        Assert.Null(data_clanLevTask.Instance.getCfg(12));
        Assert.Equal(["找不到物品id,12"], fixture.Errors);
    }

    [Fact]
    public void Speed_up_counts_are_per_building_and_per_day()
    {
        var fixture = ConfigFixture.With(("data_adsSpeed", """
            [{"type": 1, "time": 1800, "freeTimes": 2, "adsTimes": 5}, {"type": 2, "time": 900, "freeTimes": 1, "adsTimes": 3}]
            """));
        var speed = data_adsSpeed.Instance;

        speed.UseFreeTimes(ClanType.Stone);
        speed.UseAdsTimes(ClanType.Stone);
        speed.UseAdsTimes(ClanType.Stone);

        Assert.Equal(1800, speed.GetTime(ClanType.Stone));
        // Stone starts with 2 free and 5 ad uses; one and two are spent, leaving 1 and 3. Drug
        // also shows 1 and 3, but those are its own untouched limits.
        Assert.Equal((1, 3), (speed.GetRemainFreeTimes(ClanType.Stone), speed.GetRemainAdsTimes(ClanType.Stone)));
        Assert.Equal((1, 3), (speed.GetRemainFreeTimes(ClanType.Drug), speed.GetRemainAdsTimes(ClanType.Drug)));
        // Uses are stored under a key made of the day, the kind of use and the building name.
        // Changing that format would lose the counts already saved for the day.
        Assert.Equal(1, GamePrefs.GetInt("2024_3_5_freeSpeedStone", 0));

        // Moving the clock one day ahead gives full counts without a reset call.
        fixture.Platform.DeviceClock.Advance(ServerTimerManager.DaySeconds);
        Assert.Equal((2, 5), (speed.GetRemainFreeTimes(ClanType.Stone), speed.GetRemainAdsTimes(ClanType.Stone)));

        speed.UseFreeTimes(ClanType.Drug);
        // Drug has a single free use, so the 1 left afterwards proves the reset restored it.
        speed.ResetTimes(ClanType.Drug);
        Assert.Equal(1, speed.GetRemainFreeTimes(ClanType.Drug));
        // A building without a row throws instead of falling back to a default time.
        Assert.Throws<KeyNotFoundException>(() => speed.GetTime(ClanType.Dan));
    }
}
