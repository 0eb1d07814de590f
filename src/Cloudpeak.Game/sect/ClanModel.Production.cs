using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Production: the per-second rates, the drop periods, the temporary bags and speed-ups.</summary>
public sealed partial class ClanModel
{
    /// <summary>The summed talent of the heroes working in the kind, in list order.</summary>
    public float GetAllPartnerTalent(ClanType type)
    {
        var sum = 0f;
        if (!partnerList.TryGetValue(type, out var heroes))
        {
            return sum;
        }

        foreach (var id in heroes)
        {
            sum += TalentOf(id, type);
        }

        return sum;
    }

    /// <summary>Spirit stones a second: the mine's talent sum / 1000, twice that under the double buff.</summary>
    public float GetSecondStone(bool isdouble) => Rate(ClanType.Stone, isdouble);

    public float GetSecondDrug(bool isdouble) => Rate(ClanType.Drug, isdouble);

    public float GetSecondWare(bool isdouble) => Rate(ClanType.Ware, isdouble);

    /// <summary>The per-second rate of a production kind; 0 for the workshops.</summary>
    public float GetSecond(ClanType kind, bool isdouble) => kind is ClanType.Stone or ClanType.Drug or ClanType.Ware ? Rate(kind, isdouble) : 0f;

    /// <summary>Completes the drop periods that have run out; the idle tick calls it every second.</summary>
    public void UpdateDrop()
    {
        var now = ServerTimerManager.Instance.Now();
        var most = Math.Max(1, data_system.Instance.offLineMaxTime / MakeNeedTime);
        foreach (var kind in typeList2)
        {
            // Online this is one period at a time. A clock that jumped forward by years would
            // otherwise roll for every period of them, though the daily limit of the luck boxes
            // makes all but the first few worthless: no more are rolled than an absence pays.
            var periods = ConsumePeriods(kind, now, out _);
            DropToTempBag(kind, Math.Min(periods, most));

            // The seconds' yields wait in memory for a flush; a completed period asks for one, so a
            // game left running that is then lost (a power cut) loses ten minutes at most. Open
            // building screens then show the next period's find time.
            if (periods > 0)
            {
                GamePrefs.needSave = true;
                GameModel.Instance.Update = true;
            }
        }
    }

    /// <summary>
    /// Completes the periods that ran out while the player was away: all of them move the clock,
    /// but only those within the offline cap are rolled.
    /// </summary>
    public void OpenOffLine()
    {
        var now = ServerTimerManager.Instance.Now();
        foreach (var kind in typeList2)
        {
            var periods = ConsumePeriods(kind, now, out var elapsed);
            DropToTempBag(kind, MaxPaidPeriods(elapsed, periods));
        }
    }

    /// <summary>Rolls every hero of the kind <paramref name="num"/> times into the kind's temporary bag.</summary>
    public void DropToTempBag(ClanType type, long num)
    {
        if (!partnerList.TryGetValue(type, out var heroes) || !tempBag.TryGetValue(type, out var bag))
        {
            return;
        }

        // A catch-up rolls many periods at once; the bag is saved once, after all of them.
        var found = false;
        for (long i = 0; i < num; i++)
        {
            foreach (var id in heroes)
            {
                var goodId = LuckBoxOf(id);
                if (goodId > 0)
                {
                    bag[goodId] = bag.GetValueOrDefault(goodId) + 1;
                    found = true;
                }
            }
        }

        if (found)
        {
            GamePrefs.SetDictionary(TempBagKey(type), bag);

            // The building screens and the map's dots show the bag.
            GameModel.Instance.Update = true;
        }
    }

    public void AddGoodsToTempBag(ClanType type, long goodId, long num)
    {
        if (num <= 0 || !tempBag.TryGetValue(type, out var bag))
        {
            return;
        }

        bag[goodId] = bag.GetValueOrDefault(goodId) + num;
        GamePrefs.SetDictionary(TempBagKey(type), bag);

        // The building screens and the map's dots show the bag.
        GameModel.Instance.Update = true;
    }

    /// <summary>Hands the temporary bag of the kind to the player through the reward popup and empties it.</summary>
    public void GetMakeAwards(ClanType type)
    {
        if (!tempBag.TryGetValue(type, out var bag))
        {
            return;
        }

        AwardView.Show(new Dictionary<long, long>(bag), AwardView.DefaultTitle);
        bag.Clear();
        GamePrefs.SetDictionary(TempBagKey(type), bag);
        GameModel.Instance.Update = true;
    }

    /// <summary>Seconds since the running drop period of the kind began.</summary>
    public long GetMakeTime(ClanType type) => ServerTimerManager.Instance.Now() - makeStartTime.GetValueOrDefault(type);

    /// <summary>Moves the start of the running period back, so that the next check completes the periods it covers.</summary>
    public void AddMakeTime(ClanType type, long seconds)
    {
        if (!makeStartTime.TryGetValue(type, out var start))
        {
            return;
        }

        SaveMakeStart(type, start - seconds);
    }

    /// <summary>
    /// A speed-up of a production building: pays <paramref name="minutes"/> of its yield at once and
    /// brings the drop periods those minutes hold.
    /// </summary>
    public void AddSpeedValue(ClanType type, long minutes)
    {
        if (type is not (ClanType.Stone or ClanType.Drug or ClanType.Ware) || minutes <= 0)
        {
            return;
        }

        var player = GameModel.Instance;
        player.Update = true;
        var talent = GetAllPartnerTalent(type);
        var m = player.GetBuffRemainTime() > 0 ? 2f : 1f;
        var amount = IdleYield.ToWhole(talent * m / 1000f * (float)minutes * 60f);
        string label;
        switch (type)
        {
            case ClanType.Stone:
                player.Add_stone(amount);
                label = "灵石";
                break;
            case ClanType.Drug:
                player.Add_drug(amount);
                label = "灵药";
                break;
            default:
                player.Add_ware(amount);
                label = "妖丹";
                break;
        }

        AlertView.Show("加速成功，获得收益：\n" + label + "+" + UITool.ShowValue(amount, true));
        AddMakeTime(type, minutes * 60);
    }

    private float Rate(ClanType kind, bool isdouble)
    {
        var sum = GetAllPartnerTalent(kind);
        return (isdouble ? sum + sum : sum) / 1000f;
    }

    // Advances the kind's period start by the whole periods that have run out and returns how many.
    private long ConsumePeriods(ClanType kind, long now, out long elapsed)
    {
        var start = makeStartTime[kind];
        elapsed = now - start;
        if (elapsed < 0)
        {
            // The clock was set back: the running period starts again rather than wait for the clock
            // to catch up with a start that lies in the future.
            SaveMakeStart(kind, now);
            elapsed = 0;
            return 0;
        }

        if (elapsed < MakeNeedTime)
        {
            return 0;
        }

        var periods = elapsed / MakeNeedTime;
        SaveMakeStart(kind, start + (periods * MakeNeedTime));
        return periods;
    }

    // Periods beyond the offline cap are consumed without rolls.
    private static long MaxPaidPeriods(long elapsed, long periods)
    {
        var cap = data_system.Instance.offLineMaxTime;
        return elapsed > cap ? Math.Min(periods, cap / MakeNeedTime) : periods;
    }

    private void SaveMakeStart(ClanType kind, long start)
    {
        makeStartTime[kind] = start;
        GamePrefs.SetLong(MakeStartKey(kind), start);
    }
}
