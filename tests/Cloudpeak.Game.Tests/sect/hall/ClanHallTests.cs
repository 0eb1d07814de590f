/*
 * Checks the tasks that gate the sect's level and the jobs whose seats depend on that level.
 * ClanModel's clanTaskList holds the ids of claimed tasks: Claim pays and adds to it, while
 * LevelUp needs the level's tasks in it and then empties it. The tests put progress on the models,
 * ask ClanHall or ClanJobs, and in places read GamePrefs as well, because the stored value has to
 * follow the one in memory.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanHallTests
{
    private static ClanModel Clan => ClanModel.Instance;

    [Fact]
    public void Unclaimed_tasks_come_first_then_claimed_each_by_id()
    {
        var views = OnScreen(Six);
        // These are the claimed ids, added out of order on purpose: 5 is unclaimed and leads, and
        // 3 still comes before 7.
        Clan.clanTaskList.AddRange([7, 3]);

        Assert.Equal([5L, 3, 7], ClanHall.SortedTasks());
    }

    [Theory]
    [InlineData(3, 1, 0L, false)] // mine at level 1, target 2
    [InlineData(3, 2, 2L, true)]
    [InlineData(5, 0, 4L, true)] // travel stage 4 reached
    [InlineData(7, 0, 0L, false)] // empty lineup, tower not full: 0, never complete
    public void Task_progress_reads_the_live_value_of_its_kind(long taskId, long mineLev, long expected, bool complete)
    {
        var views = OnScreen(Six);
        GameModel.Instance.Set_travelId(4);
        // A mineLev of 0 in a row means the mine is left as it starts.
        if (mineLev > 0)
        {
            Clan.Set_stoneLev(mineLev);
        }

        var cfg = data_clanLevTask.Instance.getCfg(taskId)!;
        // The first row's 0 is compared as 1, since a mine at level 1 reads as 1. For task 7 the 0
        // stands as written.
        Assert.Equal(expected == 0 && taskId == 3 ? 1 : expected, ClanHall.Value(cfg));
        Assert.Equal(complete, ClanHall.IsComplete(cfg));
    }

    [Fact]
    public void Hero_level_task_reads_the_tower_when_full_else_the_lowest_lineup_hero()
    {
        var views = OnScreen(Six);
        var cfg = data_clanLevTask.Instance.getCfg(7)!;
        PartnerModel.Instance.AddPartnerEquipList(1001, 0);
        PartnerModel.Instance.AddPartnerEquipList(1002, 1);
        PartnerVo.GetVo(1001).Set_Lev(12);
        PartnerVo.GetVo(1002).Set_Lev(9);
        // The lineup's levels are 12 and 9 and the lower one counts, one short of the 10 that
        // completes the task.
        Assert.Equal(9, ClanHall.Value(cfg));
        Assert.False(ClanHall.IsComplete(cfg));

        // Five heroes at level 10 fill the tower, whose level is that of its lowest hero, so the
        // task now reads 10.
        foreach (var id in new long[] { 1002, 1003, 1004, 1005, 1006 })
        {
            PartnerVo.GetVo(id).Set_Lev(10);
            ClanTower.Add(id);
        }

        Assert.Equal(10, ClanHall.Value(cfg));
        Assert.True(ClanHall.IsComplete(cfg));
    }

    [Fact]
    public void A_finished_task_pays_once_however_often_it_is_pressed_and_an_unfinished_or_foreign_one_never()
    {
        var views = OnScreen(Six);
        Assert.False(ClanHall.Claim(3)); // mine still level 1
        Assert.False(ClanHall.Claim(99)); // not a task of this level
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Jade));

        // Reaching travel stage 4 completes task 5. Of the two claims that follow only the first
        // pays, so the bag ends with 5 jade and not 10.
        GameModel.Instance.Set_travelId(4);
        Assert.True(ClanHall.Claim(5));
        Assert.False(ClanHall.Claim(5));
        views.RunFrames(2);

        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.Equal("5", GamePrefs.GetString("clanTaskList", ""));
    }

    [Fact]
    public void The_sect_rises_only_with_every_task_claimed_and_starts_the_next_level_with_none()
    {
        var views = OnScreen(Six);
        Assert.False(ClanHall.CanLevelUp());
        Assert.False(ClanHall.LevelUp());
        Assert.Equal(1, GameModel.Instance.clanLev);

        // Marks the three tasks as claimed directly on the list; the rise looks at the claims, so
        // no progress is needed.
        Clan.clanTaskList.AddRange([3, 5, 7]);
        Assert.True(ClanHall.LevelUp());
        Assert.Equal(2, GameModel.Instance.clanLev);
        Assert.Empty(Clan.clanTaskList);
        // The default "x" would come back if the key were missing, so an empty string shows that
        // the cleared list was really saved.
        Assert.Equal("", GamePrefs.GetString("clanTaskList", "x"));

        // Level 2 has no tasks: it may rise at once; level 3 is the last.
        Assert.True(ClanHall.LevelUp());
        // Next is null at the last level, and a caller has to handle that.
        Assert.Null(ClanHall.Next);
        Assert.False(ClanHall.CanLevelUp());
    }

    [Fact]
    public void A_job_takes_members_while_seats_remain_and_seats_grow_with_the_sect()
    {
        var views = OnScreen(Six);
        var first = PartnerVo.GetVo(1001);
        var second = PartnerVo.GetVo(1002);

        Assert.True(ClanJobs.Appoint(first, 1));
        Assert.False(ClanJobs.Appoint(second, 1)); // one elder at sect level 1
        Assert.False(ClanJobs.Appoint(first, 1)); // a full job refuses its own holder too
        Assert.Equal(0, second.job);
        Assert.Equal("长老（1/1）", ClanJobs.Line(1));

        // The second hero was refused while the single seat was taken; at sect level 3 the same
        // call succeeds with the first hero still in the job.
        GameModel.Instance.Set_clanLev(3);
        Assert.True(ClanJobs.Appoint(second, 1));
        Assert.Equal(1, PartnerVo.GetVo(1002).job);
        Assert.Equal("1", GamePrefs.GetString("partnerJob_1002", ""));

        // The deacon's seats start at sect level 3: below it the job is unlimited.
        Assert.Equal(data_clanJob.Unlimited, data_clanJob.Instance.GetNumber(2, 2));
        // Job 0 is the ordinary member, so appointing to it is how a hero gives up a job.
        Assert.True(ClanJobs.Appoint(first, 0));
        Assert.Equal(0, first.job);
    }

    [Fact]
    public void A_saved_job_the_table_lacks_is_logged_and_read_as_an_ordinary_member()
    {
        var views = ViewHostWithJob(1001, 9);

        Assert.Equal(0, PartnerVo.GetVo(1001).job);
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("职位9"));
        // The hero with the unknown job is not counted as an elder, so the seat is still free.
        Assert.Equal("长老（0/1）", ClanJobs.Line(1));
    }

    /// <summary>
    /// Writes the job to the store before InitData runs, so the game meets it as saved data. Going
    /// through Appoint would not reproduce a job that the table lacks.
    /// </summary>
    private static Tests.Fakes.ViewHost ViewHostWithJob(long hero, long job)
    {
        var views = Tests.Fakes.ViewHost.Fresh();
        views.Platform.UseTextResources(Tables(Six));
        SectFixture.Own(Six);
        GamePrefs.SetLong("partnerJob_" + hero, job);
        GameModel.Instance.InitData();
        return views;
    }
}
