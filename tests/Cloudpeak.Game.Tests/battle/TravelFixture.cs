using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// Three stages: 1 is cleared by pressing fight, 2 is a story step of one line, 3 needs sect level
/// 5. Sweeps pay stones; the hero of the fixture joins at stage 2.
/// </summary>
public static class TravelFixture
{
    public static FixtureTables Tables() => PlayerFixture.Tables()
        .With(
            "data_travel",
            Stage(1, "[1]", "[{2,100}]", needLev: 1),
            Stage(2, "[3,50]", "[{2,200},{1,5}]", needLev: 1),
            Stage(3, "[1]", "[{2,300}]", needLev: 5))
        .With("data_travel_sao", new { id = 1, award = "[{2,10}]", random = "[]" }, new { id = 2, award = "[{2,20}]", random = "[]" })
        .With("data_travelDesc", new { step = 1, name = "第一章 青牛村", desc = "村里妖物横行" })
        .With("data_travelPartner", new { id = 2, list = $"[{PlayerFixture.HeroId}]" })
        .With("data_task", new { taskId = 50, bgId = 1, modelId = 0, content1_title = "", content1 = "[]", content2 = "[{B,村口的老槐树下}]", content2_next = 0, fightId = 0, award = "[]" });

    public static object Stage(long id, string content, string award, long needLev, long fight = 0) =>
        new { id, need_lev = needLev, step = 1, index = id, content, name = "青牛村·" + id, show_award = award, award, random = "[]", fight };

    /// <summary>The travel tab on its own, shown as the main screen shows it.</summary>
    public static (ViewHost Views, MainUITravelPanel Panel) Open(long travelId = 0)
    {
        var (views, _) = PlayerViews.Open(Tables());
        GameModel.Instance.Set_travelId(travelId);
        MainUITravelPanel.fightRedPoint = true;
        var node = Templates.Create(MainUITravelPanel.TemplateName)!;
        node.SetParent(views.Root);
        var panel = node.GetBehaviour<MainUITravelPanel>()!;
        panel.SetIsPop(true);
        views.Host.Scene.FrameDuties += _ =>
        {
            if (GameModel.Instance.Update)
            {
                panel.UpdateData();
            }
        };
        return (views, panel);
    }

    public static bool Shown(Node node) => node.ActiveInHierarchy;
}
