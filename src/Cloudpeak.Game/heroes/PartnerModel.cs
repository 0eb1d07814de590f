using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The roster: the heroes owned, the lineup, the three collection books, the pets and artifacts
/// owned and the open affection events. Every field is read from its key when the roster first comes
/// into being; every change is written at once. Books, pets and artifacts are in PartnerModel.Books.cs.
/// </summary>
public sealed partial class PartnerModel : MySingleton<PartnerModel>, IHeroRoster
{
    /// <summary>The lineup has five seats at most.</summary>
    public const int MaxSeat = 5;

    public PartnerModel()
    {
        LoadRoster();
        LoadBooks();
    }

    /// <summary>Owned heroes in order of acquisition; never shrinks.</summary>
    public List<long> partnerList { get; private set; } = new();

    /// <summary>The lineup, in order of joining.</summary>
    public List<long> partnerEquipList { get; private set; } = new();

    /// <summary>Lineup heroes per element; rebuilt by <see cref="UpdatePartnerEquipType"/>, not saved.</summary>
    public Dictionary<long, long> partnerEquipFetter { get; private set; } = new();

    /// <summary>Open affection events.</summary>
    public Dictionary<long, long> likeList { get; private set; } = new();

    /// <summary>When the affection list was last saved (game clock seconds).</summary>
    public long likeTime { get; private set; }

    public long maxEquipNumber
    {
        get => PartnerVo.maxEquipNumber;
        set => PartnerVo.maxEquipNumber = value;
    }

    public bool IsPartnerActive(long partnerId) => partnerList.Contains(partnerId);

    /// <summary>
    /// Recruits a hero: marks it owned, rolls its entries and appends it to the roster. An id the
    /// tables lack is logged by the lookup and nothing is added; a hero already owned stays as it is.
    /// </summary>
    public void AddPartnerList(long partnerId)
    {
        if (data_partnerList.Instance.getCfg(partnerId) == null || partnerList.Contains(partnerId))
        {
            return;
        }

        var vo = PartnerVo.GetVo(partnerId);
        vo.isActive = true;
        vo.ResetEntry();
        partnerList.Add(partnerId);
        GamePrefs.SetList("partnerList", partnerList);
    }

    /// <summary>The bag's way in: recruit, then give the star rank the hero's goods row grants.</summary>
    public void AddPartnerList(long partnerId, long star)
    {
        if (partnerList.Contains(partnerId))
        {
            return;
        }

        AddPartnerList(partnerId);
        if (partnerList.Contains(partnerId))
        {
            PartnerVo.GetVo(partnerId).SetStar(star);
        }
    }

    public long GetPartnerStar(long partnerId) =>
        data_partnerList.Instance.cfgs.ContainsKey(partnerId) ? PartnerVo.GetVo(partnerId).star : 0;

    public IReadOnlyList<long> GetPartnerEntries(long partnerId) =>
        data_partnerList.Instance.cfgs.ContainsKey(partnerId) ? PartnerVo.GetVo(partnerId).entryList : [];

    /// <summary>
    /// Seats a hero (seat 1 to 5) or takes it out of the lineup (seat 0). Only owned heroes take
    /// a seat; the lineup screen decides which seat is free.
    /// </summary>
    public void AddPartnerEquipList(long partnerId, int seat)
    {
        if (seat is < 0 or > MaxSeat || (seat != 0 && !IsPartnerActive(partnerId)))
        {
            return;
        }

        PartnerVo.GetVo(partnerId).SetSit(seat);
        if (seat != 0 && !partnerEquipList.Contains(partnerId))
        {
            partnerEquipList.Add(partnerId);
        }
        else if (seat == 0)
        {
            partnerEquipList.Remove(partnerId);
        }

        GamePrefs.SetList("partnerEquipList", partnerEquipList);
        UpdatePartnerEquipType();
        FightModel.Instance.Update = true;
        GameModel.Instance.Update = true;
    }

    /// <summary>Recounts the lineup's heroes by element, in lineup order.</summary>
    public void UpdatePartnerEquipType()
    {
        var tally = new Dictionary<long, long>();
        foreach (var partnerId in partnerEquipList)
        {
            var element = PartnerVo.GetVo(partnerId).cfg?.fetterId ?? 0;
            tally[element] = tally.GetValueOrDefault(element) + 1;
        }

        partnerEquipFetter = tally;
    }

    /// <summary>Once the player is loaded: every owned hero recomputed in roster order, then the lineup's bonds.</summary>
    public void ActivateRoster()
    {
        PartnerEquip.RepairWorn();
        foreach (var partnerId in partnerList)
        {
            var vo = PartnerVo.GetVo(partnerId);
            vo.isActive = true;
            vo.UpdateData();
        }

        UpdatePartnerEquipType();
    }

    /// <summary>Saves the affection list and stamps the time it was saved.</summary>
    public void SetLikeList()
    {
        GamePrefs.SetDictionary("likeList", likeList);
        likeTime = ServerTimerManager.Instance.Now();
        GamePrefs.SetLong("likeTime", likeTime);
    }

    private void LoadRoster()
    {
        // A save that names a hero the tables lack (or names one twice) keeps the rest of the roster;
        // the lookup logs each unknown id.
        var heroes = data_partnerList.Instance;
        partnerList = GamePrefs.GetList("partnerList").Distinct().Where(id => heroes.getCfg(id) != null).ToList();
        foreach (var partnerId in partnerList)
        {
            PartnerVo.GetVo(partnerId).isActive = true;
        }

        // A lineup hero is an owned hero with a seat of its own; anything else in the saved list is dropped.
        var seats = new HashSet<int>();
        partnerEquipList = GamePrefs.GetList("partnerEquipList").Distinct()
            .Where(id => partnerList.Contains(id) && PartnerVo.GetVo(id).sit > 0 && seats.Add(PartnerVo.GetVo(id).sit))
            .ToList();
        likeList = GamePrefs.GetDictionary("likeList", false);
        likeTime = SafePrefs.ReadLong("likeTime", 0);
    }
}
