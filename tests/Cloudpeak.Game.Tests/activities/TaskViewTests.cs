/*
 * Checks how TaskView tells a story: lines in the speaker's box, choices, one-time rewards, and
 * chains that end or break off. Play opens the view on the small table of Story() and collects in
 * results what the view hands its caller. Tap stands for the player's click and runs a frame, so
 * the screen can be read right after it. A chain that ends reports 1, except for the empty node,
 * which reports nothing.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class TaskViewTests
{
    /// <summary>
    /// The defaults make an empty node: no lines, choices, battle, reward or next node, but a
    /// background and a figure. Each row of the story names only what differs.
    /// </summary>
    private static object Node(long id, string lines = "[]", long next = 0, string title = "", string choices = "[]", long fight = 0, string award = "[]", long bg = 1, long model = 1) =>
        new { taskId = id, bgId = bg, modelId = model, content1_title = title, content1 = choices, content2 = lines, content2_next = next, fightId = fight, award };

    // 1 (three speakers) → 2 (a choice: to 3, to a node that does not exist, or to "abc") ; 3 pays once and ends.
    private static FixtureTables Story() => PlayerFixture.Tables()
        .With(
            "data_partnerList",
            new { id = 1001, model = 1, name = "林小凡" })
        .With(
            "data_task",
            Node(1, "[{A,醒醒},{C,这是哪里},{X,山风呼啸}]", next: 2),
            Node(2, title: "如何是好？", choices: "[{重振山门,3},{远走他乡,77},{胡言乱语,abc}]", model: 2001),
            Node(3, "[{A,收下吧}]", next: 0, award: "[{1,100}]", model: 0, bg: 0),
            Node(4, "[{A,再说一遍}]", next: 4),
            Node(5),
            Node(6, "[{A,谁在说话},{Q,无名之声}]", model: 1999, bg: 998));

    private static (ViewHost Views, List<int> Results) Play(long start)
    {
        // The story's tables are installed here, before the view looks up its first node.
        var (views, _) = PlayerViews.Open(Story());
        var results = new List<int>();
        GUIManager.Instance.OpenView<TaskView>(TaskView.ViewName)!.SetData(start, results.Add);
        views.RunFrames(1);
        return (views, results);
    }

    private static TaskView? Story(ViewHost views) => GUIManager.Instance.GetView<TaskView>(TaskView.ViewName);

    /// <summary>
    /// False for a node that does not exist as well as for one hidden by itself or by a parent.
    /// </summary>
    private static bool Shown(ViewHost views, string path) => views.Root.FindAnywhere(path) is { ActiveInHierarchy: true };

    private static void Tap(ViewHost views)
    {
        views.Click("TaskView/clickBtn");
        views.RunFrames(1);
    }

    [Fact]
    public void Each_mark_speaks_in_its_own_box_and_a_tap_moves_on_line_by_line_into_the_next_node()
    {
        var (views, _) = Play(1);

        Assert.True(Shown(views, "TaskView/panelA"));
        // Mark A speaks as the node's figure, so the plate shows the name from the partner table;
        // mark C below speaks as TaskView.MasterName.
        Assert.Equal(("林小凡", "醒醒"), (views.ReadText("TaskView/panelA/namePlate/nameTxt"), views.ReadText("TaskView/panelA/lineTxt")));
        Assert.Equal(TaskView.LineTip, views.ReadText("TaskView/tipTxt"));
        Assert.Equal("TaskBg/1", views.Find<Engine.Controls.Image>("TaskView/bg").SpriteName);
        Assert.True(Shown(views, "TaskView/figureParent/figure"));

        Tap(views);
        Assert.False(Shown(views, "TaskView/panelA"));
        Assert.Equal((TaskView.MasterName, "这是哪里"), (views.ReadText("TaskView/panelC/namePlate/nameTxt"), views.ReadText("TaskView/panelC/lineTxt")));

        // An unknown mark is narration: the default box, without a name plate.
        Tap(views);
        Assert.Equal("山风呼啸", views.ReadText("TaskView/panelDefault/lineTxt"));
        Assert.False(Shown(views, "TaskView/panelDefault/namePlate"));

        // Past the last line the next node shows, here a choice with a still picture, and its tip.
        Tap(views);
        // Three lines took three taps: two to move between them and one to leave the node.
        Assert.Equal(2, Story(views)!.cfg!.taskId);
        Assert.Equal(TaskView.ChoiceTip, views.ReadText("TaskView/tipTxt"));
        Assert.Equal("如何是好？", views.ReadText("TaskView/choicePanel/titleTxt"));
        Assert.Equal(["重振山门", "远走他乡", "胡言乱语"], new[] { 0, 1, 2 }.Select(i => views.ReadText($"TaskView/choicePanel/choice{i}/Text")));
        // Buttons count from 0, so three choices use choice0 to choice2 and the fourth stays
        // hidden.
        Assert.False(Shown(views, "TaskView/choicePanel/choice3"));
        Assert.True(Shown(views, "TaskView/pic"));
        Assert.False(Shown(views, "TaskView/figureParent"));
        Assert.Equal("Pic/2001", views.Find<Engine.Controls.Image>("TaskView/pic").SpriteName);

        // Taps beside the buttons do not skip a choice.
        Tap(views);
        Assert.Equal(2, Story(views)!.cfg!.taskId);
    }

    [Theory]
    [InlineData(1)] // leads to a node the table lacks
    [InlineData(2)] // leads to "abc", which is no id
    public void A_choice_leading_nowhere_ends_the_chain_with_1(int choice)
    {
        var (views, results) = Play(2);

        // Counts from 0 over the choices of node 2: 1 leads to 77 and 2 to "abc". Both must close
        // the story with the same 1 as an ordinary end, so the caller can carry on.
        views.Click($"TaskView/choicePanel/choice{choice}");
        views.RunFrames(1);

        Assert.Equal([1], results);
        Assert.False(GUIManager.Instance.IsOpen(TaskView.ViewName));
    }

    [Fact]
    public void A_node_reward_is_paid_once_ever_and_marks_the_opening_story_seen()
    {
        var (views, results) = Play(3);
        var money = GameModel.Instance.money;
        // Still 0 while the line is on screen: the reward and the mark come with the tap that
        // leaves the node.
        Assert.Equal(0, GamePrefs.GetLong("showStory", 0));
        // Node 3 has 0 as its background, which hides both the picture and the mask.
        Assert.False(Shown(views, "TaskView/bg"));
        Assert.False(Shown(views, "TaskView/mask"));

        Tap(views);
        Assert.Equal(money + 100, GameModel.Instance.money);
        Assert.Equal(1, GamePrefs.GetLong("showStory", 0));
        // The key ends in the node's id, so each node remembers its own payment. Changing the key
        // would pay players again.
        Assert.Equal(1, GamePrefs.GetInt("task_award3", 0));
        Assert.Equal([1], results);
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));

        // The same node told again pays nothing.
        GUIManager.Instance.CloseView(AwardView.ViewName);
        // The story closed at its end, so it is opened anew; the stored key alone now stops a
        // second payment.
        GUIManager.Instance.OpenView<TaskView>(TaskView.ViewName)!.SetData(3, results.Add);
        Tap(views);
        Assert.Equal(money + 100, GameModel.Instance.money);
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));
    }

    [Fact]
    public void A_node_that_names_itself_next_ends_the_chain_instead_of_looping()
    {
        var (views, results) = Play(4);

        // Node 4 has a single line, so this tap already leaves the node and meets the link back to
        // itself.
        Tap(views);

        Assert.Equal([1], results);
        Assert.False(GUIManager.Instance.IsOpen(TaskView.ViewName));
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("剧情节点4", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_node_without_a_battle_closes_the_story_and_tells_nobody()
    {
        var (_, results) = Play(5);

        // The node has nothing to show, so the frame run in Play is enough to close it. Unlike a
        // broken link, it does not call the caller back.
        Assert.Empty(results);
        Assert.False(GUIManager.Instance.IsOpen(TaskView.ViewName));
    }

    [Fact]
    public void A_speaker_or_a_picture_the_art_does_not_know_still_tells_its_lines()
    {
        var (views, results) = Play(6);

        // Figure 999 is no hero and no monster: the figure stands as the art's placeholder, without a name.
        Assert.True(Shown(views, "TaskView/figureParent/figure"));
        Assert.False(Shown(views, "TaskView/panelA/namePlate"));
        Assert.Equal("谁在说话", views.ReadText("TaskView/panelA/lineTxt"));

        Tap(views);
        // Q is no known mark, so the line is told as narration in the default box.
        Assert.Equal("无名之声", views.ReadText("TaskView/panelDefault/lineTxt"));
        Tap(views);
        // Missing art must not stop the chain: both lines were told and the end is reported as
        // usual.
        Assert.Equal([1], results);
    }
}
