/*
 * Shows one artifact's bonuses at its current and next level, and lets the player raise the level
 * by spending copies of it or, when a hero is given, change it or take it off. Open passes the
 * hero and goods id to SetData, which stores them and refreshes. UpdateData then reads the level,
 * price and config rows again and fills the controls from them. The button handlers do their work
 * through CopyLevelUp and PartnerEquip, which hold the bag and slot rules, and refresh after a
 * success.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// One artifact: its picture, what it gives every hero and its wearer now and at the next level,
/// and the level-up with copies of itself. Opened from a hero's artifact slot it also changes or
/// takes off the artifact.
/// </summary>
public sealed class CarInfoView : BaseView
{
    public const string ViewName = "CarInfoView";
    /// <summary>
    /// The placeholders are, in order, the level, the row's atts, its equip_atts and its talent
    /// text. FullFormat keeps that order but takes finished text in place of the level number.
    /// </summary>
    private const string LevelFormat = "Lv.{0}\n全局属性\n{1}\n装备属性\n{2}\n{3}";
    private const string FullFormat = "{0}\n全局属性\n{1}\n装备属性\n{2}\n{3}";

    /// <summary>
    /// Null when the artifact is shown without a hero; the change and unload buttons are then
    /// hidden and their handlers do nothing.
    /// </summary>
    public PartnerVo? vo;
    /// <summary>
    /// Stays 0 until SetData runs, which UpdateData reads as nothing to show yet.
    /// </summary>
    public long goodId;
    public long lev;
    /// <summary>
    /// Copies of the artifact that the next level costs; 0 hides the level-up button and its price.
    /// </summary>
    public long needNumber;

    public required Text nameTxt { get; init; }

    public required Image icon { get; init; }

    public required Text proTxt1 { get; init; }

    public required Text proTxt2 { get; init; }

    public required GoodsItem costItem { get; init; }

    public required Button upBtn { get; init; }

    public required Image upRedPoint { get; init; }

    public required Button changeBtn { get; init; }

    public required Button unloadBtn { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    public static CarInfoView? Open(PartnerVo? hero, long car)
    {
        // When no view comes back, SetData is skipped and the caller gets null.
        var view = GUIManager.Instance.OpenView<CarInfoView>(ViewName);
        view?.SetData(hero, car);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1040f));
        var name = ViewKit.Title(bg, string.Empty, 420f);
        name.Name = "nameTxt";
        var close = ViewKit.CloseButton(bg);
        var top = new Vector2(0.5f, 1f);
        var picture = bg.AddChild(new Image("icon") { PreserveAspect = true, RaycastTarget = false });
        picture.Place(top, new Vector2(0f, -80f), new Vector2(260f, 260f));

        var (pro1, pro2) = HeroKit.NowAndNext(bg, -370f, new Vector2(310f, 360f), -480f);

        var bottom = new Vector2(0.5f, 0f);
        var cost = HeroKit.Goods(bg, "costItem", bottom, new Vector2(0f, 190f));
        var up = ViewKit.JadeButton(bg, "upBtn", "升级", Vector2.Zero);
        up.Place(bottom, new Vector2(0f, 60f), new Vector2(220f, 84f));
        var change = ViewKit.LacquerButton(bg, "changeBtn", "更换", Vector2.Zero);
        change.Place(new Vector2(0f, 1f), new Vector2(30f, -100f), new Vector2(140f, 70f));
        var unload = ViewKit.LacquerButton(bg, "unloadBtn", "卸下", Vector2.Zero);
        unload.Place(new Vector2(1f, 1f), new Vector2(-30f, -100f), new Vector2(140f, 70f));

        // The behaviour is attached last because its required members are the controls created
        // above.
        root.AddBehaviour(new CarInfoView
        {
            bg = bg,
            nameTxt = name,
            icon = picture,
            proTxt1 = pro1,
            proTxt2 = pro2,
            costItem = cost,
            upBtn = up,
            upRedPoint = HeroKit.Dot(up),
            changeBtn = change,
            unloadBtn = unload,
            closeBtn = close,
        });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
        changeBtn.OnClick.AddListener(changeBtnHandler);
        unloadBtn.OnClick.AddListener(unloadBtnHandler);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public void SetData(PartnerVo? hero, long car)
    {
        vo = hero;
        goodId = car;
        Refresh();
    }

    public override void UpdateData()
    {
        // Opening refreshes the view before it is told what to show.
        if (goodId <= 0)
        {
            return;
        }

        // The hero's slot wins over the id passed in, so after a swap in the picker a refresh
        // moves on to the new artifact. An empty slot leaves goodId alone, so an artifact just
        // taken off stays on show.
        if (vo != null && vo.sitGood.GetValueOrDefault(PartnerEquip.CarSlot) is > 0 and var worn)
        {
            goodId = worn;
        }

        var table = data_partnerCar.Instance;
        lev = PartnerModel.Instance.GetCarLev(goodId);
        needNumber = table.GetUpNumber(goodId, lev);
        var goods = data_goods.Instance.getCfg(goodId);
        var row = table.GetCfg(goodId, lev);
        // Without a goods row or a row for this level there is nothing to draw, so the view closes
        // itself.
        if (goods == null || row == null)
        {
            CloseHandler();
            return;
        }

        changeBtn.SetActive(vo != null);
        // Offered only while the hero wears this very artifact. After a take-off the slot reads 0,
        // so this button goes while the change button stays.
        unloadBtn.SetActive(vo != null && vo.sitGood.GetValueOrDefault(PartnerEquip.CarSlot) == goodId);
        nameTxt.Content = UITool.GetGoodsName(goods, true);
        icon.SpriteName = "Magic/" + goods.icon;
        proTxt1.Content = Describe(LevelFormat, lev, row);
        // Both checks must pass: at level 4, the artifact must not be full and a row for level 5
        // must exist. Otherwise the right column repeats the current row's bonuses under the
        // full-level caption.
        if (!table.IsFull(goodId, lev) && table.GetCfg(goodId, lev + 1) is { } next)
        {
            proTxt2.Content = Describe(LevelFormat, lev + 1, next);
        }
        else
        {
            // Overrides the price read above, so that the button, cost tile and dot below all go
            // out together.
            needNumber = 0;
            proTxt2.Content = string.Format(CultureInfo.InvariantCulture, FullFormat, "已满级", UITool.ShowAttsList(row.atts, "\n"), UITool.ShowAttsList(row.equip_atts, "\n"), PetInfoView.GetTalentDesc(row.talent, PetInfoView.TalentColor));
        }

        upBtn.SetActive(needNumber > 0);
        CopyLevelUp.ShowPrice(costItem, upRedPoint, goodId, needNumber);
    }

    private static string Describe(string format, long level, CarCfg row) =>
        string.Format(CultureInfo.InvariantCulture, format, level, UITool.ShowAttsList(row.atts, "\n"), UITool.ShowAttsList(row.equip_atts, "\n"), PetInfoView.GetTalentDesc(row.talent, PetInfoView.TalentColor));

    /// <summary>Levels the artifact up with copies of itself; the level and price are read again at the press.</summary>
    public void upBtnHandler()
    {
        var table = data_partnerCar.Instance;
        lev = PartnerModel.Instance.GetCarLev(goodId);
        needNumber = table.GetUpNumber(goodId, lev);
        // The button may have been drawn from older numbers, so a zero price, a level below 1 or a
        // full artifact ends the press before anything is paid.
        if (needNumber <= 0 || lev <= 0 || table.IsFull(goodId, lev))
        {
            return;
        }

        // TryPay takes the copies from the bag first and then calls AddCarLev with the goods id.
        // It shows its own tip when too few are held, so a false result needs no message here.
        if (CopyLevelUp.TryPay(goodId, needNumber, PartnerModel.Instance.AddCarLev))
        {
            Refresh();
            AlertTips.Show(CopyLevelUp.Done);
        }
    }

    public void changeBtnHandler()
    {
        if (vo != null)
        {
            // The picker puts the chosen artifact on the hero itself; this view learns of it from
            // the slot in UpdateData.
            PartnerEquipView.Open(vo, PartnerEquip.CarSlot);
        }
    }

    public void unloadBtnHandler()
    {
        // TakeOff returns the id that left the slot, or 0 if it was empty, so a repeated press
        // ends here without a message. The artifact does not go to the bag, since only slots 11 to
        // 14 return goods there.
        if (vo == null || PartnerEquip.TakeOff(vo, PartnerEquip.CarSlot) <= 0)
        {
            return;
        }

        Refresh();
        AlertView.Show(PartnerEquip.TakeOffDone);
    }
}
