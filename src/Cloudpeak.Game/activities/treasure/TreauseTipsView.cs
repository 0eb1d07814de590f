/*
 * Shows one treasure and lets the player spend a copy on it. Open brings up the view and hands it
 * a config row, which SetData stores before UpdateData fills the labels. UpdateData reads the held
 * count and level afresh on each call, so it can be repeated after any change. The button goes
 * through Use, which leaves the actual spending to TreasureView, reports its answer and refreshes
 * the view. Until a row is set, both UpdateData and Use do nothing.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// One treasure in detail: the copies held, its lore, its values now and at the next level, and the
/// button that activates it or raises its level with one held copy.
/// </summary>
public sealed class TreauseTipsView : BaseView
{
    public const string ViewName = "TreauseTipsView";
    public const string ActivateCaption = "激活";
    public const string UpgradeCaption = "升级";

    /// <summary>
    /// The treasure on display; null between the creation of the view and the first SetData.
    /// </summary>
    public TreasureCfg? cfg;

    public required Node Panel { get; init; }

    public required GoodsItem Cell { get; init; }

    public required Image RedPoint { get; init; }

    public required Text NameTxt { get; init; }

    public required Text NumTxt { get; init; }

    public required Text LoreTxt { get; init; }

    public required Text DescTxt1 { get; init; }

    public required Text DescTxt2 { get; init; }

    /// <summary>
    /// Kept as a field because it is hidden together with the next-level text; the heading for the
    /// current values stays visible and needs no reference.
    /// </summary>
    public required Text NextTitle { get; init; }

    public required Button UseBtn { get; init; }

    public required Button CloseBtn { get; init; }

    /// <summary>
    /// The row is passed after the view has been opened, so anything that runs during opening must
    /// cope with a null cfg. If no view comes back, nothing happens.
    /// </summary>
    public static void Open(TreasureCfg row) => GUIManager.Instance.OpenView<TreauseTipsView>(ViewName)?.SetData(row);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(660f, 860f));
        // The column places its children in the order they are added, which is why the labels
        // below pass a zero position; moving a block of code moves it on screen.
        bg.ChildLayout = new VerticalLayout
        {
            Padding = new Padding(40f, 40f, 40f, 70f), Spacing = 18f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height,
        };
        ViewKit.Title(bg, "至宝详情");
        var close = ViewKit.CloseButton(bg);

        var head = bg.AddChild(new Node("head"));
        head.SizeDelta = new Vector2(580f, 130f);
        head.ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleLeft };
        var cellNode = Templates.Create(GoodsItem.TemplateName)!;
        head.AddChild(cellNode);
        // A child of the goods cell that is exempt from layout, so it stays pinned to the cell's
        // top right corner, and that takes no clicks, so it does not block the cell.
        var dot = cellNode.AddChild(new Image("tipDot") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false, IgnoreLayout = true });
        dot.Place(new Vector2(1f, 1f), new Vector2(-2f, -2f), new Vector2(26f, 26f));
        dot.Pivot = new Vector2(1f, 1f);
        var names = head.AddChild(new Node("names"));
        names.SizeDelta = new Vector2(430f, 120f);
        names.ChildLayout = new VerticalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleLeft };
        var name = ViewKit.Label(names, "nameTxt", string.Empty, ViewKit.BodySize + 2f, Vector2.Zero, new Vector2(430f, 50f), TextAnchor.MiddleLeft);
        var num = ViewKit.Label(names, "numTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(430f, 40f), TextAnchor.MiddleLeft, ViewKit.Mist);

        var lore = ViewKit.Label(bg, "loreTxt", string.Empty, 24f, Vector2.Zero, new Vector2(580f, 96f), TextAnchor.UpperLeft, ViewKit.Mist);
        lore.MinFontSize = 18f;
        ViewKit.Label(bg, "nowTitle", "当前效果", ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 36f), TextAnchor.MiddleLeft, ViewKit.Gold);
        var desc1 = ViewKit.Label(bg, "descTxt1", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 110f), TextAnchor.UpperLeft);
        desc1.MinFontSize = 16f;
        var nextTitle = ViewKit.Label(bg, "nextTitle", "下一级效果", ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 36f), TextAnchor.MiddleLeft, ViewKit.Gold);
        var desc2 = ViewKit.Label(bg, "descTxt2", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 110f), TextAnchor.UpperLeft);
        desc2.MinFontSize = 16f;
        var use = ViewKit.JadeButton(bg, "useBtn", ActivateCaption, Vector2.Zero);

        root.AddBehaviour(new TreauseTipsView
        {
            Panel = bg,
            Cell = cellNode.GetBehaviour<GoodsItem>()!,
            RedPoint = dot,
            NameTxt = name,
            NumTxt = num,
            LoreTxt = lore,
            DescTxt1 = desc1,
            DescTxt2 = desc2,
            NextTitle = nextTitle,
            UseBtn = use,
            CloseBtn = close,
        });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        UseBtn.OnClick.AddListener(Use);
    }

    public override void ShowSelf() => ViewKit.PopIn(Panel);

    public void SetData(TreasureCfg row)
    {
        cfg = row;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        var goods = data_goods.Instance.getCfg(cfg.goodId);
        var held = GameModel.Instance.GetGoodsNumber(cfg.goodId);
        var level = TreasureView.GetLevel(cfg.goodId);
        // Without a goods row the cell and the lore keep what they last showed, and the name line
        // further down holds the level alone.
        if (goods != null)
        {
            Cell.SetData(goods, held, 0);
            LoreTxt.Content = goods.desc;
        }

        // One copy is the price of both activating and upgrading, so a single held copy lights the
        // dot, and the count below is shown against a need of 1.
        RedPoint.SetActive(held > 0);
        NumTxt.Content = "拥有：" + UITool.ShowNeedNumber(held, 1);
        // A treasure not yet activated has a level below 1 but is presented as "Lv.1", the level
        // whose values the player would get.
        var shownLevel = Math.Max(1, level);
        NameTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", goods == null ? string.Empty : UITool.GetGoodsName(goods, true), shownLevel);
        if (level < 1)
        {
            ViewKit.Caption(UseBtn).Content = ActivateCaption;
            // Ratio 0 adds no level bonus, so this previews the plain values before activation;
            // the next-level heading and text are emptied out.
            DescTxt1.Content = TreasureView.Describe(cfg, 0f);
            DescTxt2.Content = string.Empty;
            NextTitle.SetActive(false);
        }
        else
        {
            ViewKit.Caption(UseBtn).Content = UpgradeCaption;
            DescTxt1.Content = TreasureView.Describe(cfg, TreasureView.GetLevelAddRatio(level));
            // The next level's ratio is half the current level: at level 1 it is 0.5, at level 3
            // it is 1.5. It has to stay in step with GetLevelAddRatio, which supplies the ratio
            // for the line above.
            DescTxt2.Content = TreasureView.Describe(cfg, level * 0.5f);
            NextTitle.SetActive(true);
        }
    }

    private void Use()
    {
        if (cfg == null)
        {
            return;
        }

        var answer = TreasureView.Use(cfg);
        // The outcome comes back as the text to show, so success is told by comparing it: any
        // answer other than NotEnoughTip plays the success sound. A new failure text would have to
        // be excluded here too.
        if (answer != TreasureView.NotEnoughTip)
        {
            SoundManager.Instance?.PlaySuccess();
        }

        AlertTips.Show(answer);
        // Level, held count, caption and dot may all have changed, so they are read again; the
        // view stays open for another upgrade.
        UpdateData();
    }
}
