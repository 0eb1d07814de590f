/*
 * Follows story nodes that start a battle, from FightModel.EnterTask through the lineup and battle
 * screens and back to the story. Tell installs a small story and starts it at a given node, and
 * FightThrough plays the battle to its end and returns its result. The results list receives what
 * the story hands its caller, so an empty list means that the story is still running.
 */
using System.Text.Json;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>Battle nodes of the story, fought through the real lineup and battle screens over the shipped monsters.</summary>
public sealed class TaskViewFightTests
{
    /// <summary>
    /// The one hero that Tell provides beats this group and loses to HardGroup; the cases rest on
    /// both outcomes.
    /// </summary>
    private const long EasyGroup = 1;
    private const long HardGroup = 500;

    /// <summary>The shipped tables with the story replaced by a few nodes.</summary>
    private sealed class StoryOverShippedTables(params object[] nodes) : ITextResources
    {
        private readonly EmbeddedTextResources shipped = new();

        /// <summary>
        /// Only the story table is replaced. Heroes, monsters and all other tables come from the
        /// shipped resources, so a change in their balance can change who wins.
        /// </summary>
        public string? Load(string path) => path == "Config/data_task" ? JsonSerializer.Serialize(nodes) : shipped.Load(path);
    }

    /// <summary>
    /// The property names become the JSON fields of the table, so they must match its columns. A
    /// next of 0 means that no node follows.
    /// </summary>
    private static object Node(long id, long fight = 0, long next = 0, string lines = "[]") =>
        new { taskId = id, bgId = 1, modelId = 0, content1_title = "", content1 = "[]", content2 = lines, content2_next = next, fightId = fight, award = "[]" };

    private static (ViewHost Views, List<int> Results) Tell(long start)
    {
        var views = Owner(clanLev: 1, heroes: 1);
        // The story must be in place before EnterTask, which looks up the start node.
        views.Platform.UseTextResources(new StoryOverShippedTables(
            Node(1, fight: EasyGroup, next: 2),
            Node(2, lines: "[{B,胜了}]"),
            Node(3, fight: HardGroup, next: 2),
            Node(4, fight: EasyGroup),
            Node(5, fight: 99999, next: 2)));
        var results = new List<int>();
        FightModel.Instance.EnterTask(start, results.Add);
        views.RunFrames(1);
        return (views, results);
    }

    private static int FightThrough(ViewHost views)
    {
        var lineup = GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!;
        // The lineup is empty only before the first fight. Tapping the hero again when one is
        // already placed is avoided.
        if (Game.Heroes.PartnerModel.Instance.partnerEquipList.Count == 0)
        {
            TapHero(views, lineup, Owned()[0]);
            ConfirmPopup(views);
        }

        views.Click("FightReadyView/column/fightBtn");
        // The battle is held on to before skipping, so its result can be read after the screens
        // have closed. It is 1 for a win and 0 for a loss.
        var battle = GUIManager.Instance.GetView<FightView>(FightView.ViewName)!.battle!;
        views.Click("FightView/column/buttons/skipBtn");
        views.Click("FightReportView/bg/closeBtn");
        views.RunFrames(1);
        return battle.result;
    }

    /// <summary>
    /// Null when the story view is not open, which is how the cases see that it has closed.
    /// </summary>
    private static TaskView? Story => GUIManager.Instance.GetView<TaskView>(TaskView.ViewName);

    [Fact]
    public void A_won_battle_goes_on_to_the_node_after_it_with_the_story_waiting_underneath()
    {
        var (views, results) = Tell(1);
        Assert.True(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.NotNull(Story);

        Assert.Equal(1, FightThrough(views));

        Assert.Equal("胜了", views.ReadText("TaskView/panelDefault/lineTxt"));
        // Node 2 still has its line on screen, so the chain has not ended and the caller has heard
        // nothing.
        Assert.Empty(results);
    }

    [Fact]
    public void A_lost_battle_of_a_story_that_goes_on_offers_another_try()
    {
        var (views, results) = Tell(3);

        Assert.Equal(0, FightThrough(views));
        // A lost battle may bring up this view over the story; it is closed so that the tap below
        // reaches the story.
        if (GUIManager.Instance.IsOpen(ResultFailView.ViewName))
        {
            GUIManager.Instance.CloseView(ResultFailView.ViewName);
        }

        Assert.Equal(TaskView.LostLine, views.ReadText("TaskView/panelDefault/lineTxt"));
        Assert.Equal(TaskView.RetryTip, views.ReadText("TaskView/tipTxt"));
        Assert.Empty(results);

        // The tap starts the same battle again and does not lead to node 2, which only a win
        // reaches.
        views.Click("TaskView/clickBtn");
        Assert.True(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
    }

    [Fact]
    public void A_battle_that_ends_the_story_hands_its_result_to_the_caller_and_closes_the_story()
    {
        var (views, results) = Tell(4);

        Assert.Equal(1, FightThrough(views));

        // Node 4 names no next node, so the caller gets the battle's own result, here the 1 of the
        // win.
        Assert.Equal([1], results);
        Assert.Null(Story);
    }

    [Fact]
    public void A_battle_node_naming_a_missing_group_ends_the_chain_instead_of_leaving_an_empty_screen()
    {
        var (views, results) = Tell(5);

        // The caller gets 1 although no battle was fought, and the story does not go on to node 2,
        // so the game is not held up by a bad row.
        Assert.Equal([1], results);
        Assert.Null(Story);
        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("99999", StringComparison.Ordinal));
    }
}
