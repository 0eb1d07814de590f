/*
 * Clicks through the level, member and practice tabs of the sect window and through the alchemy
 * screen. Each test prepares the models first, opens the view, and runs a frame before it reads
 * what the view has drawn. Results are checked twice where it matters, in the text on screen and
 * in the model behind it. Elements of a list are reached through FindPath, since their full path
 * depends on where the list keeps them.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class HallScreensTests
{
    private const string Level = "ClanView/body/levelPanel/";

    [Fact]
    public void The_level_tab_lists_tasks_unclaimed_first_pays_a_claim_once_and_rises_when_all_are_claimed()
    {
        var views = OnScreen(Six);
        // Task 5 has the condition [1,4], so travel id 4 just meets it and the row reads 4/4.
        GameModel.Instance.Set_travelId(4);
        // Tasks 3 and 7 count as claimed without paying anything, so task 5 comes first and the 5
        // jade counted below come from its claim alone.
        ClanModel.Instance.clanTaskList.AddRange([3, 7]);
        GUIManager.Instance.OpenView(ClanView.ViewName);
        views.RunFrames(1);

        Assert.StartsWith("历练通关(4/4)", views.ReadText(FindPath(views, "task0/descTxt")));
        // While one task is unclaimed the hint stands in place of the button; the last claim
        // brings the button out.
        Assert.False(views.Find<Button>(Level + "upBtn").ActiveSelf);
        Assert.True(views.Find<Node>(Level + "hintTxt").ActiveSelf);

        views.Click(FindPath(views, "task0/claimBtn"));
        views.RunFrames(1);
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.True(views.Find<Button>(Level + "upBtn").ActiveSelf);
        GUIManager.Instance.CloseView(AwardView.ViewName);

        views.Click(Level + "upBtn");
        views.RunFrames(1);
        Assert.Equal(2, GameModel.Instance.clanLev);
        // The count is still 5, so rising to the next level neither pays jade nor costs any.
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Jade));
    }

    [Fact]
    public void Appointing_through_the_member_tip_shows_seats_and_refuses_a_full_job()
    {
        var views = OnScreen(Six);
        GUIManager.Instance.OpenView(ClanView.ViewName);
        views.Click("ClanView/tab/tab1");
        views.RunFrames(1);

        ClanMemberTip.Open(PartnerVo.GetVo(1003));
        views.RunFrames(1);
        // No seat is taken out of one: the fixture's pair {1,1} gives this job a single seat at
        // sect level 1.
        Assert.Equal("长老（0/1）", views.ReadText("ClanMemberTip/bg/line1/Text"));
        views.Click("ClanMemberTip/bg/line1");
        Assert.Equal(1, PartnerVo.GetVo(1003).job);
        Assert.Equal(ClanJobs.AppointedAlert, views.ReadText("AlertView/bg/msgTxt"));
        views.RunFrames(1);
        // The hero with a job leads, and the others follow from the highest id down.
        Assert.Equal([1003L, 1006, 1005, 1004, 1002, 1001], ClanPanel2.SortedMembers());

        // Hero 1003 already holds the only seat, so this click must leave 1004 without a job and
        // show the other alert.
        ClanMemberTip.Open(PartnerVo.GetVo(1004));
        views.Click("ClanMemberTip/bg/line1");
        Assert.Equal(0, PartnerVo.GetVo(1004).job);
        Assert.Equal(ClanJobs.FullAlert, views.ReadText("AlertView/bg/msgTxt"));
    }

    [Fact]
    public void The_practice_window_shows_the_next_level_and_its_cost_and_raises_the_skill()
    {
        var views = OnScreen(Six);
        GameModel.Instance.Set_clanLev(2);
        // Four jade is the exact price of the step to level 2, 2 + 2 from the two pairs, and sect
        // level 2 is what that step asks for. Both are needed for the red point and for the raise.
        GameModel.Instance.AddGoodsToBag(Jade, 4);
        GUIManager.Instance.OpenView(ClanView.ViewName);
        views.Click("ClanView/tab/tab2");
        views.RunFrames(1);
        Assert.Equal("炼体 Lv.1", views.ReadText("ClanView/body/practicePanel/items/item0/nameTxt"));
        Assert.True(views.Find<Node>("ClanView/tab/tab2/redPoint").ActiveSelf);

        views.Click("ClanView/body/practicePanel/items/item0");
        views.RunFrames(1);
        Assert.StartsWith("下一等级：2（需要宗门等级2）", views.ReadText("ParcticeTipsView/bg/nextTxt"));
        views.Click("ParcticeTipsView/bg/raiseBtn");
        views.RunFrames(1);

        Assert.Equal(2, ClanPanel3.GetParcticeLev(1));
        Assert.Equal("炼体 Lv.2", views.ReadText("ParcticeTipsView/bg/nameTxt"));
    }

    [Fact]
    public void Make_all_in_the_alchemy_screen_opens_the_summary_of_the_heroes_who_made()
    {
        var views = OnScreen(Six);
        ClanModel.Instance.AddPartner(ClanType.Dan, 1001);
        ClanModel.Instance.AddPartner(ClanType.Dan, 1002);
        // This leaves hero 1002 with 90 of 300 energy, too little for one round. The 3 rounds in
        // the summary are all made by 1001, and 1002 gets no row in it.
        PartnerVo.GetVo(1002).UseEnergy(210);
        GameModel.Instance.Add_stone(1000);
        GameModel.Instance.Add_drug(1000);
        GUIManager.Instance.OpenView(ClanDanView.ViewName);
        views.RunFrames(1);
        Assert.StartsWith("体力：300", views.ReadText("ClanDanView/body/makePanel/slots/slot0/linesTxt"));

        views.Click("ClanDanView/body/makePanel/btns/makeAllBtn");
        views.RunFrames(1);

        Assert.True(GUIManager.Instance.IsOpen(ClanMakeView.ViewName));
        Assert.Equal("共炼制3次  成功3次  失败0次  双倍0次", views.ReadText("ClanMakeView/bg/totalTxt"));
        Assert.Equal("炼制成功：3次\n炼制失败：0次\n双倍次数：0次", views.ReadText(FindPath(views, "hero0/timesTxt")));
        Assert.Equal(1, GUIManager.Instance.GetView<ClanMakeView>(ClanMakeView.ViewName)!.list.Total);
    }

    // The path of a list element's child, wherever the list keeps its elements.
    private static string FindPath(Tests.Fakes.ViewHost views, string tail)
    {
        // Only the first part of the tail is searched for: "task0/descTxt" looks for "task0".
        var name = tail.Split('/')[0];
        // Inactive nodes are passed over, so a hidden element of the same name is not picked.
        // First throws when no shown node has the name, which fails the test at this point.
        var node = views.Root.Descendants<Node>().First(n => n.Name == name && n.ActiveInHierarchy);
        var path = new List<string>();
        // The walk goes from the element up to the root, so each name is put in front of the ones
        // before it; the root itself stays out of the path.
        for (var n = node; n != null && n != views.Root; n = n.Parent)
        {
            path.Insert(0, n.Name);
        }

        // The rest of the tail keeps its leading slash, "/descTxt", so it joins on directly.
        return string.Join("/", path) + tail[name.Length..];
    }
}
