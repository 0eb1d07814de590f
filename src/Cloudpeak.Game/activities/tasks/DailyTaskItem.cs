/*
 * Builds and drives one row of the daily task list. SetData stores the task and UpdateData redraws
 * from it, asking DailyTaskView for the text and the state, which live in the save and not in the
 * row. The state picks which of the go button, the claim button and the claimed mark is visible. A
 * claim writes the new state, raises the update flag and then shows the award.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One row of the daily tasks: the goal with its progress, its reward, and go, claim or the claimed mark.</summary>
public sealed class DailyTaskItem : BaseItem
{
    public const string TemplateName = "Panel/DailyTaskItem";
    public const string ClaimedMark = "已领取";
    public const int AwardSlots = 3;
    public static readonly Vector2 Size = new(660f, 200f);

    /// <summary>
    /// Null until the first SetData; UpdateData and both tap handlers do nothing in that case.
    /// </summary>
    public DailyTaskCfg? cfg;

    public required Text DescTxt { get; init; }

    public required IReadOnlyList<GoodsItem> AwardList { get; init; }

    public required Button GoBtn { get; init; }

    public required Button GetBtn { get; init; }

    public required Text ClaimedTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("DailyTaskItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced };
        root.SizeDelta = Size;

        var desc = root.AddChild(new Text("descTxt")
        {
            FontSize = ViewKit.BodySize,
            MinFontSize = 22f,
            Alignment = TextAnchor.MiddleLeft,
            Color = ViewKit.Paper,
            Wrap = false,
        });
        desc.Place(new Vector2(0f, 1f), new Vector2(28f, -16f), new Vector2(420f, 48f));
        desc.Pivot = new Vector2(0f, 1f);

        // The reward tiles sit in a row under the text, as many as the task pays.
        var (awards, slots) = GoodsRow.Awards(root, AwardSlots, 12f);
        awards.Place(new Vector2(0f, 0f), new Vector2(28f, 16f), new Vector2(420f, 120f));
        awards.Pivot = Vector2.Zero;

        // One shared position for both buttons and the mark: they overlap, and UpdateData relies
        // on a single state to keep one visible at a time.
        var buttons = new Vector2(-110f, 0f);
        var go = ViewKit.LacquerButton(root, "goBtn", "前往", Vector2.Zero, new Vector2(170f, 76f));
        go.Place(new Vector2(1f, 0.5f), buttons, go.SizeDelta);
        var get = ViewKit.JadeButton(root, "getBtn", "领取", Vector2.Zero, new Vector2(170f, 76f));
        get.Place(new Vector2(1f, 0.5f), buttons, get.SizeDelta);
        var claimed = ViewKit.Label(root, "claimedTxt", ClaimedMark, ViewKit.BodySize, Vector2.Zero, new Vector2(170f, 76f), color: ViewKit.Mist);
        claimed.Place(new Vector2(1f, 0.5f), buttons, claimed.SizeDelta);

        root.AddBehaviour(new DailyTaskItem { DescTxt = desc, AwardList = slots, GoBtn = go, GetBtn = get, ClaimedTxt = claimed });
        return root;
    }

    protected override void Awake()
    {
        // Reads cfg when tapped, so the listener registered once here follows the row to whatever
        // task SetData gives it later.
        GoBtn.OnClick.AddListener(() =>
        {
            if (cfg != null)
            {
                DailyTaskView.GoTask(cfg);
            }
        });
        GetBtn.OnClick.AddListener(Claim);
    }

    public void SetData(DailyTaskCfg task)
    {
        cfg = task;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        UITool.SetAwardList(AwardList, cfg.award, true);
        DescTxt.Content = DailyTaskView.GetTaskDesc(cfg);
        // This read can also write: with a counter of 5, a target of 5 and a saved state of 0, it
        // saves StateReached and returns it, so the claim button appears on this same pass. Read
        // once, so the three checks below agree.
        var state = DailyTaskView.GetTaskState(cfg);
        GoBtn.SetActive(state == DailyTaskView.StateGoing);
        GetBtn.SetActive(state == DailyTaskView.StateReached);
        ClaimedTxt.SetActive(state >= DailyTaskView.StateClaimed);
    }

    // Marked first, so a second tap while the popup opens cannot pay twice.
    private void Claim()
    {
        // The state is looked up again at the tap instead of trusting the visible button. States
        // are stored per day, so a row left open past midnight is judged by the new day's counter.
        if (cfg == null || DailyTaskView.GetTaskState(cfg) != DailyTaskView.StateReached)
        {
            return;
        }

        DailyTaskView.SetTaskState(cfg.id, DailyTaskView.StateClaimed);
        // Raised after the state is saved, so the refresh it asks for finds the task claimed.
        GameModel.Instance.Update = true;
        AwardView.Show(cfg.award);
    }
}
