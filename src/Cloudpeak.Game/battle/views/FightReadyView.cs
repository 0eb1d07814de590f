using System.Globalization;
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The lineup before a battle: the enemy group above, the five seats below, the owned heroes at the
/// bottom. Tap a hero to seat or unseat it, drag a seated hero onto another seat to move or swap it,
/// and press the fight button. Every change is saved at once, so leaving without a fight keeps it.
/// </summary>
public sealed partial class FightReadyView : BaseView
{
    public const string ViewName = "FightReadyView";
    public const string AdviceTitle = "克制说明";
    public const string FullLineup = "已达最大可上阵英雄数量";
    public const string FullLineupUntil = "已达最大可上阵英雄数量，提升宗门等级至【{0}】可提高上阵数量";

    private readonly List<FightReadyItem> monItems = new();
    private readonly List<FightReadyItem> sitItems = new();
    private readonly List<PartnerVo> shownHeroes = new();

    public long fightId { get; private set; }

    public Callback_Int? callback { get; private set; }

    /// <summary>The element filter of the hero list: 0 for all, 1 to 5 an element.</summary>
    public int selectType { get; private set; }

    public IReadOnlyList<FightReadyItem> MonsterItems => monItems;

    public IReadOnlyList<FightReadyItem> SeatItems => sitItems;

    /// <summary>The heroes the list shows, in order.</summary>
    public IReadOnlyList<PartnerVo> ListedHeroes => shownHeroes;

    /// <summary>Opens the lineup for a monster group.</summary>
    public static FightReadyView? Show(long fightId, Callback_Int callback)
    {
        var view = GUIManager.Instance.OpenView<FightReadyView>(ViewName);
        view?.SetData(fightId, callback);
        return view;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        FightBtn.OnClick.AddListener(fightBtnHandler);
        DescBtn.OnClick.AddListener(descTxtHandler);
        FetterBtn.OnClick.AddListener(fetterList2Handler);
        Tabs.callback = clickSelectHandler;
    }

    public override void ShowSelf() => AdaptScreen();

    /// <summary>Fills the screen for the group; the fight button will start it with <paramref name="result"/>.</summary>
    public void SetData(long id, Callback_Int result)
    {
        fightId = id;
        callback = result;
        var group = data_monList.Instance.GetCfg(id);
        FightTitle.Content = "布阵";
        var shown = 0;
        foreach (var row in group?.monList ?? [])
        {
            var mon = row.Count >= 2 ? data_mon.Instance.GetCfg(row[0]) : null;
            if (mon == null || row[1] is < 1 or > PartnerModel.MaxSeat)
            {
                continue;
            }

            var item = ItemAt(monItems, shown, "mon");
            item.SetMon(mon);
            item.SetActive(true);
            PlaceAt(item, ItemBgList1[(int)row[1] - 1]);
            var icon = FetterList1[shown];
            icon.SpriteName = FightFace.ElementSprite + (data_partnerList.Instance.cfgs.GetValueOrDefault(mon.typeId)?.fetterId ?? 0);
            icon.SetActive(true);
            shown++;
        }

        for (var i = shown; i < monItems.Count; i++)
        {
            monItems[i].SetActive(false);
        }

        for (var i = shown; i < FetterList1.Length; i++)
        {
            FetterList1[i].SetActive(false);
        }

        PowerTxt1.Content = UITool.ShowValue(group?.fight ?? 0, false);
        UpdateMySitList();
        Tabs.SetIndex(selectType);
        for (var i = 0; i < LockList.Length; i++)
        {
            var open = IsSeatOpen(i + 1);
            LockList[i].SetActive(!open);
            AddList[i].SetActive(open);
        }
    }

    /// <summary>Whether seat 1 to 5 is open at the current sect level.</summary>
    public static bool IsSeatOpen(int seat)
    {
        var opens = data_system.Instance.fightSitOpen;
        return seat >= 1 && seat <= opens.Count && GameModel.Instance.clanLev >= opens[seat - 1];
    }

    /// <summary>The seats, the open-seat count, the player's combat power and the bond line.</summary>
    public void UpdateMySitList()
    {
        var roster = PartnerModel.Instance;
        NumTxt.Content = string.Format(CultureInfo.InvariantCulture, "可上阵数量{0}/{1}", roster.partnerEquipList.Count, PartnerVo.maxEquipNumber);
        var shown = 0;
        foreach (var id in roster.partnerEquipList)
        {
            var vo = PartnerVo.GetVo(id);
            if (vo.sit is < 1 or > PartnerModel.MaxSeat)
            {
                continue;
            }

            var item = ItemAt(sitItems, shown, "sit");
            item.SetData(vo);
            item.SetActive(true);
            item.Name = "sit" + vo.sit;
            PlaceAt(item, ItemBgList2[vo.sit - 1]);
            shown++;
        }

        for (var i = shown; i < sitItems.Count; i++)
        {
            sitItems[i].SetActive(false);
            sitItems[i].Name = "sitFree" + i;
        }

        for (var seat = 1; seat <= PartnerModel.MaxSeat; seat++)
        {
            var hero = roster.partnerEquipList.Select(PartnerVo.GetVo).FirstOrDefault(v => v.sit == seat);
            var icon = FetterList2[seat - 1];
            icon.SetActive(hero?.cfg != null);
            if (hero?.cfg != null)
            {
                icon.SpriteName = FightFace.ElementSprite + hero.cfg.fetterId;
            }
        }

        PowerTxt2.Content = UITool.ShowValue(FightModel.Instance.GetFight(), false);
        FetterTxt2.Content = BondLine(roster.partnerEquipFetter);
    }

    /// <summary>
    /// "name(n/need)" for each element of the lineup that has reached its first bond, in lineup
    /// order; "种族羁绊" when none has.
    /// </summary>
    public static string BondLine(IReadOnlyDictionary<long, long> tally)
    {
        var line = new StringBuilder();
        foreach (var (element, count) in tally)
        {
            if (data_partnerFetter.Instance.groupDic.TryGetValue(element, out var rows) && rows.Count > 0 && count >= rows[0].num)
            {
                line.Append(CultureInfo.InvariantCulture, $"{rows[0].name}({count}/{rows[0].num})  ");
            }
        }

        return line.Length == 0 ? "种族羁绊" : line.ToString().TrimEnd();
    }

    /// <summary>The owned heroes under the filter: best star colour first, then star rank, then id.</summary>
    public void UpdateParnterList()
    {
        shownHeroes.Clear();
        shownHeroes.AddRange(PartnerModel.Instance.partnerList
            .Select(PartnerVo.GetVo)
            .Where(v => selectType == 0 || v.cfg?.fetterId == selectType)
            .OrderByDescending(v => v.starCfg?.color ?? 0)
            .ThenByDescending(v => v.star)
            .ThenBy(v => v.id));
        LoopScroll.SetData(FillHero, shownHeroes.Count);
    }

    public void clickSelectHandler(int type)
    {
        selectType = type;
        UpdateParnterList();
    }

    public override void UpdateData()
    {
        if (fightId != 0)
        {
            UpdateMySitList();
            UpdateParnterList();
        }
    }

    /// <summary>A hero of the list was tapped: take it out, or seat it in the lowest free seat.</summary>
    public void OnHeroClicked(PartnerVo vo)
    {
        var roster = PartnerModel.Instance;
        if (roster.partnerEquipList.Contains(vo.id))
        {
            PartnerBtnTip.Show("下阵", vo, () => Unseat(vo));
            return;
        }

        if (roster.partnerEquipList.Count >= PartnerVo.maxEquipNumber)
        {
            AlertView.Show(FullLineupMessage());
            return;
        }

        PartnerBtnTip.Show("上阵", vo, () => Seat(vo));
    }

    /// <summary>Why no further hero can join: the seat cap, or the sect level that opens the next seat.</summary>
    public static string FullLineupMessage()
    {
        if (PartnerVo.maxEquipNumber >= PartnerModel.MaxSeat)
        {
            return FullLineup;
        }

        var next = data_system.Instance.fightSitOpen.FirstOrDefault(lev => lev > GameModel.Instance.clanLev);
        var name = next > 0 ? data_clanLev.Instance.GetCfg(next)?.name ?? string.Empty : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, FullLineupUntil, name);
    }

    /// <summary>A seated hero dropped at a design-space point: moved to the open seat there, swapping with its holder.</summary>
    public void OnSeatDropped(FightReadyItem item, Vector2 point)
    {
        var dragged = PartnerVo.GetVo(item.partnerId);
        for (var seat = 1; seat <= PartnerModel.MaxSeat; seat++)
        {
            if (!IsSeatOpen(seat) || !ItemBgList2[seat - 1].WorldBounds.Contains(point))
            {
                continue;
            }

            var roster = PartnerModel.Instance;
            var holder = roster.partnerEquipList.Select(PartnerVo.GetVo).FirstOrDefault(v => v.sit == seat && v.id != dragged.id);
            var from = dragged.sit;
            if (holder != null)
            {
                roster.AddPartnerEquipList(holder.id, from);
            }

            roster.AddPartnerEquipList(dragged.id, seat);
            break;
        }

        // Also puts an item dropped anywhere else back on its seat.
        UpdateMySitList();
        UpdateParnterList();
    }

    public void fightBtnHandler()
    {
        if (PartnerModel.Instance.partnerEquipList.Count == 0)
        {
            AlertView.Show(FightSetup.EmptyLineup);
            return;
        }

        var battle = FightModel.Instance.CreateBattle(fightId, out var error);
        if (battle == null)
        {
            AlertView.Show("战斗无法开始：" + error);
            return;
        }

        var result = callback;
        CloseHandler();
        FightView.Show(battle, result);
    }

    public void descTxtHandler() => DescTips.ShowTips(AdviceTitle, data_system.Instance.fightDesc);

    public void fetterList2Handler() => DescTips.ShowFetter();

    /// <summary>The monsters' element row explains nothing more than it shows.</summary>
    public void fetterList1Handler()
    {
    }

    private void Seat(PartnerVo vo)
    {
        var roster = PartnerModel.Instance;
        for (var seat = 1; seat <= PartnerVo.maxEquipNumber && seat <= PartnerModel.MaxSeat; seat++)
        {
            if (roster.partnerEquipList.All(id => PartnerVo.GetVo(id).sit != seat))
            {
                roster.AddPartnerEquipList(vo.id, seat);
                break;
            }
        }

        UpdateMySitList();
        UpdateParnterList();
    }

    private void Unseat(PartnerVo vo)
    {
        PartnerModel.Instance.AddPartnerEquipList(vo.id, 0);
        UpdateMySitList();
        UpdateParnterList();
    }

    private void OnSeatTapped(FightReadyItem item) =>
        PartnerBtnTip.Show("下阵", PartnerVo.GetVo(item.partnerId), () => Unseat(PartnerVo.GetVo(item.partnerId)));

    private FightReadyItem ItemAt(List<FightReadyItem> items, int index, string prefix)
    {
        while (items.Count <= index)
        {
            var item = ItemLayer.AddChild(new FightReadyItem(prefix + items.Count));
            item.AnchorMin = item.AnchorMax = item.Pivot = new Vector2(0.5f, 0.5f);
            item.SizeDelta = FightReadyItem.CellSize;
            item.Tapped += OnSeatTapped;
            item.Dropped += OnSeatDropped;
            items.Add(item);
        }

        return items[index];
    }

    // The items live in one layer above every marker, so a dragged hero passes over all seats.
    private void PlaceAt(Node item, Node marker)
    {
        if (ItemLayer.TryWorldToLocal(marker.WorldCenter, out var local))
        {
            item.AnchoredPosition = local - ItemLayer.Rect.Center;
        }
    }

    private void FillHero(Node element, int index)
    {
        var item = element.GetBehaviour<FightReadyItem2>()!;
        element.Name = "hero" + index;
        item.clicked = OnListItemClicked;
        item.SetData(shownHeroes[index]);
    }

    private void OnListItemClicked(FightReadyItem2 item)
    {
        if (item.vo != null)
        {
            OnHeroClicked(item.vo);
        }
    }
}
