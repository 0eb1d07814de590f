using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The reward popup: grants a reward list and shows it. With a follow-up it offers "cancel" and a
/// "continue" that runs the follow-up by itself after five seconds.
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
    private const float PanelChrome = 320f;
    private const float ButtonX = 150f;
    private const float NameHeight = 38f;
    private const float NameFontSize = 22f;
    private const float MinNameFontSize = 16f;

    public readonly List<GoodsItem> dropList = new();

    public Callback? callback;
    public Timer? timer;

    private int countdown;
    private Image bg = null!;
    private Text titleTxt = null!;
    private ScrollView scroll = null!;
    private Node dropContent = null!;
    private Button btn1 = null!;
    private Button btn2 = null!;
    private Text btnTxt1 = null!;
    private Text btnTxt2 = null!;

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
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 620f));
        ViewKit.Title(bg, DefaultTitle);

        var scroll = bg.AddChild(new ScrollView("dropScroll"));
        scroll.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2((Columns * GoodsItem.Size.X) + ((Columns - 1) * CellGap), 300f));
        scroll.Pivot = new Vector2(0.5f, 1f);
        scroll.Content.Name = "dropContent";

        var btn1 = ViewKit.LacquerButton(bg, "btn1", "确定", Vector2.Zero);
        btn1.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 84f));
        ViewKit.Caption(btn1).Name = "btnTxt1";
        var btn2 = ViewKit.JadeButton(bg, "btn2", "继续", Vector2.Zero);
        btn2.Place(new Vector2(0.5f, 0f), new Vector2(ButtonX, 50f), new Vector2(240f, 84f));
        ViewKit.Caption(btn2).Name = "btnTxt2";

        root.AddBehaviour<AwardView>();
        return root;
    }

    protected override void Awake()
    {
        bg = Node.Get<Image>("bg");
        titleTxt = Node.Get<Text>("bg/titleBg/titleTxt");
        scroll = Node.Get<ScrollView>("bg/dropScroll");
        dropContent = scroll.Content;
        btn1 = Node.Get<Button>("bg/btn1");
        btn2 = Node.Get<Button>("bg/btn2");
        btnTxt1 = btn1.Get<Text>("btnTxt1");
        btnTxt2 = btn2.Get<Text>("btnTxt2");
        btn1.OnClick.AddListener(CloseHandler);
        btn2.OnClick.AddListener(Continue);
    }

    /// <summary>Grants the list, lays out its tiles and sets up the buttons (and the countdown with a follow-up).</summary>
    public void SetData(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action) => Fill(list, title, action, grant: true);

    /// <summary>Lays the popup out for a list without granting it (the window's preview of this view).</summary>
    internal void ShowWithoutGranting(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action) => Fill(list, title, action, grant: false);

    private void Fill(IReadOnlyList<IReadOnlyList<long>> list, string title, Callback? action, bool grant)
    {
        timer = TimerManager.Instance.RemoveTimer(timer);
        titleTxt.Content = title;
        callback = action;

        var shown = 0;
        foreach (var pair in list)
        {
            if (pair.Count < 2)
            {
                Platform.Log.LogError("奖励配置不正确" + string.Join(",", pair));
                continue;
            }

            if (grant)
            {
                GameModel.Instance.AddGoodsToBag(pair[0], pair[1]);
            }

            // Goods the table lacks were not granted either; a blank tile would only puzzle.
            if (shown < MaxShown && data_goods.Instance.getCfg(pair[0]) != null)
            {
                var tile = TileAt(shown);
                tile.SetData(pair[0], pair[1], 0);
                FitName(tile.Node.Get<Text>("awardName"), tile.cfg == null ? string.Empty : UITool.GetGoodsName(tile.cfg, true));
                shown++;
            }
        }

        for (var i = shown; i < dropList.Count; i++)
        {
            dropList[i].SetIsPop(false);
        }

        Layout(shown);
        if (action != null)
        {
            btnTxt1.Content = "取消";
            btn1.AnchoredPosition = new Vector2(-ButtonX, btn1.AnchoredPosition.Y);
            btn2.SetActive(true);
            countdown = Countdown;
            Step();
            timer = TimerManager.Instance.AddTimer(Step, 1f, -1);
        }
        else
        {
            btnTxt1.Content = "确定";
            btn1.AnchoredPosition = new Vector2(0f, btn1.AnchoredPosition.Y);
            btn2.SetActive(false);
        }
    }

    /// <summary>The number of tiles showing goods.</summary>
    public int ShownCount => dropList.Count(item => item.isPop);

    public override void HideSelf() => timer = TimerManager.Instance.RemoveTimer(timer);

    private GoodsItem TileAt(int index)
    {
        while (dropList.Count <= index)
        {
            var node = Templates.Create(GoodsItem.TemplateName)!;
            node.Name = "item" + dropList.Count;
            node.SetParent(dropContent);

            // Rewards are read at a glance, so each tile carries its name underneath.
            var name = node.AddChild(new Text("awardName")
            {
                FontSize = NameFontSize,
                Alignment = TextAnchor.MiddleCenter,
                Color = ViewKit.Paper,
                Wrap = false,
                RaycastTarget = false,
            });
            name.Place(new Vector2(0.5f, 0f), new Vector2(0f, -NameHeight), new Vector2(GoodsItem.Size.X + CellGap, NameHeight));
            dropList.Add(node.GetBehaviour<GoodsItem>()!);
        }

        var item = dropList[index];
        item.SetIsPop(true);
        return item;
    }

    // Long names (自选箱 and the like) shrink to their cell rather than run into the next tile's name.
    private static void FitName(Text name, string content)
    {
        name.Content = content;
        name.FontSize = NameFontSize;
        while (name.PreferredWidth > name.SizeDelta.X && name.FontSize > MinNameFontSize)
        {
            name.FontSize -= 1f;
        }
    }

    // The panel grows with the rows up to a limit, then the list scrolls.
    private void Layout(int shown)
    {
        var rows = Math.Max(1, (shown + Columns - 1) / Columns);
        var step = GoodsItem.Size.Y + NameHeight + CellGap;
        var contentHeight = (rows * step) - CellGap;
        var listHeight = MathF.Min(contentHeight, MaxListHeight);
        var width = scroll.SizeDelta.X;
        scroll.SizeDelta = new Vector2(width, listHeight);
        bg.SizeDelta = new Vector2(bg.SizeDelta.X, listHeight + PanelChrome);
        scroll.ContentLength = contentHeight;
        scroll.ScrollOffset = 0f;

        // A short last row sits centred under the full ones.
        for (var i = 0; i < shown; i++)
        {
            var row = i / Columns;
            var inRow = Math.Min(Columns, shown - (row * Columns));
            var column = i % Columns;
            var rowWidth = (inRow * GoodsItem.Size.X) + ((inRow - 1) * CellGap);
            var x = (-rowWidth / 2f) + (GoodsItem.Size.X / 2f) + (column * (GoodsItem.Size.X + CellGap));
            var node = dropList[i].Node;
            node.Place(new Vector2(0.5f, 1f), new Vector2(x, -(row * step)), GoodsItem.Size);
        }
    }

    private void Step()
    {
        if (countdown <= 0)
        {
            Continue();
            return;
        }

        btnTxt2.Content = $" 继续（{countdown}）";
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
}
