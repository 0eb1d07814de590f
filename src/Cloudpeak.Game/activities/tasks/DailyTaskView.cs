/*
 * Shows today's tasks as a scrolling list in a popup. UpdateData copies the class-wide baseList,
 * sorts the copy, keeps the tasks whose pre-task is claimed and passes the count to the list,
 * which fills rows through FillItem. UpdateBaseList must have run beforehand, or the list is empty
 * and the empty text shows.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Today's tasks: a list of rows in the offered order, claimed ones last, each task shown once its
/// pre-task has been claimed today. The counters and states it reads are class-wide (DailyTaskView.Tasks.cs).
/// </summary>
public sealed partial class DailyTaskView : BaseView
{
    public const string ViewName = "DailyTaskView";

    /// <summary>The rows shown, in order.</summary>
    public readonly List<DailyTaskCfg> shownList = new();

    public required ScrollListAdapter TaskList { get; init; }

    public required Text EmptyTxt { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1100f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "每日任务");
        var close = ViewKit.CloseButton(bg);
        var tip = ViewKit.Label(bg, "tipTxt", "每日零点刷新，未领取的奖励将会作废", 24f, Vector2.Zero, new Vector2(640f, 40f), color: ViewKit.Mist);
        tip.Place(new Vector2(0.5f, 1f), new Vector2(0f, -76f), tip.SizeDelta);
        var list = ScrollListAdapter.Build(
            bg,
            "taskList",
            DailyTaskItem.TemplateName,
            DailyTaskItem.Size,
            1,
            new Vector2(0f, 14f),
            new Vector4(18f, 30f, 18f, 110f));
        var empty = ViewKit.Label(bg, "emptyTxt", "今日暂无任务", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        // Hidden until UpdateData has counted the tasks.
        empty.SetActive(false);
        root.AddBehaviour(new DailyTaskView { TaskList = list, EmptyTxt = empty, CloseBtn = close, Bg = bg });
        return root;
    }

    protected override void Awake() => CloseBtn.OnClick.AddListener(CloseHandler);

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public override void UpdateData()
    {
        shownList.Clear();
        // A copy, because SortBaseList sorts in place and baseList is shared by the whole class.
        var sorted = new List<DailyTaskCfg>(baseList);
        SortBaseList(sorted);
        foreach (var task in sorted)
        {
            // Say task 1 is claimed, 2 requires 1 and 3 requires 2. Sorting gives 2, 3, 1; task 3
            // is dropped because 2 is unclaimed, so the rows are 2, 1.
            if (IsShown(task))
            {
                shownList.Add(task);
            }
        }

        // Comes after shownList is complete, since FillItem looks tasks up there by row index.
        TaskList.SetData(FillItem, shownList.Count);
        EmptyTxt.SetActive(shownList.Count == 0);
    }

    private void FillItem(Node element, int index)
    {
        element.Name = "item" + index;
        // Relies on the list being built from DailyTaskItem's template; an element without that
        // behaviour would fail here.
        var item = element.GetBehaviour<DailyTaskItem>()!;
        item.SetIsPop(true);
        item.SetData(shownList[index]);
    }
}
