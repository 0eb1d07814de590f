/*
 * Shows one pet and lets the player level it, strengthen it, reset its strengthening, swap it or
 * take it off. SetData stores the hero and pet and chooses a tab; UpdateData then re-reads
 * everything from PartnerModel and the tables, draws the shared top part and hands over to
 * ShowLevelTab or ShowStrengthTab. The handlers re-read the current level or strengthening and
 * don't rely on what is on screen, then change the model and refresh. The hero is null when the
 * pet was opened from the collection, and the parts that concern wearing are then hidden or do
 * nothing.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// One pet: its figure, its three rates, and two tabs, levelling with copies of itself and
/// strengthening with materials up to what the tower allows (reset with a full refund). Opened
/// from a hero's pet slot it also changes or takes off the pet.
/// </summary>
public sealed class PetInfoView : BaseView
{
    public const string ViewName = "PetInfoView";
    public const string TalentColor = "#00FF00";
    public const string NoStrength = "当前没有强化";
    public const string ResetAsk = "重置将重置强化等级，返回材料，是否确定重置？";

    /// <summary>
    /// The position of a line is the index of its value in the talent list, so the order must match
    /// the table. {0} takes the percentage and {1} the colour.
    /// </summary>
    private static readonly string[] TalentLines =
    [
        "挖矿天赋：<color={1}>+{0}%</color>\n",
        "种田天赋：<color={1}>+{0}%</color>\n",
        "历练天赋：<color={1}>+{0}%</color>\n",
        "炼丹天赋：<color={1}>+{0}%</color>\n",
        "炼器天赋：<color={1}>+{0}%</color>\n",
    ];

    public PartnerVo? vo;
    public long goodId;
    public long lev;
    public long needNumber;
    /// <summary>
    /// Set only while the next strengthening step exists and is open; otherwise null. The
    /// strengthening button looks up its own row and doesn't use this field.
    /// </summary>
    public PetLevCfg? nextStrengthCfg;

    private FigureNode? model;
    /// <summary>
    /// The rig path of the figure now shown, compared in ShowModel to decide whether it must be
    /// rebuilt.
    /// </summary>
    private string shownModel = string.Empty;

    public required Text nameTxt { get; init; }

    public required Node modelFrame { get; init; }

    public required IReadOnlyList<(Image Fill, Text Caption)> bars { get; init; }

    public required CustomTab2 tab { get; init; }

    public required Text proTxt1 { get; init; }

    public required Text proTxt2 { get; init; }

    public required GoodsItem costItem { get; init; }

    public required List<GoodsItem> costList { get; init; }

    public required Button upBtn { get; init; }

    public required Image upRedPoint { get; init; }

    public required Button strengthBtn { get; init; }

    public required Image strengthRedPoint { get; init; }

    public required Button resetBtn { get; init; }

    public required Button changeBtn { get; init; }

    public required Button unloadBtn { get; init; }

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    /// <summary>The talent lines of a five-value talent list, each value above 0 as a percentage in <paramref name="color"/>.</summary>
    public static string GetTalentDesc(IReadOnlyList<long> talent, string color)
    {
        var text = new StringBuilder();
        // The loop stops at the shorter of the two lists, so missing or extra talent values do no
        // harm.
        for (var i = 0; i < TalentLines.Length && i < talent.Count; i++)
        {
            if (talent[i] > 0)
            {
                // Values are hundredths of a percent and the division drops the remainder: 1250 is
                // passed on as 12.
                text.AppendFormat(CultureInfo.InvariantCulture, TalentLines[i], UITool.ShowValue(talent[i] / 100, true), color);
            }
        }

        return text.ToString().Trim();
    }

    /// <summary>A strengthening row as the wearer gets it: each row scaled by the pet's rate of that kind.</summary>
    public static List<List<long>> GetStrengthAtts(PetLevCfg row, IReadOnlyList<long> proRate)
    {
        var scaled = new List<List<long>>();
        foreach (var att in row.atts)
        {
            if (att.Count < 2)
            {
                continue;
            }

            // Attribute ids count from 1 while the rate list counts from 0, so id 2 uses
            // proRate[1]. An id outside the list gets 10000, which leaves its amount unscaled.
            var rate = att[0] >= 1 && att[0] <= proRate.Count ? proRate[(int)att[0] - 1] : 10000;
            // Rates are parts of 10000: an amount of 300 at rate 8000 becomes 240. Exact halves go
            // to the even number, so 5 at rate 5000 is 2.5 and becomes 2.
            scaled.Add([att[0], (long)Math.Round(att[1] * rate / 10000.0, MidpointRounding.ToEven)]);
        }

        return scaled;
    }

    /// <summary>Opens the view for a pet, from a hero's slot (<paramref name="hero"/>) or the collection (none).</summary>
    public static PetInfoView? Open(PartnerVo? hero, long pet)
    {
        var view = GUIManager.Instance.OpenView<PetInfoView>(ViewName);
        view?.SetData(hero, pet);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1180f));
        var name = ViewKit.Title(bg, string.Empty, 420f);
        name.Name = "nameTxt";
        var close = ViewKit.CloseButton(bg);

        var frame = bg.AddChild(new Node("modelFrame"));
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(360f, 300f));

        var top = new Vector2(0.5f, 1f);
        var bars = new List<(Image, Text)>();
        string[] labels = ["血量资质", "攻击资质", "防御资质"];
        // Labels and bars share the same row offset, 44 apart: -410, -454 and -498. The order is
        // health, attack, defence, as ShowRates expects.
        for (var i = 0; i < 3; i++)
        {
            ViewKit.Label(bg, "barName" + i, labels[i], 22f, Vector2.Zero, new Vector2(130f, 34f)).Place(top, new Vector2(-250f, -410f - (i * 44f)), new Vector2(130f, 34f));
            bars.Add(HeroKit.Bar(bg, "bar" + i, top, new Vector2(60f, -410f - (i * 44f)), new Vector2(460f, 32f)));
        }

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(180f, 64f));
        tabs.Node.Place(top, new Vector2(0f, -550f), Vector2.Zero);
        tabs.AddItem(0, "升级");
        tabs.AddItem(1, "强化");

        var (pro1, pro2) = HeroKit.NowAndNext(bg, -630f, new Vector2(310f, 250f), -700f);

        var bottom = new Vector2(0.5f, 0f);
        // The single cost tile and the row of three costs sit in the same place. Each tab must
        // therefore clear or hide the other one's.
        var cost = HeroKit.Goods(bg, "costItem", bottom, new Vector2(0f, 200f));
        var costs = HeroKit.CostRow(bg, "costList", bottom, new Vector2(0f, 200f), 3);

        var up = ViewKit.JadeButton(bg, "upBtn", "升级", Vector2.Zero);
        up.Place(bottom, new Vector2(0f, 70f), new Vector2(220f, 84f));
        var strength = ViewKit.JadeButton(bg, "strengthBtn", "强化", Vector2.Zero);
        // Strengthen and reset stand side by side where the wide level-up button is centred, so
        // the level-up button and this pair must not be visible together.
        strength.Place(bottom, new Vector2(120f, 70f), new Vector2(200f, 84f));
        var reset = ViewKit.LacquerButton(bg, "resetBtn", "重置", Vector2.Zero);
        reset.Place(bottom, new Vector2(-120f, 70f), new Vector2(200f, 84f));
        var change = ViewKit.LacquerButton(bg, "changeBtn", "更换", Vector2.Zero);
        change.Place(new Vector2(0f, 1f), new Vector2(30f, -100f), new Vector2(140f, 70f));
        var unload = ViewKit.LacquerButton(bg, "unloadBtn", "卸下", Vector2.Zero);
        unload.Place(new Vector2(1f, 1f), new Vector2(-30f, -100f), new Vector2(140f, 70f));

        root.AddBehaviour(new PetInfoView
        {
            bg = bg,
            nameTxt = name,
            modelFrame = frame,
            bars = bars,
            tab = tabs,
            proTxt1 = pro1,
            proTxt2 = pro2,
            costItem = cost,
            costList = costs,
            upBtn = up,
            upRedPoint = HeroKit.Dot(up),
            strengthBtn = strength,
            strengthRedPoint = HeroKit.Dot(strength),
            resetBtn = reset,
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
        strengthBtn.OnClick.AddListener(strengthBtnHandler);
        resetBtn.OnClick.AddListener(resetStrengthBtnHandler);
        changeBtn.OnClick.AddListener(changeBtnHandler);
        unloadBtn.OnClick.AddListener(unloadBtnHandler);
        // Switching tabs redraws the whole view, because UpdateData is where the tab index is
        // read.
        tab.callback = _ => UpdateData();
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    /// <summary>Shows pet <paramref name="pet"/>; it opens on strengthening when a level-up is out of reach.</summary>
    public void SetData(PartnerVo? hero, long pet)
    {
        vo = hero;
        goodId = pet;
        lev = PartnerModel.Instance.GetPetLev(pet);
        needNumber = data_partnerPet.Instance.GetUpNumber(pet, lev);
        // The tab is set last so that a redraw it triggers finds the new hero and pet in place.
        // Holding 3 copies of 5 needed opens strengthening; a price of 0 can't be undercut, so
        // such a pet opens on levelling.
        tab.SetIndex(GameModel.Instance.GetGoodsNumber(pet) < needNumber ? 1 : 0);
    }

    public override void UpdateData()
    {
        // Opening refreshes the view before it is told what to show.
        if (goodId <= 0)
        {
            return;
        }

        // When the hero has come to wear a different pet, for instance after a change through the
        // picker, the view follows it. An empty slot leaves the shown pet as it is, so the view
        // survives a take-off.
        if (vo != null && vo.sitGood.GetValueOrDefault(PartnerEquip.PetSlot) is > 0 and var worn && worn != goodId)
        {
            goodId = worn;
        }

        var roster = PartnerModel.Instance;
        lev = roster.GetPetLev(goodId);
        needNumber = data_partnerPet.Instance.GetUpNumber(goodId, lev);
        var goods = data_goods.Instance.getCfg(goodId);
        var row = data_partnerPet.Instance.GetCfg(goodId, lev);
        // A pet with no goods row, or no row for its current level, can't be drawn, so the view
        // closes itself.
        if (goods == null || row == null)
        {
            CloseHandler();
            return;
        }

        changeBtn.SetActive(vo != null);
        // Taking off is offered only while this very pet is in the hero's slot; changing is
        // offered for any hero.
        unloadBtn.SetActive(vo != null && vo.sitGood.GetValueOrDefault(PartnerEquip.PetSlot) == goodId);
        nameTxt.Content = UITool.GetGoodsName(goods, true);
        ShowModel(goods.icon);
        ShowRates(bars, row.proRate);

        if (tab.index == 0)
        {
            ShowLevelTab(row);
        }
        else
        {
            ShowStrengthTab(row);
        }
    }

    /// <summary>Fills three rate bars: hp out of 10000, attack and defence out of 2000 (shown ÷ 5).</summary>
    internal static void ShowRates(IReadOnlyList<(Image Fill, Text Caption)> bars, IReadOnlyList<long> rates)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            // A rate missing from the list counts as 0, which gives an empty bar.
            var rate = i < rates.Count ? rates[i] : 0;
            // All bars fill against 10000, whatever their caption says. An attack rate of 6000
            // fills 0.6 of the bar and reads 1200/2000, which is the same share.
            bars[i].Fill.FillAmount = Math.Clamp(rate / 10000f, 0f, 1f);
            bars[i].Caption.Content = i == 0
                ? string.Format(CultureInfo.InvariantCulture, "{0}/10000", rate)
                : string.Format(CultureInfo.InvariantCulture, "{0}/2000", rate / 5);
        }
    }

    private void ShowLevelTab(PetCfg row)
    {
        strengthBtn.SetActive(false);
        resetBtn.SetActive(false);
        HeroKit.Clear(costList);
        CopyLevelUp.ShowPrice(costItem, upRedPoint, goodId, needNumber);
        proTxt1.Content = LevelText(lev, row);
        var next = data_partnerPet.Instance.GetCfg(goodId, lev + 1);
        // The button needs both a next row and a price above 0, the conditions upBtnHandler tests
        // again at the press.
        upBtn.SetActive(next != null && needNumber > 0);
        proTxt2.Content = next == null ? "已满级" : LevelText(lev + 1, next);
    }

    private static string LevelText(long level, PetCfg row) =>
        string.Format(CultureInfo.InvariantCulture, "Lv.{0}\n{1}\n{2}", level, UITool.ShowAttsList(row.atts, "\n"), GetTalentDesc(row.talent, TalentColor));

    private void ShowStrengthTab(PetCfg row)
    {
        upBtn.SetActive(false);
        costItem.SetIsPop(false);
        resetBtn.SetActive(true);
        var strength = PartnerModel.Instance.GetPetStrength(goodId);
        var track = data_partnerPetLev.Instance;
        proTxt1.Content = StrengthText(strength, track.GetCfg(strength), row);
        var next = track.GetCfg(strength + 1);
        // Reset before the branches below, so that a full or tower-locked pet leaves no button,
        // dot or row behind from an earlier refresh.
        nextStrengthCfg = null;
        strengthBtn.SetActive(false);
        strengthRedPoint.SetActive(false);
        if (next == null)
        {
            proTxt2.Content = "\n\n强化等级已满级";
            HeroKit.Clear(costList);
            return;
        }

        // The materials are shown even when the tower still locks the step, so the player can see
        // what it will cost.
        UITool.SetCostGoods(costList, next.item, true);
        if (StrengthStep.IsOpen(next))
        {
            nextStrengthCfg = next;
            proTxt2.Content = StrengthText(strength + 1, next, row);
            strengthBtn.SetActive(true);
            // The dot also needs the materials, while the button only needs the step to be open.
            strengthRedPoint.SetActive(UITool.HasGoods(next.item));
        }
        else
        {
            proTxt2.Content = string.Format(CultureInfo.InvariantCulture, "\n\n修炼塔达到\n【{0}】可强化", data_clanTower.Instance.GetLevName(next.need_lev));
        }
    }

    /// <summary>
    /// At strength 0, or without a row for the strength, only the heading is printed and the
    /// attribute part stays empty.
    /// </summary>
    private static string StrengthText(long strength, PetLevCfg? track, PetCfg row) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "强化+{0}\n装备属性\n{1}",
            strength,
            strength <= 0 || track == null ? string.Empty : UITool.ShowAttsList(GetStrengthAtts(track, row.proRate), "\n"));

    // The figure is rebuilt only when the pet changes, not on every refresh.
    private void ShowModel(string icon)
    {
        var rig = "Pet/" + icon;
        // The null test covers the first call, when there is no figure yet. Later refreshes of the
        // same pet return here and leave the running figure alone.
        if (rig == shownModel && model != null)
        {
            return;
        }

        model?.Destroy();
        model = modelFrame.AddChild(new FigureNode(rig, "model"));
        model.Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(240f, 240f));
        model.PlayClip("idle");
        shownModel = rig;
    }

    /// <summary>
    /// Levels the pet up with copies of itself. It re-reads the pet's level first, so a press on a
    /// screen left over from before another change pays the right price or nothing.
    /// </summary>
    public void upBtnHandler()
    {
        lev = PartnerModel.Instance.GetPetLev(goodId);
        needNumber = data_partnerPet.Instance.GetUpNumber(goodId, lev);
        // Level 0 is a pet not owned, which can't be levelled; a missing next row means it is
        // already at the top.
        if (needNumber <= 0 || lev <= 0 || data_partnerPet.Instance.GetCfg(goodId, lev + 1) == null)
        {
            return;
        }

        // The level gain is handed over as a callback, so paying and levelling are one call. The
        // refresh and message follow only when it reports success.
        if (CopyLevelUp.TryPay(goodId, needNumber, PartnerModel.Instance.AddPetLev))
        {
            Refresh();
            AlertTips.Show(CopyLevelUp.Done);
        }
    }

    /// <summary>Strengthens the pet one step when the tower allows the next row and the bag holds its materials.</summary>
    public void strengthBtnHandler()
    {
        // The next row comes from the strengthening read at the press. Here the payment comes
        // first and the level is added below, so a refused payment leaves the pet unchanged.
        if (!StrengthStep.TryPay(data_partnerPetLev.Instance.GetCfg(PartnerModel.Instance.GetPetStrength(goodId) + 1)))
        {
            return;
        }

        PartnerModel.Instance.AddPetStrengthLev(goodId);
        Refresh();
        AlertTips.Show("强化成功");
    }

    /// <summary>Takes the pet's strengthening back to 0 after a confirmation and refunds every step's materials.</summary>
    public void resetStrengthBtnHandler()
    {
        if (PartnerModel.Instance.GetPetStrength(goodId) <= 0)
        {
            AlertView.Show(NoStrength);
            return;
        }

        // The id is copied because goodId can move to another worn pet while the question is open,
        // and the answer must apply to the pet that was asked about.
        var pet = goodId;
        AlertView.Show(ResetAsk, () => ResetStrength(pet));
    }

    // Re-read at confirmation: the strengthening may have changed while the question was open.
    private void ResetStrength(long pet)
    {
        var strength = PartnerModel.Instance.GetPetStrength(pet);
        if (strength <= 0)
        {
            return;
        }

        var refund = new Dictionary<long, long>();
        // Walks from the current step down to 1, as each step was paid for separately. Steps
        // costing 10, 20 and 30 of one material at strength 3 refund 60 in a single entry.
        for (var level = strength; level >= 1; level--)
        {
            foreach (var item in data_partnerPetLev.Instance.GetCfg(level)?.item ?? [])
            {
                if (item.Count >= 2)
                {
                    refund[item[0]] = refund.GetValueOrDefault(item[0]) + item[1];
                }
            }
        }

        // The reset comes after the sum, which depends on the strength from before it. Called
        // first, a later read would find nothing to refund.
        PartnerModel.Instance.ResetPetStrengthLev(pet);
        AwardView.Show(refund, PartnerVo.ResetTitle);
        if (!Node.IsDestroyed)
        {
            Refresh();
        }
    }

    public void changeBtnHandler()
    {
        if (vo != null)
        {
            PartnerEquipView.Open(vo, PartnerEquip.PetSlot);
        }
    }

    public void unloadBtnHandler()
    {
        // TakeOff returns a value above 0 when something came off. Otherwise nothing changes and
        // no message appears.
        if (vo == null || PartnerEquip.TakeOff(vo, PartnerEquip.PetSlot) <= 0)
        {
            return;
        }

        // The hero is kept, so the change button stays available for choosing another pet. SetData
        // also picks the tab anew from the copies now in the bag.
        SetData(vo, goodId);
        Refresh();
        AlertView.Show(PartnerEquip.TakeOffDone);
    }
}
