/*
 * Shows what the selected hero's next level costs and carries out the level-up when the button is
 * pressed. Build creates the nodes and attaches the view, and Awake connects the two buttons.
 * UpdateData and upBtnHandler each take the hero from PartnerView and look up the table row for
 * its level plus one, so the display and the purchase follow the same rule but do not share a
 * result. A successful press spends the cost, raises the level and closes the view.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>The breakthrough: the hero on the hero screen passes a level cap by spending spirit stones and goods.</summary>
public sealed class DanGoodsView2 : BaseView
{
    public const string ViewName = "DanGoodsView2";
    /// <summary>
    /// Spirit stones take the first slot, which leaves three for the goods of a row.
    /// </summary>
    public const int CostSlots = 4;

    /// <summary>
    /// The row last displayed, null before the first fill and at the top level. The button handler
    /// looks up its own row, so changing this field does not alter what is charged.
    /// </summary>
    public ClanTowerCfg? nextCfg;

    public required List<GoodsItem> goods { get; init; }

    public required Text levTxt1 { get; init; }

    public required Text levTxt2 { get; init; }

    public required Button upBtn { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    /// <summary>
    /// Read from PartnerView on every access, so it follows the current selection and may be null;
    /// callers copy it to a local before checking and using it.
    /// </summary>
    public PartnerVo? vo => PartnerView.vo;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(680f, 560f));
        ViewKit.Title(bg, "突破");
        var close = ViewKit.CloseButton(bg);
        var top = new Vector2(0.5f, 1f);
        var lev1 = ViewKit.Label(bg, "levTxt1", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(260f, 50f));
        lev1.Place(top, new Vector2(-170f, -80f), new Vector2(260f, 50f));
        lev1.MinFontSize = 20f;
        var lev2 = ViewKit.Label(bg, "levTxt2", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(260f, 50f), color: ViewKit.Jade);
        lev2.Place(top, new Vector2(170f, -80f), new Vector2(260f, 50f));
        lev2.MinFontSize = 20f;
        ViewKit.Label(bg, "arrow", "→", ViewKit.TitleSize, Vector2.Zero, new Vector2(40f, 60f), color: ViewKit.Gold).Place(top, new Vector2(0f, -76f), new Vector2(40f, 60f));
        var costs = HeroKit.CostRow(bg, "goods", top, new Vector2(0f, -190f), CostSlots);
        var up = ViewKit.JadeButton(bg, "upBtn", "突破", Vector2.Zero);
        up.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 84f));
        root.AddBehaviour(new DanGoodsView2 { bg = bg, goods = costs, levTxt1 = lev1, levTxt2 = lev2, upBtn = up, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    /// <summary>The cost of the hero's next level: spirit stones first, then its goods. At the top there is no next row: "已满级".</summary>
    public override void UpdateData()
    {
        // With no hero selected, the texts and slots keep whatever they showed before.
        var hero = vo;
        if (hero == null)
        {
            return;
        }

        var tower = data_clanTower.Instance;
        // Rows are keyed by the level being reached: a hero at level 9 reads row 10, and a null
        // row means there is nothing further to reach.
        nextCfg = tower.GetCfg(hero.lev + 1);
        levTxt1.Content = tower.GetLevName(hero.lev);
        if (nextCfg == null)
        {
            levTxt2.Content = "已满级";
            HeroKit.Clear(goods);
            upBtn.SetActive(false);
            return;
        }

        levTxt2.Content = tower.GetLevName(hero.lev + 1);
        // Stones are put in the same [goods id, count] form as the row's goods, so one call fills
        // all the slots. The new list also keeps the stone entry out of the table's own item list.
        var costs = new List<IReadOnlyList<long>> { new[] { GameModel.stoneGoodId, nextCfg.stone } };
        costs.AddRange(nextCfg.item);
        UITool.SetCostGoods(goods, costs, true);
        // Undoes the hiding done at the top level, since the same view can be filled again for
        // another hero.
        upBtn.SetActive(true);
    }

    /// <summary>Spends the stones and goods and raises the hero a level; the row is read again at the press.</summary>
    public void upBtnHandler()
    {
        var hero = vo;
        var next = hero == null ? null : data_clanTower.Instance.GetCfg(hero.lev + 1);
        if (hero == null || next == null)
        {
            return;
        }

        // Both checks come before any spending, so a refused press costs nothing. An exact amount
        // is enough: with a price of 1000, 999 stones are refused and 1000 pass.
        if (GameModel.Instance.stone < next.stone)
        {
            AlertView.Show("灵石不足");
            return;
        }

        if (!UITool.HasGoods(next.item))
        {
            AlertView.Show(PartnerEquip.NotEnough);
            return;
        }

        // Add_stone takes a change rather than a new total, hence the minus sign.
        GameModel.Instance.Add_stone(-next.stone);
        UITool.UseGoods(next.item);
        hero.Set_Lev(hero.lev + 1);
        AlertTips.Show("突破成功");
        CloseHandler();
    }
}
