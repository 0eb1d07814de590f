using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The rules of the business slots: which heroes are away on a deal, who may take a deal, sending a
/// hero, collecting one deal or every finished one, and the advert re-draw of the offers. A hero on
/// a deal still works, fights and trains everywhere else; it only cannot take a second deal.
/// </summary>
public static class BusinessDeals
{
    public const int MaxAdsRedraws = 5;
    public const string PickFirstTip = "请点击选中英雄";
    public const string RedrawnTip = "刷新成功";
    public const string AwardTitle = "获得奖励";

    /// <summary>Fills <paramref name="busy"/> with the heroes away on a deal.</summary>
    public static void FillBusy(HashSet<long> busy)
    {
        busy.Clear();
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            if (vo.partnerId > 0)
            {
                busy.Add(vo.partnerId);
            }
        }
    }

    /// <summary>Whether the hero may take the deal: free of other deals, of an accepted element and star enough.</summary>
    public static bool CanTake(long heroId, BusinessCfg deal, HashSet<long> busy)
    {
        if (busy.Contains(heroId))
        {
            return false;
        }

        var vo = PartnerVo.GetVo(heroId);
        return vo.cfg != null && vo.star >= deal.partnerStar && Accepts(deal, vo.cfg.fetterId);
    }

    /// <summary>Whether some owned hero may take the deal (the add button's dot).</summary>
    public static bool AnyoneCanTake(BusinessCfg deal, HashSet<long> busy)
    {
        foreach (var hero in PartnerModel.Instance.partnerList)
        {
            if (CanTake(hero, deal, busy))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The owned heroes, in roster order, who may take the deal of slot <paramref name="sit"/>.</summary>
    public static List<long> Candidates(long sit)
    {
        var found = new List<long>();
        var deal = BusinessVo.GetVo(sit).cfg;
        if (deal == null)
        {
            return found;
        }

        var busy = new HashSet<long>();
        FillBusy(busy);
        foreach (var hero in PartnerModel.Instance.partnerList)
        {
            if (CanTake(hero, deal, busy))
            {
                found.Add(hero);
            }
        }

        return found;
    }

    /// <summary>Sends the hero on the slot's offered deal; false (nothing changed) when the slot or the hero cannot.</summary>
    public static bool Start(long sit, long heroId)
    {
        var vo = BusinessVo.GetVo(sit);
        if (vo.cfg == null || vo.State != BusinessState.Offered || !PartnerModel.Instance.IsPartnerActive(heroId))
        {
            return false;
        }

        var busy = new HashSet<long>();
        FillBusy(busy);
        if (!CanTake(heroId, vo.cfg, busy))
        {
            return false;
        }

        vo.SetPartnerId(heroId);
        GameModel.Instance.Update = true;
        return true;
    }

    /// <summary>Collects a finished deal: pays it in one popup and offers a new deal. A deal not done pays nothing.</summary>
    public static bool Collect(long sit)
    {
        var vo = BusinessVo.GetVo(sit);
        if (vo.cfg == null || vo.State != BusinessState.Done)
        {
            return false;
        }

        var award = vo.cfg.award;
        Close(vo);
        AwardView.Show(award, AwardTitle);
        return true;
    }

    /// <summary>The slots whose deal waits to be collected.</summary>
    public static int DoneCount()
    {
        var count = 0;
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            if (vo.cfg != null && vo.State == BusinessState.Done)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Collects every finished deal at once, each by its own slot's rules, in one popup; false when none is done.</summary>
    public static bool CollectAll()
    {
        var award = new List<IReadOnlyList<long>>();
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            if (vo.cfg != null && vo.State == BusinessState.Done)
            {
                award.AddRange(vo.cfg.award);
                Close(vo);
            }
        }

        if (award.Count == 0)
        {
            return false;
        }

        AwardView.Show(Merge(award), AwardTitle);
        return true;
    }

    /// <summary>Whether an advert may still re-draw the offers.</summary>
    public static bool CanRedraw() => BusinessVo.adsTimes < MaxAdsRedraws;

    /// <summary>What a watched advert grants: every slot's next offer is drawn anew. Running deals keep going.</summary>
    public static bool Redraw()
    {
        if (!CanRedraw())
        {
            return false;
        }

        foreach (var sit in data_businessRefresh.Instance.groupDic.Keys)
        {
            BusinessView.ClearRefreshId(sit);
        }

        BusinessVo.adsTimes += 1;
        AlertTips.Show(RedrawnTip);
        GameModel.Instance.Update = true;
        return true;
    }

    private static bool Accepts(BusinessCfg deal, long element)
    {
        foreach (var accepted in deal.partnerList)
        {
            if (accepted == element)
            {
                return true;
            }
        }

        return false;
    }

    // The deal is paid: the advert re-draws come back, the slot offers a new deal, today's counter rises.
    private static void Close(BusinessVo vo)
    {
        BusinessVo.adsTimes = 0;
        BusinessView.ClearRefreshId(vo.sit);
        vo.SetId(BusinessView.GetRefreshId(vo.sit));
        DailyTaskView.AddToDayTimes(DailyTaskType.business, 1);
    }

    // One tile per goods: two deals paying stones show one stack.
    private static List<IReadOnlyList<long>> Merge(List<IReadOnlyList<long>> pairs)
    {
        var totals = new Dictionary<long, long>();
        var order = new List<long>();
        foreach (var pair in pairs)
        {
            if (pair.Count < 2)
            {
                continue;
            }

            if (!totals.ContainsKey(pair[0]))
            {
                order.Add(pair[0]);
                totals[pair[0]] = 0;
            }

            totals[pair[0]] += pair[1];
        }

        return order.Select(id => (IReadOnlyList<long>)new[] { id, totals[id] }).ToList();
    }
}
