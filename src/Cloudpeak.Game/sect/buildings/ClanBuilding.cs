using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The rules the three production screens share: what each shows and which of its buttons apply,
/// the upgrade by goods (mine and herb field) and the speed-ups of the day. Every action writes
/// through the sect, the player or the day counters; the screens only show and refresh.
/// </summary>
public static class ClanBuilding
{
    public const string NoGoodsAlert = "所需物品数量不足";
    public const string UpgradedAlert = "升级成功";
    public const string UpgradedDrugAlert = "升级成功,多余的低阶灵药自动转成高阶灵药";
    public const string FullLevel = "已满级";
    public const string NoSpeedLeftTip = "今日加速次数已用完";
    public const string NoHeroSpeedTip = "没有英雄在此工作，无法加速";
    public const string BagFullTip = "请先领取暂存的收获";
    public const string EmptyBagTip = "暂无可领取的收获";

    /// <summary>The goods the building yields: stones, herbs or demon cores.</summary>
    public static long ProduceGoodId(ClanType kind) => kind switch
    {
        ClanType.Stone => GameModel.stoneGoodId,
        ClanType.Drug => GameModel.drugGoodId,
        _ => GameModel.wareGoodId,
    };

    /// <summary>The sprite of the goods the building yields.</summary>
    public static string ProduceIcon(ClanType kind) => "GoodIcon/" + (data_goods.Instance.getCfg(ProduceGoodId(kind))?.icon ?? string.Empty);

    /// <summary>"灵石Lv.3", "灵药Lv.3", "妖域Lv.3".</summary>
    public static string Title(ClanType kind) => string.Format(
        CultureInfo.InvariantCulture,
        kind switch { ClanType.Stone => "灵石Lv.{0}", ClanType.Drug => "灵药Lv.{0}", _ => "妖域Lv.{0}" },
        ClanModel.Instance.GetLev(kind));

    public static bool IsBuffActive => GameModel.Instance.GetBuffRemainTime() > 0;

    /// <summary>The building's yield a second, doubled while the buff runs.</summary>
    public static float Rate(ClanType kind) => ClanModel.Instance.GetSecond(kind, IsBuffActive);

    /// <summary>"效率:0.9/秒".</summary>
    public static string RateLine(ClanType kind) => "效率:" + UITool.ShowValue(Rate(kind), true) + "/秒";

    /// <summary>"+0.15/秒": what one hero adds to the building.</summary>
    public static string HeroRate(ClanType kind, long heroId) =>
        "+" + UITool.ShowValue(Heroes.PartnerVo.GetVo(heroId).GetTalent(kind) / 1000f, true) + "/秒";

    public static List<long> Workers(ClanType kind) => ClanModel.Instance.partnerList[kind];

    public static bool HasFinds(ClanType kind) => ClanModel.Instance.tempBag[kind].Count > 0;

    public static ClanBuildingRow? Current(ClanType kind) => ClanBuildingRow.Get(kind, ClanModel.Instance.GetLev(kind));

    public static ClanBuildingRow? Next(ClanType kind) => ClanBuildingRow.Get(kind, ClanModel.Instance.GetLev(kind) + 1);

    /// <summary>How many heroes the building holds now.</summary>
    public static long Places(ClanType kind) => Current(kind)?.partnerNumber ?? 0;

    /// <summary>The production tab's dot: finds waiting, and for the mine also no hero at work.</summary>
    public static bool ProduceRedPoint(ClanType kind) => HasFinds(kind) || (kind == ClanType.Stone && Workers(kind).Count == 0);

    /// <summary>Which buttons of the production panel show.</summary>
    public static ProduceButtons Buttons(ClanType kind)
    {
        if (HasFinds(kind))
        {
            return new ProduceButtons(Collect: true, Item: false, Free: false, Ads: false);
        }

        if (Workers(kind).Count == 0)
        {
            return new ProduceButtons(false, false, false, false);
        }

        var speed = data_adsSpeed.Instance;
        var free = speed.GetRemainFreeTimes(kind) > 0;
        return new ProduceButtons(false, true, free, !free && speed.GetRemainAdsTimes(kind) > 0);
    }

    /// <summary>The upgrade is possible: a next level, the sect level it needs, and its cost held.</summary>
    public static bool CanUpgrade(ClanType kind) =>
        Next(kind) is { } next && GameModel.Instance.clanLev >= next.need_lev && UITool.HasGoods(next.item);

    /// <summary>
    /// "下次寻宝约10:04": when the heroes at work in a production building next roll their luck
    /// boxes; empty while nobody works there.
    /// </summary>
    public static string NextFindLine(ClanType kind)
    {
        var clan = ClanModel.Instance;
        if (!clan.partnerList.TryGetValue(kind, out var heroes) || heroes.Count == 0)
        {
            return string.Empty;
        }

        var wait = Math.Max(0, ClanModel.MakeNeedTime - clan.GetMakeTime(kind));
        return "下次寻宝约" + UpgradeReadyAt.ClockIn(wait);
    }

    /// <summary>The condition line of the upgrade panel: empty when only goods can stand in the way.</summary>
    public static string UpgradeCondition(ClanType kind, string verb = "可升级")
    {
        var next = Next(kind);
        if (next == null)
        {
            return FullLevel;
        }

        if (GameModel.Instance.clanLev >= next.need_lev)
        {
            return string.Empty;
        }

        var name = data_clanLev.Instance.GetCfg(next.need_lev)?.name ?? next.need_lev.ToString(CultureInfo.InvariantCulture);
        return "宗门达到【" + name + "】" + verb;
    }

    /// <summary>
    /// Raises the mine or herb field by one level, paying its cost; the day's speed-ups come back at
    /// once. Every five levels the herb field refines the herbs held tenfold. Refused, with nothing
    /// taken, without the goods or below the sect level the next level needs.
    /// </summary>
    public static bool Upgrade(ClanType kind)
    {
        if (kind is not (ClanType.Stone or ClanType.Drug) || !CanUpgrade(kind))
        {
            AlertView.Show(NoGoodsAlert);
            return false;
        }

        var next = Next(kind)!;
        UITool.UseGoods(next.item);
        var clan = ClanModel.Instance;
        if (kind == ClanType.Stone)
        {
            clan.Set_stoneLev(next.lev);
        }
        else
        {
            clan.Set_drugLev(next.lev);
        }

        data_adsSpeed.Instance.ResetTimes(kind);
        if (kind == ClanType.Drug && IsRefiningLevel(next.lev))
        {
            var model = GameModel.Instance;
            model.Set_drug(RefinedAmount(model.drug));
            AlertView.Show(UpgradedDrugAlert);
        }
        else
        {
            AlertView.Show(UpgradedAlert);
        }

        GameModel.Instance.Update = true;
        return true;
    }

    /// <summary>Levels 6, 11, 16, …: the currency of the herb field and demon realm steps up a tier.</summary>
    public static bool IsRefiningLevel(long lev) => lev >= 6 && (lev - 1) % 5 == 0;

    /// <summary>Ten of the old tier make one of the new, rounded up.</summary>
    public static long RefinedAmount(long amount) => (long)MathF.Ceiling(amount / 10f);

    /// <summary>One of the day's free speed-ups: the building's yield of <see cref="data_adsSpeed.GetTime"/> minutes at once.</summary>
    public static bool FreeSpeed(ClanType kind)
    {
        if (!CanSpeed(kind))
        {
            return false;
        }

        if (data_adsSpeed.Instance.GetRemainFreeTimes(kind) <= 0)
        {
            AlertTips.Show(NoSpeedLeftTip);
            return false;
        }

        data_adsSpeed.Instance.UseFreeTimes(kind);
        ClanModel.Instance.AddSpeedValue(kind, data_adsSpeed.Instance.GetTime(kind));
        return true;
    }

    /// <summary>A speed-up paid with a rewarded advert; the yield comes when the advert has been watched.</summary>
    public static bool AdsSpeed(ClanType kind)
    {
        if (!CanSpeed(kind))
        {
            return false;
        }

        if (data_adsSpeed.Instance.GetRemainAdsTimes(kind) <= 0)
        {
            AlertTips.Show(NoSpeedLeftTip);
            return false;
        }

        StartManager.Instance?.PlayAwardAds(() =>
        {
            // The count is checked again: two quick taps may both have asked for an advert.
            if (data_adsSpeed.Instance.GetRemainAdsTimes(kind) <= 0)
            {
                return;
            }

            data_adsSpeed.Instance.UseAdsTimes(kind);
            ClanModel.Instance.AddSpeedValue(kind, data_adsSpeed.Instance.GetTime(kind));
        });
        return true;
    }

    /// <summary>Collects the building's finds through the reward popup; an empty bag gives a tip and nothing else.</summary>
    public static bool Collect(ClanType kind)
    {
        if (!HasFinds(kind))
        {
            AlertTips.Show(EmptyBagTip);
            return false;
        }

        ClanModel.Instance.GetMakeAwards(kind);
        GameModel.Instance.Update = true;
        return true;
    }

    /// <summary>
    /// A speed-up needs a hero at work (it pays the building's rate) and an empty bag (the finds it
    /// rolls would otherwise pile onto the uncollected ones, which the screen asks to collect first).
    /// </summary>
    public static bool CanSpeed(ClanType kind)
    {
        if (Workers(kind).Count == 0)
        {
            AlertTips.Show(NoHeroSpeedTip);
            return false;
        }

        if (HasFinds(kind))
        {
            AlertTips.Show(BagFullTip);
            return false;
        }

        return true;
    }
}
