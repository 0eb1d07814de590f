/*
 * Shows the sect's current and next level, the tasks between them and the button that raises the
 * level. UpdateData reads everything from ClanHall, stores the sorted task ids and gives the list
 * a count; Fill then turns an index into a task row. The button calls ClanHall.LevelUp and
 * refreshes on success, so the columns and tasks move on to the new level.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The hall's level tab: this level and the next side by side, the tasks, and the rise.</summary>
public sealed class ClanPanel1 : BaseItem
{
    public const string HintText = "完成并领取本级全部任务后可提升宗门等级";

    /// <summary>
    /// The ids behind the rows, indexed by Fill; replace this list before passing its count to the
    /// list control.
    /// </summary>
    private List<long> tasks = new();

    public required Text curTxt { get; init; }

    public required Text nextTxt { get; init; }

    public required Text opensTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Button upBtn { get; init; }

    public required Text hintTxt { get; init; }

    public static ClanPanel1 Build(Node body)
    {
        var root = SectScreen.Panel(body, "levelPanel");
        // Columns are 300 wide and centred at -170 and 170, so their inner edges lie at -20 and
        // 20, on either side of the arrow.
        var cur = Column(root, "curTxt", -170f);
        var next = Column(root, "nextTxt", 170f);
        var arrow = root.AddChild(new Text("arrow") { Content = "→", FontSize = 48f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter });
        arrow.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(60f, 60f));
        var opens = SectScreen.TopLabel(root, "opensTxt", 250f, new Vector2(660f, 44f), 22f, color: ViewKit.Jade);
        var rows = SectScreen.List(root, "taskList", ClanTaskItem.TemplateName, ClanTaskItem.Size, 300f, 130f);
        var up = ViewKit.JadeButton(root, "upBtn", "提升等级", Vector2.Zero, new Vector2(260f, 84f));
        up.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(260f, 84f));
        up.Pivot = new Vector2(0.5f, 0f);
        var hint = root.AddChild(new Text("hintTxt") { Content = HintText, FontSize = ViewKit.SmallSize, MinFontSize = 18f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleCenter });
        // The hint spans 40 to 100 above the bottom edge, within the button's 28 to 112, so the
        // two must not be visible together.
        hint.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(660f, 60f));
        hint.Pivot = new Vector2(0.5f, 0f);
        return root.AddBehaviour(new ClanPanel1 { curTxt = cur, nextTxt = next, opensTxt = opens, list = rows, upBtn = up, hintTxt = hint });
    }

    protected override void Awake() => upBtn.OnClick.AddListener(() =>
    {
        // On failure LevelUp has shown its own alert and changed nothing, so no refresh is needed.
        if (ClanHall.LevelUp())
        {
            UpdateData();
        }
    });

    public override void UpdateData()
    {
        var cur = ClanHall.Current;
        var next = ClanHall.Next;
        curTxt.Content = Describe(cur);
        // At the top level there is nothing to work towards: the list is emptied with count 0, and
        // both button and hint are hidden.
        if (next == null)
        {
            nextTxt.Content = ClanHall.FullLevel;
            opensTxt.Content = string.Empty;
            list.SetData(Fill, 0);
            upBtn.SetActive(false);
            hintTxt.SetActive(false);
            return;
        }

        nextTxt.Content = Describe(next);
        opensTxt.Content = ClanHall.OpensAt(next.lev);
        tasks = ClanHall.SortedTasks();
        list.SetData(Fill, tasks.Count);
        // CanLevelUp compares the number of claimed tasks with the number this level has: with 3
        // of 4 claimed the hint shows, with 4 the button replaces it.
        var can = ClanHall.CanLevelUp();
        upBtn.SetActive(can);
        hintTxt.SetActive(!can);
    }

    /// <summary>
    /// A missing level row leaves its column blank.
    /// </summary>
    private static string Describe(ClanLevCfg? cfg) =>
        cfg == null ? string.Empty : cfg.name + "\n\n" + UITool.ShowAttsList(cfg.atts.ToList(), "\n");

    private static Text Column(Node root, string name, float x)
    {
        var text = root.AddChild(new Text(name) { FontSize = 26f, MinFontSize = 18f, Color = ViewKit.Paper, Alignment = TextAnchor.UpperCenter, RichText = true });
        text.Place(new Vector2(0.5f, 1f), new Vector2(x, -24f), new Vector2(300f, 220f));
        text.Pivot = new Vector2(0.5f, 1f);
        return text;
    }

    private void Fill(Node element, int index)
    {
        element.Name = "task" + index;
        element.GetBehaviour<ClanTaskItem>()!.SetData(tasks[index]);
    }
}
