using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The story player: walks the nodes of the task chain, a line at a time, with a background, a figure
/// and three speakers' boxes; choices branch, a battle node fights, and each node's reward is paid
/// once ever. When the chain runs out of nodes the caller hears 1.
/// </summary>
public sealed partial class TaskView : BaseView
{
    public const string ViewName = "TaskView";
    public const string LineTip = "<点击任意位置继续>";
    public const string ChoiceTip = "<请点击按钮>";
    public const string RetryTip = "<点击任意位置再战>";
    public const string MasterName = "宗主";
    public const int ChoiceCount = 4;

    /// <summary>The first node of the opening story, told on a new player's first entry.</summary>
    public const long OpeningTaskId = 1;

    private Callback_Int? callback;
    private long loadedModel;
    private bool lostFight;

    /// <summary>The node shown, or null before the first.</summary>
    public TaskCfg? cfg { get; private set; }

    /// <summary>The line of the node shown; restarts at 0 with every other node.</summary>
    public int lineIndex { get; private set; }

    public required StoryStage Stage { get; init; }

    public required Image BgImage { get; init; }

    public required Image Mask { get; init; }

    public required Image Pic { get; init; }

    public required Node FigureParent { get; init; }

    public required Button ClickBtn { get; init; }

    public required TaskSpeechPanel PanelA { get; init; }

    public required TaskSpeechPanel PanelC { get; init; }

    public required TaskSpeechPanel PanelDefault { get; init; }

    public required Image ChoicePanel { get; init; }

    public required Text ChoiceTitle { get; init; }

    public required IReadOnlyList<Button> ChoiceBtns { get; init; }

    public required Text TipTxt { get; init; }

    /// <summary>Starts the chain at <paramref name="taskId"/>; <paramref name="done"/> hears 1 when it runs out of nodes.</summary>
    public void SetData(long taskId, Callback_Int? done)
    {
        callback = done;
        ShowNode(taskId);
    }

    protected override void Awake()
    {
        ClickBtn.OnClick.AddListener(Continue);
        for (var i = 0; i < ChoiceBtns.Count; i++)
        {
            var index = i;
            ChoiceBtns[i].OnClick.AddListener(() => Choose(index));
        }
    }

    /// <summary>Shows node <paramref name="taskId"/>: a line, a choice, a battle, or the chain's end.</summary>
    public void ShowNode(long taskId)
    {
        var node = data_task.Instance.getCfg(taskId);
        if (node == null)
        {
            Finish(1);
            return;
        }

        if (cfg?.taskId != taskId)
        {
            lineIndex = 0;
        }

        cfg = node;
        lostFight = false;
        ShowScene(node);
        HidePanels();
        if (node.content1.Count > 0)
        {
            ShowChoices(node);
        }
        else if (node.content2.Count > 0)
        {
            ShowLine(node);
        }
        else if (node.fightId >= 1)
        {
            TipTxt.Content = string.Empty;
            StartFight(node);
        }
        else
        {
            CloseHandler();
        }
    }

    private void ShowLine(TaskCfg node)
    {
        if (lineIndex < node.content2.Count)
        {
            var line = node.content2[lineIndex];
            var mark = line.Count > 0 ? line[0] : string.Empty;
            var text = line.Count > 1 ? line[1] : string.Empty;
            SpeakerPanel(mark).Show(SpeakerName(mark, node), text);
            TipTxt.Content = LineTip;
            return;
        }

        // A node that names itself as the next would replay its last line for ever: the chain ends.
        if (node.content2_next == node.taskId)
        {
            Platform.Log.LogError("剧情节点" + node.taskId + "的下一节点是它自己");
            Finish(1);
            return;
        }

        ShowNode(node.content2_next);
    }

    private void ShowChoices(TaskCfg node) => Stage.ShowChoices(node.content1_title, node.content1, ChoiceTip);

    private TaskSpeechPanel SpeakerPanel(string mark) => Stage.SpeakerPanel(mark);

    // "C" is the sect master; "A" is whoever stands on the stage; anything else is narration.
    private static string SpeakerName(string mark, TaskCfg node) => mark switch
    {
        "C" => MasterName,
        "A" => FigureName(node.modelId),
        _ => string.Empty,
    };

    private static string FigureName(long modelId)
    {
        if (modelId <= 0 || modelId >= 2000)
        {
            return string.Empty;
        }

        var model = modelId % 1000;
        return data_partnerList.Instance.list.FirstOrDefault(p => p.model == model)?.name ?? string.Empty;
    }

    private void HidePanels() => Stage.HidePanels();

    private void ShowScene(TaskCfg node)
    {
        var model = (int)node.modelId;
        if (model >= 2000)
        {
            FigureParent.SetActive(false);
            Pic.SetActive(true);
            Pic.SpriteName = "Pic/" + model.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            Pic.SetActive(false);
            FigureParent.SetActive(model != 0);
            if (model != 0 && model != loadedModel)
            {
                LoadFigure(model);
            }
        }

        Mask.SetActive(model > 0);
        BgImage.SetActive(node.bgId > 0);
        if (node.bgId > 0)
        {
            BgImage.SpriteName = "TaskBg/" + node.bgId.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void LoadFigure(int model)
    {
        loadedModel = model;
        Stage.ShowFigure(model);
    }

    private void Continue()
    {
        if (cfg == null)
        {
            return;
        }

        if (lostFight)
        {
            ShowNode(cfg.taskId);
            return;
        }

        if (cfg.content1.Count > 0)
        {
            return;
        }

        GrantAward(cfg);
        lineIndex++;
        ShowNode(cfg.taskId);
    }

    private void Choose(int index)
    {
        if (cfg == null || index >= cfg.content1.Count)
        {
            return;
        }

        GrantAward(cfg);
        var choice = cfg.content1[index];
        var next = choice.Count > 1 && long.TryParse(choice[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
        ShowNode(next);
    }

    /// <summary>The node's reward, paid once ever; the first one paid also marks the opening story as seen.</summary>
    public static void GrantAward(TaskCfg node)
    {
        var key = "task_award" + node.taskId.ToString(CultureInfo.InvariantCulture);
        if (node.award.Count == 0 || GamePrefs.GetInt(key, 0) != 0)
        {
            return;
        }

        GamePrefs.SetLong("showStory", 1);
        GamePrefs.SetInt(key, 1);
        AwardView.Show(node.award);
    }

    // Closes first, so a caller that opens another story or a battle finds this view gone.
    private void Finish(int result)
    {
        var done = callback;
        callback = null;
        CloseHandler();
        done?.Invoke(result);
    }
}
