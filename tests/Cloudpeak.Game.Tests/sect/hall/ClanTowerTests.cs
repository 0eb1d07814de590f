/*
 * Checks the tower that shares levels among heroes and the challenges that gate a technique's next
 * level. The tower counts once five heroes are placed; its level is then the lowest of theirs, and
 * a hero below it is read at that level. The challenge tests pass a result to
 * TowerChallenges.OnResult, or write the won marks into GamePrefs, so no battle has to run. Place
 * sets up the heroes for the tower tests.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanTowerTests
{
    private static ClanModel Clan => ClanModel.Instance;

    /// <summary>
    /// With four placed the tower stays at 1 and hero 1006 keeps its 12. The fifth makes the lowest
    /// level, 50, count, so 1006 reads 50 while 1004 keeps its higher 80.
    /// </summary>
    [Theory]
    [InlineData(4, 1L, 12L)]
    [InlineData(5, 50L, 50L)]
    public void Four_heroes_leave_the_tower_at_one_five_lift_every_hero_to_the_lowest(int placed, long towerLev, long lowHeroLev)
    {
        OnScreen(Six);
        Place(placed);
        PartnerVo.GetVo(1006).Set_Lev(12);

        Assert.Equal(towerLev, Clan.Get_towerLev());
        Assert.Equal(lowHeroLev, PartnerVo.GetVo(1006).GetLev());
        Assert.Equal(80, PartnerVo.GetVo(1004).GetLev());
        // The && skips Add in the four-hero row, where a place is still open.
        Assert.False(placed == 5 && ClanTower.Add(1006)); // a full tower takes no one
    }

    [Fact]
    public void Replacing_a_high_hero_with_a_low_one_swaps_their_levels_unless_confirmed_without()
    {
        OnScreen(Six);
        Place(5);
        PartnerVo.GetVo(1006).Set_Lev(10);

        // Levels 90 and 10 change hands, so the newcomer enters at 90 and the tower stays at 50.
        // The second replacement swaps nothing: 1005 enters with its 10 and pulls the tower down
        // to 10.
        Assert.True(ClanTower.Replace(1005, 1006, swapLevels: true));
        // Reads lev, the hero's own level, because GetLev would give the level lifted by the
        // tower.
        Assert.Equal(90, PartnerVo.GetVo(1006).lev);
        Assert.Equal(10, PartnerVo.GetVo(1005).lev);
        Assert.Equal([1001L, 1002, 1003, 1004, 1006], Clan.towerPartnerList);
        Assert.Equal(50, Clan.Get_towerLev());

        Assert.True(ClanTower.Replace(1006, 1005, swapLevels: false));
        Assert.Equal(10, PartnerVo.GetVo(1005).lev);
        Assert.Equal(10, Clan.Get_towerLev());
        Assert.Equal("1001,1002,1003,1004,1005", GamePrefs.GetString("towerPartnerList", ""));
    }

    [Fact]
    public void Winning_a_challenge_pays_and_starts_the_next_one_when_the_popup_closes()
    {
        var views = OnScreen(Six);
        var list = TowerChallenges.NextList(1);

        TowerChallenges.OnResult(list[0], 1, null);
        views.RunFrames(1);
        Assert.True(TowerChallenges.IsWon(list[0].id));
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.Equal(TowerChallenges.NotAllWon, TowerChallenges.Hint(1));

        views.Click("AwardView/bg/btn2"); // 继续: the popup's follow-up is the next battle
        views.RunFrames(1);
        Assert.Equal(list[1].fightId, views.Find<Node>("FightReadyView").GetBehaviour<FightReadyView>()!.fightId);
        // The win is also counted once towards the day's task, under a key made for the current
        // day.
        Assert.Equal(1, GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr("daily_task_pastTime1"), 0));
    }

    [Fact]
    public void A_lost_challenge_loses_its_dot_until_restart_and_opens_the_defeat_view()
    {
        var views = OnScreen(Six);
        var cfg = TowerChallenges.NextList(1)[0];
        PartnerModel.Instance.AddPartnerEquipList(1001, 0);
        PartnerVo.GetVo(1001).Set_Lev(50);
        // The dot needs a lineup at least as strong as the challenge. That strength does not
        // change below, so it is the loss that clears the dot.
        Assert.True(FightModel.Instance.GetFight() >= cfg.fight);
        Assert.True(TowerChallenges.HasDot(cfg));

        TowerChallenges.OnResult(cfg, 0, null);
        views.RunFrames(1);

        Assert.False(TowerChallenges.HasDot(cfg));
        Assert.False(TowerChallenges.IsWon(cfg.id));
        Assert.True(GUIManager.Instance.IsOpen(ResultFailView.ViewName));
    }

    [Fact]
    public void The_technique_rises_only_with_every_challenge_won_and_the_stones_held()
    {
        OnScreen(Six);
        var list = TowerChallenges.NextList(1);
        GameModel.Instance.Add_stone(499);
        // Writes the won marks directly, for two of the three challenges. RaiseCost stays null
        // until the third is won too, whatever stones are held.
        GamePrefs.SetLong("passTimeComplete" + list[0].id, 1);
        GamePrefs.SetLong("passTimeComplete" + list[1].id, 1);
        Assert.Null(TowerChallenges.RaiseCost(1));
        Assert.False(TowerChallenges.Raise(1));

        GamePrefs.SetLong("passTimeComplete" + list[2].id, 1);
        Assert.Equal(500, TowerChallenges.RaiseCost(1));
        Assert.False(TowerChallenges.Raise(1)); // 灵石不足
        Assert.Equal(499, GameModel.Instance.stone);

        // The cost is 500, so this one stone on top of 499 is exactly enough and leaves 0. The
        // refused attempt before it took nothing.
        GameModel.Instance.Add_stone(1);
        Assert.True(TowerChallenges.Raise(1));
        Assert.Equal(1, TowerChallenges.GetLev(1));
        Assert.Equal(0, GameModel.Instance.stone);
        Assert.Equal(TowerChallenges.FullLevel, TowerChallenges.Hint(1));
    }

    // Places the first heroes at levels 50, 60, 70, 80, 90.
    private static void Place(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var id = 1001 + i;
            PartnerVo.GetVo(id).Set_Lev(50 + (10 * i));
            // The tower has five places, so a count above five would fail here.
            Assert.True(ClanTower.Add(id));
        }
    }
}
