/*
 * Lays out the treasure screen as a node tree once, then refills it in place. Build creates a
 * fixed pool of item cells and hands them to the view with the tabs and the sum label. Awake ties
 * the tab callback to UpdateData, and ShowSelf picks the first tab when none is chosen. UpdateData
 * redraws dots, sum line and cells from the config table and the talent values. Tab indexes count
 * from 0 but categories from 1, so one is added between them.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The treasure screen: three category tabs, each dotted while a treasure of it waits in the bag,
/// listing its treasures in table order, over the summed work bonuses of all treasures.
/// </summary>
public sealed partial class TreasureView : BaseView
{
    public const string ViewName = "TreasureView";
    /// <summary>
    /// Cells built up front, in grid rows of 3, 3 and 2. UpdateData fills just these, so this must
    /// be at least the size of the largest category for its treasures to appear in full.
    /// </summary>
    public const int MaxItems = 8;
    /// <summary>
    /// Position i stands for category i + 1, so reordering the names would put them over the wrong
    /// treasures.
    /// </summary>
    public static readonly string[] TabNames = ["法宝", "灵器", "奇珍"];

    /// <summary>
    /// The order here is the order in the sum line; a work kind not listed is left out of it.
    /// </summary>
    private static readonly (ClanType Kind, string Name)[] WorkNames =
    [
        (ClanType.Stone, "挖矿"), (ClanType.Drug, "种田"), (ClanType.Ware, "历练"), (ClanType.Dan, "炼丹"), (ClanType.Qi, "炼器"),
    ];

    public required CustomTab2 Tabs { get; init; }

    public required Text SumTxt { get; init; }

    public required IReadOnlyList<TreasureItem> Items { get; init; }

    public required Button CloseBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1000f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "宗门至宝");
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(180f, 72f));
        tabs.gap = 16f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var sum = ViewKit.Label(bg, "sumTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, 44f), color: ViewKit.Jade);
        sum.Place(new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(640f, 44f));
        sum.MinFontSize = 18f;

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 230f);
        frame.ChildLayout = new GridLayout
        {
            CellSize = TreasureItem.Size, Spacing = new Vector2(20f, 24f), Columns = 3,
            Padding = new Padding(20f, 20f, 30f, 30f), Alignment = TextAnchor.UpperCenter,
        };
        var items = new List<TreasureItem>();
        for (var i = 0; i < MaxItems; i++)
        {
            // The template must be registered under this name: the result is used without a null
            // check.
            var node = Templates.Create(TreasureItem.TemplateName)!;
            node.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            frame.AddChild(node);
            items.Add(node.GetBehaviour<TreasureItem>()!);
        }

        root.AddBehaviour(new TreasureView { Tabs = tabs, SumTxt = sum, Items = items, CloseBtn = close });
        return root;
    }

    /// <summary>The treasures of one category (1 to 3), in table order.</summary>
    public static List<TreasureCfg> GetList(long category) => data_treasure.Instance.list.Where(t => t.id == category).ToList();

    /// <summary>The work bonuses of all treasures, "挖矿+12% 种田+5%", or a hint while none is active.</summary>
    public static string SumText()
    {
        var text = new StringBuilder();
        foreach (var (kind, name) in WorkNames)
        {
            // A kind without an entry reads as 0 and is skipped. Values are in 1/10000, so 1200 /
            // 100 = 12 is shown as "+12%".
            var value = talent.GetValueOrDefault(kind);
            if (value > 0)
            {
                text.Append(text.Length > 0 ? " " : string.Empty).Append(name).Append('+').Append(UITool.ShowValue(value / 100f, true)).Append('%');
            }
        }

        return text.Length > 0 ? text.ToString() : "激活至宝可提升宗门各项产出";
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        // The callback's argument is dropped because UpdateData reads Tabs.index, which must
        // already hold the new tab by then.
        Tabs.callback = _ => UpdateData();
    }

    public override void ShowSelf()
    {
        if (Tabs.index < 0)
        {
            Tabs.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        if (Tabs.index < 0)
        {
            return;
        }

        for (var i = 0; i < TabNames.Length; i++)
        {
            Tabs.SetRedPoint(i, GetRedPoint(i + 1));
        }

        SumTxt.Content = SumText();
        var list = GetList(Tabs.index + 1);
        // Runs over the cells, not the list, so that cells left from a longer category are
        // switched off: with 5 treasures, cells 0 to 4 are filled and 5 to 7 get false and no
        // data.
        for (var i = 0; i < Items.Count; i++)
        {
            var shown = i < list.Count;
            Items[i].SetIsPop(shown);
            if (shown)
            {
                Items[i].SetData(list[i]);
            }
        }
    }
}
