/*
 * Manages one equipment part slot of the hero held in PartnerView.vo: the worn piece, the
 * strengthening of the slot and the matching pieces in the bag. Open passes the slot to SetData,
 * which stores it and refreshes; UpdateData reads the hero and config rows again and ends with
 * ShowBag, which fills the list through FillBagItem. The strengthening level belongs to the slot,
 * in sitLev, and the worn piece is kept apart in sitGood, so swapping pieces does not change the
 * level. upBtnHandler pays through StrengthStep, stores the new level and refreshes.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// One equipment part of the hero on the hero screen: the piece worn (tap to take it off), the
/// slot's strengthening now and next with its cost, and the pieces of this part in the bag (tap to wear).
/// </summary>
public sealed class PartnerEquipView2 : BaseView
{
    public const string ViewName = "PartnerEquipView2";
    public const int Columns = 4;

    public long sit;
    /// <summary>
    /// The slot's row at its present level, or null when the table has none; nextCfg is the row one
    /// level higher.
    /// </summary>
    public PetLevCfg? currCfg;
    public PetLevCfg? nextCfg;

    /// <summary>The bag's pieces of this part, in display order.</summary>
    public readonly List<long> itemList = new();

    public required Text nameTxt { get; init; }

    public required GoodsItem item { get; init; }

    public required Text goodNameTxt { get; init; }

    public required Text proTxt1 { get; init; }

    public required Text proTxt2 { get; init; }

    public required Button upBtn { get; init; }

    public required Image redPoint { get; init; }

    public required List<GoodsItem> goods { get; init; }

    public required ScrollListAdapter Content { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    public static PartnerEquipView2? Open(long slot)
    {
        var view = GUIManager.Instance.OpenView<PartnerEquipView2>(ViewName);
        view?.SetData(slot);
        return view;
    }

    /// <summary>The strengthening row of a part slot at a level.</summary>
    public static PetLevCfg? GetSitLevCfg(long slot, long level) => data_partnerPetLev.Instance.GetSitLevCfg(slot, level);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1160f));
        var name = ViewKit.Title(bg, string.Empty);
        name.Name = "nameTxt";
        var close = ViewKit.CloseButton(bg);
        var top = new Vector2(0.5f, 1f);

        var worn = HeroKit.Goods(bg, "item", top, new Vector2(0f, -70f));
        var wornName = ViewKit.Label(bg, "goodNameTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(400f, 40f));
        wornName.Place(top, new Vector2(0f, -196f), new Vector2(400f, 40f));
        wornName.MinFontSize = 18f;

        var (pro1, pro2) = HeroKit.NowAndNext(bg, -250f, new Vector2(300f, 200f), -310f);
        // A fixed row of three cost tiles, refilled or cleared on each update.
        var costs = HeroKit.CostRow(bg, "goods", top, new Vector2(0f, -460f), 3);
        var up = ViewKit.JadeButton(bg, "upBtn", "强化", Vector2.Zero);
        up.Place(top, new Vector2(0f, -600f), new Vector2(220f, 80f));

        var caption = ViewKit.Label(bg, "bagTitle", "背包中的同部位装备", ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 40f), color: ViewKit.Gold);
        caption.Place(top, new Vector2(0f, -700f), new Vector2(600f, 40f));
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 750f);
        var list = ScrollListAdapter.Build(frame, "Content", GoodsItem.TemplateName, GoodsItem.Size, Columns, new Vector2(14f, 14f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", "背包中没有此部位的装备", ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);

        root.AddBehaviour(new PartnerEquipView2
        {
            bg = bg,
            nameTxt = name,
            item = worn,
            goodNameTxt = wornName,
            proTxt1 = pro1,
            proTxt2 = pro2,
            upBtn = up,
            redPoint = HeroKit.Dot(up),
            goods = costs,
            Content = list,
            emptyTxt = empty,
            closeBtn = close,
        });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public void SetData(long slot)
    {
        sit = slot;
        Refresh();
    }

    public override void UpdateData()
    {
        var vo = PartnerView.vo;
        // The hero is shared with PartnerView rather than stored here, so it is read afresh each
        // time. Slots outside 11 to 14 stop here too, including the initial 0 before SetData has
        // run.
        if (vo == null || !PartnerEquip.IsPartSlot(sit))
        {
            return;
        }

        nameTxt.Content = UITool.GetEquipSitName(sit) + "部位";
        var worn = vo.sitGood.GetValueOrDefault(sit);
        // An empty slot and a worn id without a goods row both give null, and everything below
        // treats them alike as not worn.
        var wornCfg = worn > 0 ? data_goods.Instance.getCfg(worn) : null;
        item.SetIsPop(wornCfg != null);
        if (wornCfg != null)
        {
            item.SetData(wornCfg, 0, 3);
        }

        goodNameTxt.Content = wornCfg == null ? "未穿戴" : UITool.GetGoodsName(wornCfg, true);

        var level = vo.sitLev.GetValueOrDefault(sit);
        // A slot with no entry in sitLev reads as level 0: the left text stays empty and the next
        // row asked for is level 1.
        currCfg = GetSitLevCfg(sit, level);
        nextCfg = GetSitLevCfg(sit, level + 1);
        proTxt1.Content = level <= 0 || currCfg == null ? string.Empty : LevelText(level, currCfg);
        // The branch below uses nextCfg without a null check, so IsOpen must be false for a
        // missing row.
        if (StrengthStep.IsOpen(nextCfg))
        {
            proTxt2.Content = LevelText(level + 1, nextCfg);
            upBtn.SetActive(true);
            // The tiles and the dot read the same item list, so the dot speaks for exactly the
            // cost on show.
            UITool.SetCostGoods(goods, nextCfg.item, true);
            redPoint.SetActive(UITool.HasGoods(nextCfg.item));
        }
        else
        {
            // No next row means the slot is at its top level. A row that exists but is not open
            // names the tower level it needs if a piece is worn, and shows nothing if the slot is
            // empty.
            proTxt2.Content = nextCfg == null ? "已满级"
                : wornCfg != null ? string.Format(CultureInfo.InvariantCulture, "修炼塔达到\n【{0}】\n可升级", data_clanTower.Instance.GetLevName(nextCfg.need_lev))
                : string.Empty;
            upBtn.SetActive(false);
            // Removes the cost left over from an earlier update, when a step was still open.
            HeroKit.Clear(goods);
        }

        // Comes last because it needs to know whether a piece is worn, which decides the dots on
        // the bag tiles.
        ShowBag(wornCfg == null);
    }

    private static string LevelText(long level, PetLevCfg row) =>
        string.Format(CultureInfo.InvariantCulture, "Lv.{0}\n{1}", level, UITool.ShowAttsList(row.atts, "\n"));

    private void ShowBag(bool slotEmpty)
    {
        var table = data_goods.Instance;
        itemList.Clear();
        foreach (var id in GameModel.Instance.bagList_equip.Keys)
        {
            // An id without a goods row gives null, which never equals sit, so it is left out. The
            // sort below relies on this when it takes both rows as present.
            if (table.getCfg(id)?.sit == sit)
            {
                itemList.Add(id);
            }
        }

        itemList.Sort((a, b) =>
        {
            var ca = table.getCfg(a)!;
            var cb = table.getCfg(b)!;
            // Highest lev first, then highest color, then highest id; comparing b with a is what
            // makes each step descending. A piece of lev 20 and color 3 comes before one of lev 20
            // and color 2, and both come before lev 10 of any color. Ids are dictionary keys and
            // so distinct, which leaves no ties.
            return ca.lev != cb.lev ? cb.lev.CompareTo(ca.lev) : ca.color != cb.color ? cb.color.CompareTo(ca.color) : b.CompareTo(a);
        });
        // The list must be filled and sorted before this, since the callback turns an index into
        // an id through itemList. The lambda carries slotEmpty along, so tiles bound later still
        // use the state of this update.
        Content.SetData((element, index) => FillBagItem(element, index, slotEmpty), itemList.Count);
        emptyTxt.SetActive(itemList.Count == 0);
    }

    private void FillBagItem(Node element, int index, bool slotEmpty)
    {
        element.Name = "item" + index;
        var tile = element.GetBehaviour<GoodsItem>()!;
        tile.SetIsPop(true);
        var id = itemList[index];
        tile.SetData(id, GameModel.Instance.GetGoodsNumber(id), 2);
        // While nothing is worn in the slot, each listed piece gets the dot; once one is worn,
        // none does.
        tile.RedPoint2.SetActive(slotEmpty);
    }

    /// <summary>
    /// Strengthens the slot one level. The next row, the tower gate and the materials are all read
    /// again at the press, so a screen left open across other changes cannot skip a gate.
    /// </summary>
    public void upBtnHandler()
    {
        var vo = PartnerView.vo;
        if (vo == null)
        {
            return;
        }

        // Read from the hero's stored level instead of the nextCfg field, which may date from an
        // earlier update. At level 3 this asks for row 4.
        var next = GetSitLevCfg(sit, vo.sitLev.GetValueOrDefault(sit) + 1);
        // A false result leaves the level untouched. The level is written only after payment has
        // succeeded, so a refused step cannot raise it.
        if (!StrengthStep.TryPay(next))
        {
            return;
        }

        // Stores the level of the row just paid for, so the level and the price come from the same
        // row.
        vo.SetSitLev(sit, next.lev);
        GameModel.Instance.Update = true;
        Refresh();
    }
}
