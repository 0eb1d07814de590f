/*
 * Builds the tip's node tree, fills it for one goods id and routes its button clicks. Build passes
 * the finished controls to the behaviour, Awake attaches the click handlers, and SetData stores
 * id, locationType and cfg before deciding which buttons show. Those three fields are the shared
 * state: the handlers and the wear code read them at click time, so SetData has to run before a
 * click can act on the right goods. The work behind a button is mostly handed on to the goods
 * tables, the bag model or another view, and the tip closes itself along the way.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The goods tip: name, attributes or description, and the actions that fit where the tile was
/// tapped. In the bag: open gift boxes, dismantle, dismantle by quality, combine. On a hero:
/// wear and take off (GoodsTipsView.Wear.cs).
/// </summary>
public sealed partial class GoodsTipsView : BaseView
{
    public const string ViewName = "GoodsTipsView";
    private const float ButtonGap = 16f;
    private static readonly Vector2 ButtonSize = new(170f, 80f);

    public long id;
    /// <summary>
    /// Where the tile was tapped: 1 is the bag, 2 a hero's picker (offers wearing), 3 a worn slot
    /// (offers taking off). With other values no button is shown.
    /// </summary>
    public int locationType;
    /// <summary>
    /// Null until SetData finds a row, and null again when it is given an id without one, so click
    /// code has to allow for that.
    /// </summary>
    public GoodsCfg? cfg;

    public required Button CloseMask { get; init; }

    public required Button CloseBtn { get; init; }

    public required GoodsItem Good { get; init; }

    public required Text NameTxt { get; init; }

    public required Text DescTxt { get; init; }

    public required Button UseBtn { get; init; }

    public required Text UseBtnTxt { get; init; }

    public required Button ResolveBtn { get; init; }

    public required Button ResolveBtn2 { get; init; }

    public required Button ComBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0.55f);
        mask.Name = "closeMask";
        var bg = ViewKit.Panel(root, "bg", new Vector2(640f, 600f));
        var close = ViewKit.CloseButton(bg);

        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.Name = "good";
        tile.SetParent(bg);
        tile.Place(new Vector2(0f, 1f), new Vector2(40f, -40f), GoodsItem.Size);

        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.TitleSize - 4f, Vector2.Zero, new Vector2(420f, 60f), TextAnchor.MiddleLeft);
        name.Place(new Vector2(0f, 1f), new Vector2(180f, -70f), new Vector2(420f, 60f));
        name.MinFontSize = ViewKit.SmallSize;

        var desc = ViewKit.Label(bg, "descTxt", string.Empty, ViewKit.SmallSize + 2f, Vector2.Zero, Vector2.Zero, TextAnchor.UpperLeft);
        desc.Stretch(40f, 140f, 40f, 190f);
        desc.LineSpacing = 1.2f;
        desc.MinFontSize = 20f;

        // The buttons the goods allows sit centred in a row.
        var buttons = bg.AddChild(new Node("buttons")
        {
            ChildLayout = new HorizontalLayout { Spacing = ButtonGap, Alignment = TextAnchor.MiddleCenter },
        });
        // A width of 600 is enough because at most three of the four buttons show together: use
        // needs sit <= 0 while dismantle by quality needs sit > 10. Three take 3 * 170 + 2 * 16 =
        // 542 units.
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, ButtonSize.Y));
        var use = ViewKit.JadeButton(buttons, "useBtn", "使用", Vector2.Zero, ButtonSize);
        var resolve = ViewKit.LacquerButton(buttons, "resolveBtn", "分解", Vector2.Zero, ButtonSize);
        var resolve2 = ViewKit.LacquerButton(buttons, "resolveBtn2", "品质分解", Vector2.Zero, ButtonSize);
        var combine = ViewKit.JadeButton(buttons, "comBtn", "合成", Vector2.Zero, ButtonSize);

        root.AddBehaviour(new GoodsTipsView
        {
            CloseMask = mask,
            CloseBtn = close,
            Good = tile.GetBehaviour<GoodsItem>()!,
            NameTxt = name,
            DescTxt = desc,
            UseBtn = use,
            UseBtnTxt = ViewKit.Caption(use),
            ResolveBtn = resolve,
            ResolveBtn2 = resolve2,
            ComBtn = combine,
        });
        return root;
    }

    /// <summary>
    /// The handlers read id when clicked, not when attached, so this one wiring serves whichever
    /// goods SetData stored last.
    /// </summary>
    protected override void Awake()
    {
        CloseMask.OnClick.AddListener(CloseHandler);
        CloseBtn.OnClick.AddListener(CloseHandler);
        UseBtn.OnClick.AddListener(Use);
        ResolveBtn.OnClick.AddListener(() =>
        {
            // Copied before closing, so the number dialog gets the goods that was clicked whatever
            // closing does to this view.
            var goodId = id;
            CloseHandler();
            ResolveNumTip.Open(goodId);
        });
        ResolveBtn2.OnClick.AddListener(() =>
        {
            CloseHandler();
            GUIManager.Instance.OpenView(ResolveView.ViewName);
        });
        ComBtn.OnClick.AddListener(() =>
        {
            // Asked again at the click, since the bag may have changed after SetData showed the
            // button; if combining is no longer possible the tip just closes.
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
        CheatView.goodId = goodId;
        locationType = location;
        cfg = data_goods.Instance.getCfg(goodId);
        // The id and location are already replaced here, but the texts and buttons still belong to
        // the previous goods, hence the close.
        if (cfg == null)
        {
            CloseHandler();
            return;
        }

        Good.SetData(cfg, 0, -1);
        NameTxt.Content = UITool.GetGoodsName(cfg, true);
        DescTxt.Content = Describe(cfg);
        // Runs after the name and description are set, because for an owned pet or artifact it
        // appends the level to the name and replaces the description.
        if (location == 2)
        {
            DescribeCollected(cfg);
        }

        // Every button starts hidden, so nothing stays visible from an earlier goods; the branches
        // below only turn on what applies.
        UseBtn.SetActive(false);
        ResolveBtn.SetActive(false);
        ResolveBtn2.SetActive(false);
        ComBtn.SetActive(false);
        if (location == 1)
        {
            if (cfg.sit <= 0)
            {
                UseBtnTxt.Content = "使用";
                UseBtn.SetActive(data_gift.Instance.IsGift(goodId) || data_selectGift.Instance.IsGift(goodId));
            }

            var resolvable = cfg.resolve.Count > 0;
            ResolveBtn.SetActive(resolvable);
            // Stricter than plain dismantling: a goods with resolve rows and sit 0 gets only the
            // first button, one with sit 11 gets both.
            ResolveBtn2.SetActive(resolvable && cfg.sit > 10);
            ComBtn.SetActive(data_comp.Instance.IsCanComp(goodId));
        }
        else if (location is 2 or 3)
        {
            // Comes after the description is final, as the comparison with the worn piece is
            // appended to it.
            ShowWearButton(location);
        }
    }

    /// <summary>The attribute text of a goods, or its description when it has no attributes.</summary>
    public static string Describe(GoodsCfg cfg)
    {
        // The heading makes this non-empty whenever attribute rows exist, so the length check
        // below falls back to desc only when there are none.
        var text = cfg.atts.Count > 0 ? "属性\n" + UITool.ShowAttsList(cfg.atts, "\n") + "\n\n" : string.Empty;
        if (text.Length == 0)
        {
            // The table text carries a backslash followed by n as two characters; they become real
            // line breaks here.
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
        if (cfg is { sit: > 0 } && locationType is 2 or 3)
        {
            // Has to precede the close because it works from the stored id, cfg and locationType.
            // The tip closes even when wearing is refused.
            UseEquipment();
            CloseHandler();
            return;
        }

        CloseHandler();
        var gift = data_gift.Instance.GetCfg(goodId);
        if (gift != null)
        {
            // Counted at the click, not when the tip was filled; with none left, nothing is taken
            // or granted.
            var n = GameModel.Instance.GetGoodsNumber(goodId);
            if (n <= 0)
            {
                return;
            }

            GameModel.Instance.AddGoodsToBag(goodId, -n);
            // Merges the drops of all boxes into one entry per goods, in the order each first
            // dropped: (5, 10), (7, 1), (5, 10) gives 5 → 20, then 7 → 1.
            var sums = new OrderedDictionary<long, long>();
            // Each box gets its own Drop call, so random contents are drawn per box instead of one
            // draw being multiplied by n.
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
            // The choice box is not taken from the bag here; the row is only passed to the
            // selection view, if that opens.
            GUIManager.Instance.OpenView<SelectGiftView>(SelectGiftView.ViewName)?.SetData(choice);
        }
    }
}
