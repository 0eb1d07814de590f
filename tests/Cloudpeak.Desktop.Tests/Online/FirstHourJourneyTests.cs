using Cloudpeak.Desktop.Tests.Support;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>
/// A new player's first hour, tap by tap through the real views, against the embedded services with a
/// seeded random source: sign in, hear the opening story and win its battle, get the first hero,
/// staff the mine, take the first travel stages, claim a daily task, and come back to the time away paid.
/// </summary>
[Collection(OnlineCollection.Name)]
public sealed class FirstHourJourneyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const int Seed = 20261223;
    private const string Travel = "MainUI/Panel/MainUITravelPanel/content/stage/";
    private const long FirstHero = 1001;

    private static GUIManager Gui => GUIManager.Instance;

    private static TaskView? Story => Gui.GetView<TaskView>(TaskView.ViewName);

    // The real rig, with its random source swapped for a seeded one.
    private static async Task<OnlineRig> Seeded(TempFolder data)
    {
        var rig = await OnlineRig.StartAsync(data);
        Game.PlatformApi.Platform.Install(new PlatformServices { Random = new SeededRandomSource(Seed) });
        return rig;
    }

    private static void Tap(OnlineRig rig, string path)
    {
        rig.Host.Click(path);
        rig.Host.RunFrames(2);
    }

    // Rewards come with their popups: the hero's welcome first, then the reward list.
    private static void DismissRewards(OnlineRig rig)
    {
        for (var i = 0; i < 6 && (Gui.IsOpen("GoodGetView") || Gui.IsOpen(AwardView.ViewName)); i++)
        {
            Tap(rig, Gui.IsOpen("GoodGetView") ? "GoodGetView/closeMask" : "AwardView/bg/btn1");
        }

        Assert.False(Gui.IsOpen(AwardView.ViewName));
    }

    /// <summary>Taps through the story until it reaches a choice, a battle or its end.</summary>
    private static void ReadOn(OnlineRig rig)
    {
        for (var taps = 0; taps < 60; taps++)
        {
            DismissRewards(rig);
            var story = Story;
            if (story == null || story.cfg!.content1.Count > 0 || Gui.IsOpen(FightReadyView.ViewName))
            {
                return;
            }

            Tap(rig, "TaskView/clickBtn");
        }

        Assert.Fail("the story never reached a choice, a battle or its end");
    }

    /// <summary>Seats the hero if the lineup lacks it, fights, skips to the end and closes the report; the battle's own result.</summary>
    private static int Fight(OnlineRig rig)
    {
        var lineup = Gui.GetView<FightReadyView>(FightReadyView.ViewName)!;
        if (PartnerModel.Instance.partnerEquipList.Count == 0)
        {
            var index = lineup.ListedHeroes.ToList().FindIndex(v => v.id == FirstHero);
            Tap(rig, $"FightReadyView/column/listBand/loopScroll/Content/hero{index}");
            Tap(rig, "PartnerBtnTip/bg/actionBtn");
        }

        Tap(rig, "FightReadyView/column/fightBtn");
        var fight = Gui.GetView<FightView>(FightView.ViewName)!;
        Tap(rig, "FightView/column/buttons/skipBtn");
        var result = fight.battle!.result;
        Tap(rig, "FightReportView/bg/closeBtn");
        return result;
    }

    private static void SignInAndEnter(OnlineRig rig)
    {
        rig.Boot();
        rig.RunUntil(() => ServerTimerManager.Instance.serverTime != 0 && rig.Shown("StoreLoginDialog/panel/loginBtn"), "the server time and the login screen");
        rig.Host.Find<InputField>("StoreLoginDialog/panel/nameInput").Text = "青云子";
        rig.Host.Find<InputField>("StoreLoginDialog/panel/passwordInput").Text = "secret-pass";
        rig.Host.Click("StoreLoginDialog/panel/loginBtn");
        rig.RunUntil(() => rig.Shown("StoreComplianceDialog/panel/ranges/age4"), "the age screen");
        rig.Host.Click("StoreComplianceDialog/panel/ranges/age4");
        rig.RunUntil(() => !rig.Shown("StoreComplianceDialog"), "the age screen to close");
        Tap(rig, "LoginView/btn");
    }

    [Fact]
    public async Task A_new_player_hears_the_story_wins_its_battle_staffs_the_mine_travels_claims_a_task_and_is_paid_the_time_away()
    {
        using var data = new TempFolder();
        long stonesWhenLeaving;
        using (var rig = await Seeded(data))
        {
            SignInAndEnter(rig);

            // The opening story plays over the main screen.
            Assert.True(Gui.IsOpen(MainUIView.ViewName));
            Assert.Equal(TaskView.OpeningTaskId, Story!.cfg!.taskId);
            ReadOn(rig);
            Assert.Equal(TaskView.ChoiceTip, rig.Host.ReadText("TaskView/tipTxt"));
            Tap(rig, "TaskView/choicePanel/choice1");

            // The first hero joins with the beginner's gift, before the sect's first battle.
            ReadOn(rig);
            Assert.Equal([FirstHero], PartnerModel.Instance.partnerList);
            Assert.Equal(1, GamePrefs.GetLong("showStory", 0));
            Assert.True(Gui.IsOpen(FightReadyView.ViewName));
            Assert.Equal(1, Fight(rig));

            // The story goes on after the win and ends on the sect map, pointing at the mine.
            ReadOn(rig);
            Assert.Null(Story);
            Assert.Equal(0, MainUIView.instance!.tab.index);
            Assert.Equal("下一步：派弟子入灵石矿，灵石源源不断", rig.Host.ReadText("MainUI/nextStep/btn/stepTxt"));

            // The guide line leads to the mine, where the hero goes to work.
            Tap(rig, "MainUI/nextStep/btn");
            Tap(rig, "ClanStoneView/body/producePanel/slots/slot0/btn");
            Tap(rig, "SelectPartnerView/bg/listBg/heroList/Content/item0/btn");
            Tap(rig, "PartnerBtnTip/bg/actionBtn");
            Assert.Equal([FirstHero], ClanModel.Instance.partnerList[ClanType.Stone]);
            Tap(rig, "ClanStoneView/closeBtn");

            // Travel: the first two stages are told as stories and bring two more heroes.
            Assert.StartsWith("下一步：历练：挑战", rig.Host.ReadText("MainUI/nextStep/btn/stepTxt"));
            Tap(rig, "MainUI/nextStep/btn");
            Assert.Equal(2, MainUIView.instance.tab.index);
            for (var stage = 1; stage <= 2; stage++)
            {
                Assert.Equal(data_travel.Instance.GetCfg(stage)!.name, rig.Host.ReadText(Travel + "nameTxt"));
                Tap(rig, Travel + "btn");
                ReadOn(rig);
                Assert.Null(Story);
                Assert.Equal(stage, GameModel.Instance.travelId);
            }

            Assert.Equal(3, PartnerModel.Instance.partnerList.Count);

            // Stage 3 is a battle of the lineup; a loss hides the tab's dot until the next win.
            Tap(rig, Travel + "btn");
            var won = Fight(rig) == 1;
            output.WriteLine($"stage 3 with {PartnerModel.Instance.partnerEquipList.Count} hero(es) in the lineup: {(won ? "won" : "lost")}");
            DismissRewards(rig);
            if (Gui.IsOpen(ResultFailView.ViewName))
            {
                Tap(rig, "ResultFailView/bg/closeBtn");
            }

            Assert.Equal(won ? 3 : 2, GameModel.Instance.travelId);
            Assert.Equal(won, MainUITravelPanel.fightRedPoint);

            // Three stages fought: the daily task pays, from the map's task button.
            Assert.Equal(3, DailyTaskView.GetToDayTimes(DailyTaskType.travel));
            Tap(rig, "MainUI/bottom/tab/tab0");
            var taskButton = rig.Host.Root.FindAnywhere("taskBtn")!;
            Assert.True(taskButton.Find("redPoint")!.ActiveInHierarchy);
            rig.Host.Click(PathOf(taskButton));
            rig.Host.RunFrames(2);
            var list = Gui.GetView<DailyTaskView>(DailyTaskView.ViewName)!;
            var row = list.shownList.FindIndex(t => t.id == 201);
            var stones = GameModel.Instance.stone;
            Tap(rig, $"DailyTaskView/bg/taskList/Content/item{row}/getBtn");
            Assert.Equal(stones + 2000, GameModel.Instance.stone);
            DismissRewards(rig);
            Tap(rig, "DailyTaskView/bg/closeBtn");

            // Three hours away: the last idle second was stamped three hours ago.
            stonesWhenLeaving = GameModel.Instance.stone;
            GamePrefs.SetLong("LastLoginTime", ServerTimerManager.Instance.Now() - (3 * 3600));
            GamePrefs.SaveAndWait();
        }

        using (var rig = await Seeded(data))
        {
            rig.Boot();
            rig.RunUntil(() => ServerTimerManager.Instance.serverTime != 0 && rig.Shown("LoginView/btn"), "the server time after the absence");
            Tap(rig, "LoginView/btn");

            Assert.Null(Story);
            var report = rig.Host.Find<Text>("OffLineExpView/bg/msgTxt").PlainText;
            // The services' clock runs on while the game restarts, so the three hours come within a few seconds.
            Assert.Matches(@"^离线时长：(2小时59分[45]\d秒|3小时0分\d+秒)\n", report);
            var paid = long.Parse(System.Text.RegularExpressions.Regex.Match(report, @"灵石收益：(\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(paid > 0, "the mine paid nothing for the hours away");
            Tap(rig, "OffLineExpView/bg/okBtn");
            Assert.InRange(GameModel.Instance.stone, stonesWhenLeaving + paid, stonesWhenLeaving + paid + 10);
        }
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var at = node; at != null && at.Name != "Root"; at = at.Parent)
        {
            names.Add(at.Name);
        }

        names.Reverse();
        return string.Join("/", names.SkipWhile(n => n != MainUIView.ViewName));
    }
}
