using System.Globalization;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// A meeting with a hero: short scenes of lines and choices. A choice leads to a reaction whose
/// end marker tells how the meeting went (1 best, 3 worst); the hero's closing scene for that
/// outcome follows, and the meeting pays the sect level's reward and affection for it.
/// </summary>
public sealed partial class LikeTaskView : BaseView
{
    public const string ViewName = "LikeTaskView";
    public const int ChoiceCount = 3;
    public const string GainTip = "亲密度+{0}";

    private long loadedModel;

    /// <summary>The hero met.</summary>
    public long typeId { get; private set; }

    /// <summary>The event shown; null before the first and after the end.</summary>
    public LikeTaskCfg? taskCfg { get; private set; }

    /// <summary>The line of the event shown.</summary>
    public int currIndex { get; private set; }

    /// <summary>How the meeting went so far: 0 undecided, else 1 to 3.</summary>
    public int result { get; private set; }

    public required StoryStage Stage { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        root.AddBehaviour(new LikeTaskView { Stage = StoryStage.Build(root, ChoiceCount) });
        return root;
    }

    /// <summary>Opens the meeting with <paramref name="heroId"/> at event <paramref name="eventId"/>.</summary>
    public static LikeTaskView? StartTask(long heroId, long eventId)
    {
        var view = GUIManager.Instance.OpenView<LikeTaskView>(ViewName);
        view?.SetData(eventId, heroId);
        return view;
    }

    public void SetData(long eventId, long heroId)
    {
        typeId = heroId;
        result = 0;
        taskCfg = null;
        UpdateTask(eventId);
    }

    protected override void Awake()
    {
        Stage.ClickBtn.OnClick.AddListener(clickNextHandler);
        for (var i = 0; i < Stage.ChoiceBtns.Count; i++)
        {
            var index = i;
            Stage.ChoiceBtns[i].OnClick.AddListener(() => clickBtnHandler(index));
        }
    }

    /// <summary>Shows event <paramref name="eventId"/> from its first line; without a row the meeting ends as it stands.</summary>
    public void UpdateTask(long eventId)
    {
        var row = data_likeTask.Instance.getCfg(eventId);
        if (row == null)
        {
            Platform.Log.LogError("好感事件" + eventId + "不存在，对话结束");
            Result(result);
            return;
        }

        taskCfg = row;
        currIndex = 0;
        ShowScene(row);
        Stage.HidePanels();
        if (row.content1.Count > 0)
        {
            Stage.ShowChoices(row.content1_title, row.content1, TaskView.ChoiceTip);
        }
        else if (row.content2.Count > 0)
        {
            ShowLine(row);
        }
        else
        {
            Result(result);
        }
    }

    /// <summary>
    /// A choice: on an end event it decides the outcome and finishes; otherwise the meeting goes on
    /// with one of the events listed after the label.
    /// </summary>
    public void clickBtnHandler(int index)
    {
        var row = taskCfg;
        if (row == null || index < 0 || index >= row.content1.Count)
        {
            return;
        }

        if (row.result > 0)
        {
            Result(Outcome(row.result));
            return;
        }

        var next = new List<long>();
        foreach (var text in row.content1[index].Skip(1))
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                next.Add(id);
            }
        }

        GoOn(row, next);
    }

    /// <summary>
    /// A tap: the next line; after an event's last line the next event, or on an end event the
    /// closing scene of its outcome. Taps while a choice shows wait for the choice.
    /// </summary>
    public void clickNextHandler()
    {
        var row = taskCfg;
        if (row == null || row.content1.Count > 0)
        {
            return;
        }

        currIndex++;
        if (currIndex < row.content2.Count)
        {
            ShowLine(row);
            return;
        }

        if (row.result <= 0)
        {
            GoOn(row, row.content2_next);
            return;
        }

        var start = data_likeStart.Instance.cfgs.GetValueOrDefault(typeId);
        if (start == null)
        {
            Platform.Log.LogError("好感事件" + row.taskId + "结束，但英雄" + typeId + "没有好感开场数据");
            Result(result);
            return;
        }

        result = Outcome(start, row.result);
        GoOn(row, result switch { 1 => start.end1, 3 => start.end3, _ => start.end2 });
    }

    /// <summary>
    /// Ends the meeting: closes the view, pays the sect level's reward and affection for the
    /// outcome, and takes the hero's event off the map, which happens even when nothing is paid.
    /// </summary>
    public void Result(int outcome)
    {
        var hero = typeId;
        taskCfg = null;
        CloseHandler();
        Pay(hero, outcome);
        LikeEvents.Close(hero);
    }

    private static void Pay(long hero, int outcome)
    {
        var row = data_likeAward.Instance.GetCfg(GameModel.Instance.clanLev);
        if (row == null)
        {
            Platform.Log.LogError("好感奖励：宗门等级" + GameModel.Instance.clanLev + "没有奖励数据");
            return;
        }

        var (award, range) = outcome switch
        {
            1 => (row.award1, row.value1),
            2 => (row.award2, row.value2),
            3 => (row.award3, row.value3),
            _ => (null, null),
        };
        if (award == null || range == null)
        {
            return;
        }

        if (award.Count > 0)
        {
            AwardView.Show(award, AwardView.DefaultTitle);
        }

        var vo = PartnerVo.GetVo(hero);
        if (range.Count < 2 || range[0] > range[1] || data_likeLev.Instance.getCfg(hero, vo.likeLev + 1) == null)
        {
            return;
        }

        var gain = Platform.Random.Range((int)range[0], (int)range[1] + 1);
        vo.AddLikeExp(gain);
        AlertTips.Show(string.Format(CultureInfo.InvariantCulture, GainTip, gain));
    }

    // The end marker of the hero's start row: 1 when listed as its first outcome, 3 as its third, else 2.
    private static int Outcome(likeStart start, long marker) =>
        start.result1.Contains(marker) ? 1 : start.result3.Contains(marker) ? 3 : 2;

    private int Outcome(long marker) =>
        data_likeStart.Instance.cfgs.GetValueOrDefault(typeId) is { } start ? Outcome(start, marker) : 2;

    // An empty list ends the meeting: as decided once an outcome is known, else it is a broken
    // event, logged and closed without pay.
    private void GoOn(LikeTaskCfg row, IReadOnlyList<long> next)
    {
        if (next.Count == 0)
        {
            if (result == 0)
            {
                Platform.Log.LogError("好感事件" + row.taskId + "没有后续事件，对话结束");
            }

            Result(result);
            return;
        }

        UpdateTask(next[Platform.Random.Range(0, next.Count)]);
    }

    private void ShowLine(LikeTaskCfg row)
    {
        var line = row.content2[currIndex];
        var mark = line.Count > 0 ? line[0] : string.Empty;
        var text = line.Count > 1 ? line[1] : string.Empty;
        Stage.SpeakerPanel(mark).Show(SpeakerName(mark), text);
        Stage.TipTxt.Content = TaskView.LineTip;
    }

    private string SpeakerName(string mark) => mark switch
    {
        "A" => data_partnerList.Instance.getCfg(typeId)?.name ?? string.Empty,
        "C" => TaskView.MasterName,
        _ => string.Empty,
    };

    // A picture for ids from 2000, else the hero's own figure, none for 0.
    private void ShowScene(LikeTaskCfg row)
    {
        var picture = row.modelId >= 2000;
        Stage.Pic.SetActive(picture);
        if (picture)
        {
            Stage.Pic.SpriteName = "Pic/" + row.modelId.ToString(CultureInfo.InvariantCulture);
        }

        var model = row.modelId is > 0 and < 2000 ? data_partnerList.Instance.getCfg(typeId)?.model ?? 0 : 0;
        Stage.FigureParent.SetActive(model > 0);
        if (model > 0 && model != loadedModel)
        {
            loadedModel = model;
            Stage.ShowFigure(model);
        }

        Stage.Mask.SetActive(row.modelId > 0);
        Stage.Bg.SetActive(row.bgId > 0);
        if (row.bgId > 0)
        {
            Stage.Bg.SpriteName = "TaskBg/" + row.bgId.ToString(CultureInfo.InvariantCulture);
        }
    }
}
