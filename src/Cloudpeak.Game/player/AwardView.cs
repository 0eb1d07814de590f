using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The reward popup: grants a reward list and shows it. With a follow-up it offers "cancel" and a
/// "continue" that runs the follow-up by itself after five seconds. The tiles are recycled as the
/// list scrolls, so a reward of 501 tiles costs a screenful of nodes.
/// </summary>
public sealed class AwardView : BaseView
{
    public const string ViewName = "AwardView";
    public const string DefaultTitle = "获得奖励";

    /// <summary>Every pair is granted, but only this many tiles are shown.</summary>
    public const int MaxShown = 501;

    public const int Countdown = 5;

    private const int Columns = 5;
    private const float CellGap = 14f;
    private const float MaxListHeight = 680f;
    private const float TitleBand = 80f;
    private const float ButtonBand = 240f;
    private const float ButtonX = 150f;
    private const float NameHeight = 38f;
    private const float NameFontSize = 22f;
    private const float MinNameFontSize = 16f;
    private static readonly float ListWidth = (Columns * GoodsItem.Size.X) + ((Columns - 1) * CellGap);

    private readonly List<(GoodsCfg Cfg, long Count)> shown = new();

    public Callback? callback;
    public Timer? timer;

    private int countdown;

    public required Text TitleTxt { get; init; }

    public required ScrollListAdapter Tiles { get; init; }

    public required Button Btn1 { get; init; }

    public required Text BtnTxt1 { get; init; }

    public required Button Btn2 { get; init; }

    public required Text BtnTxt2 { get; init; }

    /// <summary>Grants every [goods id, count] pair and shows the first 501 of them.</summary>
    public static AwardView? Show(IReadOnlyList<IReadOnlyList<long>> list, string title = DefaultTitle, Callback? callback = null)
    {
        SoundManager.Instance?.PlaySuccess();
        var view = GUIManager.Instance.OpenView<AwardView>(ViewName);
        view?.SetData(list, title, callback);
        return view;
    }

    /// <summary>Grants and shows a goods → count map, in the bag's order.</summary>
    public static AwardView? Show(Dictionary<long, long> goods, string title = DefaultTitle, Callback? callback = null)
    {
        var list = UITool.SortGoods(goods).Select(p => (IReadOnlyList<long>)new[] { p.Key, p.Value }).ToList();
        return Show(list, title, callback);
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);

        // The panel grows with the rows, up to a limit; then the list scrolls.
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 620f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(0f, ButtonBand, 0f, TitleBand), Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        // Modes title their rewards with whole lines ("挑战成功，进入潜龙榜57名"): a wider ribbon, and the line shrinks rather than overflow.
        var title = ViewKit.Title(bg, DefaultTitle, 480f);
        title.MinFontSize = 24f;
        title.Wrap = false;
        title.RichText = true;

        var tiles = ScrollListAdapter.Build(bg, "dropScroll", NewTile, GoodsItem.Size, Columns, new Vector2(CellGap, NameHeight + CellGap));
        tiles.View.Content.Name = "dropContent";
        tiles.View.SizeDelta = new Vector2(ListWidth, MaxListHeight);
        tiles.List.Padding = 0f;
        tiles.List.CenterShortRow = true;

        var btn1 = ViewKit.LacquerButton(bg, "btn1", "确定", Vector2.Zero);
        btn1.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 84f));
        btn1.IgnoreLayout = true;
        var btnTxt1 = ViewKit.Caption(btn1);
        btnTxt1.Name = "btnTxt1";
        var btn2 = ViewKit.JadeButton(bg, "btn2", "继续", Vector2.Zero);
        btn2.Place(new Vector2(0.5f, 0f), new Vector2(ButtonX, 50f), new Vector2(240f, 84f));
        btn2.IgnoreLayout = true;
        var btnTxt2 = ViewKit.Caption(btn2);
        btnTxt2.Name = "btnTxt2";

        root.AddBehaviour(new AwardView
        {
            TitleTxt = title,
            Tiles = tiles,
            Btn1 = btn1,
            BtnTxt1 = btnTxt1,
            Btn2 = btn2,
            BtnTxt2 = btnTxt2,
        });
        return root;
    }

    protected override void Awake()
    {
        Btn1.OnClick.AddListener(CloseHandler);
        Btn2.OnClick.AddListener(Continue);
    }

    /// <summary>The goods shown, in order: at most 501 pairs.</summary>
    public IEnumerable<(long Id, long Count)> ShownGoods => shown.Select(s => (s.Cfg.id, s.Count));

    /// <summary>The number of goods shown (scrolled into view or not).</summary>
    public int ShownCount => shown.Count;

    /// <summary>The tiles in view, in list order.</summary>
    public List<GoodsItem> dropList
    {
        get
        {
            var tiles = new List<GoodsItem>();
            for (var i = 0; i < shown.Count; i++)
            {
                if (Tiles.ElementAt(i)?.GetBehaviour<GoodsItem>() is { } tile)
                {
                    tiles.Add(tile);
                }
            }

            return tiles;
        }
    }

    /// <summary>Tile nodes made so far: about what fits in view, however many goods are shown.</summary>
    public int TileCount => Tiles.ElementCount;

    /// <summary>Grants the list, lays out its tiles and sets up the buttons (and the countdown with a follow-up).</summary>
    public void SetData(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action) => Fill(list, title, action, grant: true);

    /// <summary>Lays the popup out for a list without granting it (the window's preview of this view).</summary>
    internal void ShowWithoutGranting(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action) => Fill(list, title, action, grant: false);

    public override void HideSelf() => timer = TimerManager.Instance.RemoveTimer(timer);

    private static Node NewTile()
    {
        var node = Templates.Create(GoodsItem.TemplateName)!;

        // Rewards are read at a glance, so each tile carries its name underneath; long names
        // (自选箱 and the like) shrink to their cell rather than run into the next tile's name.
        var name = node.AddChild(new Text("awardName")
        {
            FontSize = NameFontSize,
            MinFontSize = MinNameFontSize,
            Alignment = TextAnchor.MiddleCenter,
            Color = ViewKit.Paper,
            Wrap = false,
            RaycastTarget = false,
        });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, -NameHeight), new Vector2(GoodsItem.Size.X + CellGap, NameHeight));
        node.AddBehaviour(new AwardTile { Item = node.GetBehaviour<GoodsItem>()!, Name = name });
        return node;
    }

    private void Fill(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action, bool grant)
    {
        timer = TimerManager.Instance.RemoveTimer(timer);
        TitleTxt.Content = title;
        callback = action;

        // Goods the table lacks are not granted either; a blank tile would only puzzle.
        shown.Clear();
        var rows = GameModel.Instance.AddReward(list, grant);
        shown.AddRange(rows.Take(MaxShown));

        Tiles.SetData(FillTile, shown.Count);

        // The last row's names hang below its tiles, inside the list.
        var contentHeight = Tiles.View.ContentLength + NameHeight;
        Tiles.View.SizeDelta = new Vector2(ListWidth, MathF.Min(contentHeight, MaxListHeight));
        Tiles.View.ContentLength = contentHeight;
        Tiles.View.ScrollOffset = 0f;

        if (action != null)
        {
            BtnTxt1.Content = "取消";
            Btn1.AnchoredPosition = new Vector2(-ButtonX, Btn1.AnchoredPosition.Y);
            Btn2.SetActive(true);
            countdown = Countdown;
            Step();
            timer = TimerManager.Instance.AddTimer(Step, 1f, -1);
        }
        else
        {
            BtnTxt1.Content = "确定";
            Btn1.AnchoredPosition = new Vector2(0f, Btn1.AnchoredPosition.Y);
            Btn2.SetActive(false);
        }
    }

    private void FillTile(Node element, int index)
    {
        var (cfg, count) = shown[index];
        var tile = element.GetBehaviour<AwardTile>()!;
        element.Name = "item" + index;
        tile.Item.SetIsPop(true);
        tile.Item.SetData(cfg, count, 0);
        tile.Name.Content = UITool.GetGoodsName(cfg, true);
    }

    private void Step()
    {
        if (countdown <= 0)
        {
            Continue();
            return;
        }

        BtnTxt2.Content = $" 继续（{countdown}）";
        countdown--;
    }

    // Closing first lets the follow-up open this popup again with the next reward.
    private void Continue()
    {
        var action = callback;
        callback = null;
        CloseHandler();
        action?.Invoke();
    }

    /// <summary>What a reward tile holds beside the goods tile: its name underneath.</summary>
    private sealed class AwardTile : Behaviour
    {
        public required GoodsItem Item { get; init; }

        public required Text Name { get; init; }
    }
}
