using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>Redeeming what the player types into the gift-code box.</summary>
public static class GiftCodes
{
    public const string WrongCode = "请输入正确的礼包兑换码";
    public const string AlreadyTaken = "该礼包已领取，不可以重复领取";
    public const string HaoTaken = "该类型礼包已领取，不可以重复领取";
    public const string Expired = "无效礼包码或者已过期";
    public const string HaoPrefix = "hao";
    public const string HaoKey = "gift_hao";
    public const string DebugKey = "quill666";

    /// <summary>Codes are ASCII letters and digits; longer ones are no code of ours.</summary>
    public const int MaxLength = 32;

    /// <summary>
    /// Tries the typed text as a gift code: grants and shows the reward and returns true, or tells the
    /// player why not and grants nothing. The debug access code switches on the debug panel for this
    /// run while looking like a wrong code.
    /// </summary>
    public static bool Redeem(string input)
    {
        var text = input.Trim();
        var access = Platform.Settings.DebugAccessCode;
        if (access.Length > 0 && string.Equals(text, access, StringComparison.Ordinal))
        {
            GamePrefs.SetLong(DebugKey, 1);
            GameModel.Instance.IsDebug = true;
            GameModel.Instance.Update = true;
            AlertView.Show(WrongCode);
            return false;
        }

        // The code becomes part of a save key: anything but letters and digits could break the key list.
        if (!IsWellFormed(text))
        {
            AlertView.Show(WrongCode);
            return false;
        }

        if (GamePrefs.GetLong(Key(text), 0) == 1)
        {
            AlertTips.Show(AlreadyTaken);
            return false;
        }

        if (!text.StartsWith(HaoPrefix, StringComparison.Ordinal))
        {
            return data_giftcode.Instance.cfgs.TryGetValue(text, out var cfg) ? Grant(text, cfg.awardList) : Refuse();
        }

        if (GamePrefs.GetLong(HaoKey, 0) == 1)
        {
            AlertView.Show(HaoTaken);
            return false;
        }

        var rule = HaoRule.FromSettings();
        if (rule == null || !long.TryParse(text.AsSpan(HaoPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            return Refuse();
        }

        if (!rule.IsValid(number, ServerTimerManager.Instance.Now(), GameModel.Instance.userId))
        {
            AlertView.Show(Expired);
            return false;
        }

        if (!data_giftcode.Instance.cfgs.TryGetValue(HaoPrefix, out var hao) || hao.awardList.Count == 0)
        {
            return Refuse();
        }

        GamePrefs.SetLong(HaoKey, 1);
        return Grant(text, hao.awardList);
    }

    public static bool IsWellFormed(string text) =>
        text.Length is > 0 and <= MaxLength && text.All(char.IsAsciiLetterOrDigit);

    private static string Key(string code) => "gift_" + code;

    private static bool Grant(string code, List<List<long>> awardList)
    {
        if (awardList.Count == 0)
        {
            return Refuse();
        }

        GamePrefs.SetLong(Key(code), 1);
        AwardView.Show(awardList, AwardView.DefaultTitle);
        return true;
    }

    private static bool Refuse()
    {
        AlertView.Show(WrongCode);
        return false;
    }
}
