using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The goods tip: name, attributes or description, and the actions that fit where the tile was
/// tapped. In the bag: open gift boxes, dismantle, dismantle by quality, combine.
/// </summary>
public sealed partial class GoodsTipsView : BaseView
{
    public const string ViewName = "GoodsTipsView";
    private const float ButtonGap = 16f;
    private static readonly Vector2 ButtonSize = new(170f, 80f);

    public long id;
    public int locationType;
    public GoodsCfg? cfg;

    private GoodsItem good = null!;
    private Text nameTxt = null!;
    private Text descTxt = null!;
    private Button useBtn = null!;
    private Text useBtnTxt = null!;
    private Button resolveBtn = null!;
    private Button resolveBtn2 = null!;
    private Button comBtn = null!;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0.55f);
        mask.Name = "closeMask";
        var bg = ViewKit.Panel(root, "bg", new Vector2(640f, 600f));
        ViewKit.CloseButton(bg);

        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.Name = "good";
        tile.SetParent(bg);
        tile.Place(new Vector2(0f, 1f), new Vector2(40f, -40f), GoodsItem.Size);

        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.TitleSize - 4f, Vector2.Zero, new Vector2(420f, 60f), TextAnchor.MiddleLeft);
        name.Place(new Vector2(0f, 1f), new Vector2(180f, -70f), new Vector2(420f, 60f));

        var desc = ViewKit.Label(bg, "descTxt", string.Empty, ViewKit.SmallSize + 2f, Vector2.Zero, Vector2.Zero, TextAnchor.UpperLeft);
        desc.Stretch(40f, 140f, 40f, 190f);
        desc.LineSpacing = 1.2f;

        var buttons = bg.AddChild(new Node("buttons"));
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, ButtonSize.Y));
        ViewKit.JadeButton(buttons, "useBtn", "使用", Vector2.Zero, ButtonSize);
        ViewKit.LacquerButton(buttons, "resolveBtn", "分解", Vector2.Zero, ButtonSize);
        ViewKit.LacquerButton(buttons, "resolveBtn2", "品质分解", Vector2.Zero, ButtonSize);
        ViewKit.JadeButton(buttons, "comBtn", "合成", Vector2.Zero, ButtonSize);

        root.AddBehaviour<GoodsTipsView>();
        return root;
    }

    protected override void Awake()
    {
        good = Node.Get<Node>("bg/good").GetBehaviour<GoodsItem>()!;
        nameTxt = Node.Get<Text>("bg/nameTxt");
        descTxt = Node.Get<Text>("bg/descTxt");
        useBtn = Node.Get<Button>("bg/buttons/useBtn");
        useBtnTxt = ViewKit.Caption(useBtn);
        resolveBtn = Node.Get<Button>("bg/buttons/resolveBtn");
        resolveBtn2 = Node.Get<Button>("bg/buttons/resolveBtn2");
        comBtn = Node.Get<Button>("bg/buttons/comBtn");
        Node.Get<Button>("closeMask").OnClick.AddListener(CloseHandler);
        Node.Get<Button>("bg/closeBtn").OnClick.AddListener(CloseHandler);
        useBtn.OnClick.AddListener(Use);
        resolveBtn.OnClick.AddListener(() =>
        {
            var goodId = id;
            CloseHandler();
            ResolveNumTip.Open(goodId);
        });
        resolveBtn2.OnClick.AddListener(() =>
        {
            CloseHandler();
            GUIManager.Instance.OpenView(ResolveView.ViewName);
        });
        comBtn.OnClick.AddListener(() =>
        {
            if (data_comp.Instance.IsCanComp(id))
            {
                data_comp.Instance.CompTarget(id);
            }

            CloseHandler();
        });
    }

    /// <summary>Fills the tip for goods id tapped at location; without a goods row the tip closes.</summary>
    public void SetData(long goodId, int location)
    {
        id = goodId;
        locationType = location;
        cfg = data_goods.Instance.getCfg(goodId);
        if (cfg == null)
        {
            CloseHandler();
            return;
        }

        good.SetData(goodId, 0, -1);
        nameTxt.Content = UITool.GetGoodsName(cfg, true);
        descTxt.Content = Describe(cfg);

        useBtn.SetActive(false);
        resolveBtn.SetActive(false);
        resolveBtn2.SetActive(false);
        comBtn.SetActive(false);
        if (location == 1)
        {
            if (cfg.sit <= 0)
            {
                useBtnTxt.Content = "使用";
                useBtn.SetActive(data_gift.Instance.IsGift(goodId) || data_selectGift.Instance.IsGift(goodId));
            }

            var resolvable = cfg.resolve.Count > 0;
            resolveBtn.SetActive(resolvable);
            resolveBtn2.SetActive(resolvable && cfg.sit > 10);
            comBtn.SetActive(data_comp.Instance.IsCanComp(goodId));
        }

        LayoutButtons();
    }

    /// <summary>The attribute text of a goods, or its description when it has no attributes.</summary>
    public static string Describe(GoodsCfg cfg)
    {
        var text = cfg.atts.Count > 0 ? "属性\n" + UITool.ShowAttsList(cfg.atts, "\n") + "\n\n" : string.Empty;
        if (text.Length == 0)
        {
            text = cfg.desc.Replace("\\n", "\n", StringComparison.Ordinal);
        }

        return text.Trim();
    }

    /// <summary>
    /// Opens every gift box held at once (the boxes are taken first and the popup grants their
    /// contents), or offers the choice of a choice box.
    /// </summary>
    private void Use()
    {
        var goodId = id;
        CloseHandler();
        var gift = data_gift.Instance.GetCfg(goodId);
        if (gift != null)
        {
            var n = GameModel.Instance.GetGoodsNumber(goodId);
            if (n <= 0)
            {
                return;
            }

            GameModel.Instance.AddGoodsToBag(goodId, -n);
            var sums = new OrderedDictionary<long, long>();
            for (long i = 0; i < n; i++)
            {
                foreach (var pair in FightModel.Instance.Drop(gift.award, gift.random))
                {
                    sums[pair[0]] = sums.GetValueOrDefault(pair[0]) + pair[1];
                }
            }

            AwardView.Show(sums.Select(p => (IReadOnlyList<long>)new[] { p.Key, p.Value }).ToList(), AwardView.DefaultTitle);
        }
        else if (data_selectGift.Instance.GetCfg(goodId) is { } choice)
        {
            GUIManager.Instance.OpenView<SelectGiftView>(SelectGiftView.ViewName)?.SetData(choice);
        }
    }

    private void LayoutButtons()
    {
        var shown = new[] { useBtn, resolveBtn, resolveBtn2, comBtn }.Where(b => b.ActiveSelf).ToList();
        var width = (shown.Count * ButtonSize.X) + (Math.Max(0, shown.Count - 1) * ButtonGap);
        for (var i = 0; i < shown.Count; i++)
        {
            var x = (-width / 2f) + (ButtonSize.X / 2f) + (i * (ButtonSize.X + ButtonGap));
            shown[i].AnchoredPosition = new Vector2(x, 0f);
        }
    }
}
