using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The sect-level plan: bought once, it pays one reward for each sect level it names as the sect reaches it.</summary>
public sealed partial class ActivityInvestPanel2
{
    public const string BuyKey = "inverst2_isBuy";
    public const string BuyText = "双倍返2500券，海量培养材料，回报率600%";

    private static readonly RunState<Dictionary<int, string>> ClaimKeys = new(() => new());

    public static string ClaimKey(int level)
    {
        if (!ClaimKeys.Value.TryGetValue(level, out var key))
        {
            key = "inverst2_isGet" + level.ToString(CultureInfo.InvariantCulture);
            ClaimKeys.Value[level] = key;
        }

        return key;
    }

    public static bool IsBought() => GamePrefs.GetInt(BuyKey, 0) == 1;

    public static bool IsClaimed(InvestCfg2 cfg) => GamePrefs.GetInt(ClaimKey(cfg.level), 0) == 1;

    /// <summary>Shown from its opening level until, once bought, every reward has been claimed.</summary>
    public static bool IsShow()
    {
        var table = data_invest2.Instance;
        if (table.list.Count == 0 || GameModel.Instance.clanLev < table.openLev)
        {
            return false;
        }

        if (!IsBought())
        {
            return true;
        }

        foreach (var cfg in table.list)
        {
            if (!IsClaimed(cfg))
            {
                return true;
            }
        }

        return false;
    }

    public static InvestState StateOf(InvestCfg2 cfg) =>
        !IsBought() ? InvestState.NotBought
        : GameModel.Instance.clanLev < cfg.level ? InvestState.NotReached
        : IsClaimed(cfg) ? InvestState.Claimed
        : InvestState.Claimable;

    /// <summary>On while a reached level's reward waits; the plan not bought marks the view's third tab for this run.</summary>
    public static bool GetRedPoint()
    {
        if (!IsShow())
        {
            return false;
        }

        if (!IsBought())
        {
            ActivityView.NoteOffer(ActivityView.Invest2Tab);
            return false;
        }

        foreach (var cfg in data_invest2.Instance.list)
        {
            if (StateOf(cfg) == InvestState.Claimable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Buys the plan once. A refusal says why and changes nothing.</summary>
    public static bool Buy()
    {
        var price = data_invest2.Instance.needMoeny;
        if (!IsShow() || IsBought() || !Vouchers.TrySpend(price, ActivityZeroShopPanel.ShortTip))
        {
            return false;
        }

        TitlePanel.AddTimes(TitleType.money, price);
        GamePrefs.SetInt(BuyKey, 1);
        GameModel.Instance.Update = true;
        AlertView.Show(ActivityInvestPanel1.BoughtTip);
        SoundManager.Instance?.PlaySuccess();
        return true;
    }

    /// <summary>Claims the reward of a reached, unclaimed level; anything else pays nothing.</summary>
    public static bool Claim(InvestCfg2 cfg)
    {
        if (StateOf(cfg) != InvestState.Claimable)
        {
            return false;
        }

        GamePrefs.SetInt(ClaimKey(cfg.level), 1);
        AwardView.Show(cfg.awardList);
        GameModel.Instance.Update = true;
        return true;
    }
}
