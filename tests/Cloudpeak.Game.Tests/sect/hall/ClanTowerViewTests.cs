/*
 * Plays the tower window the way a player would, with clicks on node paths, and checks both the
 * screen text and ClanModel. Each test begins with OnScreen(Six), which loads the hall tables and
 * gives the player six heroes, and goes on to set levels or saved progress before it opens a view.
 * Frames are run after a click where the test goes on to read what the views have redrawn.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanTowerViewTests
{
    private const string Tower = "ClanTowerView/body/towerPanel/";

    [Fact]
    public void A_player_fills_the_tower_through_the_picker_and_replaces_a_hero_from_its_side_panel()
    {
        var views = OnScreen(Six);
        for (var i = 0; i < 6; i++)
        {
            // Levels rise with the ids, 1001 at 50 up to 1006 at 100, so the order of the
            // candidates is known in advance.
            PartnerVo.GetVo(1001 + i).Set_Lev(50 + (10 * i));
        }

        GUIManager.Instance.OpenView(ClanTowerView.ViewName);
        views.RunFrames(1);
        for (var i = 0; i < 5; i++)
        {
            views.Click(Tower + "addBtn");
            var picker = GUIManager.Instance.GetView<ClanTowerSelectView>(ClanTowerSelectView.ViewName)!;
            // Candidates is asked again on each pass, so its last entry moves from 1001 to 1005 as
            // the earlier picks drop out.
            picker.Choose(ClanTower.Candidates()[^1]); // the lowest each time
            views.Click("PartnerBtnTip/bg/actionBtn");
            views.RunFrames(1);
        }

        Assert.Equal([1001L, 1002, 1003, 1004, 1005], ClanModel.Instance.towerPartnerList);
        Assert.Equal("修炼塔等级：筑基", views.ReadText(Tower + "levTxt")); // level 50 has a name
        Assert.False(views.Find<Button>(Tower + "addBtn").ActiveSelf);

        views.Click(Tower + "places/place4/btn");
        Assert.True(views.Find<Cloudpeak.Engine.SceneGraph.Node>(Tower + "sidePanel").ActiveSelf);
        views.Click(Tower + "sidePanel/changeBtn");
        var replace = GUIManager.Instance.GetView<ClanTowerSelectView>(ClanTowerSelectView.ViewName)!;
        // The side panel hands the hero of the tapped place to the picker through this static id;
        // place4 counts from zero and so holds 1005.
        Assert.Equal(1005, ClanTowerSelectView.replaceId);
        replace.Choose(1006);
        views.Click("PartnerBtnTip/bg/actionBtn");
        views.RunFrames(1);

        Assert.Equal([1001L, 1002, 1003, 1004, 1006], ClanModel.Instance.towerPartnerList);
        Assert.False(GUIManager.Instance.IsOpen(ClanTowerSelectView.ViewName));
        Assert.False(views.Find<Cloudpeak.Engine.SceneGraph.Node>(Tower + "sidePanel").ActiveSelf);
    }

    [Fact]
    public void The_confirm_button_asks_first_and_replaces_without_swapping_levels()
    {
        var views = OnScreen(Six);
        for (var i = 0; i < 5; i++)
        {
            PartnerVo.GetVo(1001 + i).Set_Lev(50 + (10 * i));
            ClanTower.Add(1001 + i);
        }

        // Level 10 lies below the other five, so a swap of levels would show: 1006 would end with
        // the 90 of hero 1005.
        PartnerVo.GetVo(1006).Set_Lev(10);
        var picker = ClanTowerSelectView.Open(1005)!;
        views.Click("ClanTowerSelectView/bg/sureBtn");
        Assert.Equal(ClanTowerSelectView.PickFirstTip, views.ReadText("AlertTips/panel/txt"));

        picker.Choose(1006);
        // Choosing opens PartnerBtnTip, whose action button would also carry out the choice;
        // closing it leaves the picker's own confirm button as the way under test.
        GUIManager.Instance.CloseView(PartnerBtnTip.ViewName);
        views.Click("ClanTowerSelectView/bg/sureBtn");
        Assert.Equal(ClanTowerSelectView.ConfirmAsk, views.ReadText("AlertView/bg/msgTxt"));
        views.Click("AlertView/bg/btnPanel/sureBtn");
        views.RunFrames(1);

        Assert.Equal(10, PartnerVo.GetVo(1006).lev);
        // The tower stood at 50, its weakest hero, and falls to 10 once 1006 is in.
        Assert.Equal(10, ClanModel.Instance.Get_towerLev());
    }

    [Fact]
    public void A_challenge_tab_shows_progress_and_the_hint_and_a_closed_tab_sends_back_to_the_tower()
    {
        var views = OnScreen(Six);
        var list = TowerChallenges.NextList(1);
        // Two of the three battles are marked as won before the window opens, which gives the 2/3
        // below.
        Cloudpeak.Game.Shell.GamePrefs.SetLong("passTimeComplete" + list[0].id, 1);
        Cloudpeak.Game.Shell.GamePrefs.SetLong("passTimeComplete" + list[1].id, 1);
        GUIManager.Instance.OpenView(ClanTowerView.ViewName);
        views.RunFrames(1);

        views.Click("ClanTowerView/tab/tab1");
        views.RunFrames(1);
        Assert.Equal("2/3", views.ReadText("ClanTowerView/body/passPanel1/barBg/progressTxt"));
        Assert.Equal(TowerChallenges.NotAllWon, views.ReadText("ClanTowerView/body/passPanel1/hintTxt"));

        views.Click("ClanTowerView/tab/tab2"); // opens at sect level 2
        views.RunFrames(1);
        Assert.Equal("宗门达到<color=#00FF00>小成</color>开启", views.Find<Text>("AlertTips/panel/txt").Content);
        // The refused tab returns the selection to index 0, not to tab 1, which was open before
        // the click.
        Assert.Equal(0, views.Find<Cloudpeak.Engine.SceneGraph.Node>("ClanTowerView/tab").GetBehaviour<CustomTab2>()!.index);
    }
}
