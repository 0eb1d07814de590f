using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The treasures: goods the player activates and then levels with further copies. Each level L
/// multiplies the treasure's values by 1 + 0.5 × (L − 1); the totals feed the heroes' attributes and
/// the sect work talents.
/// </summary>
public sealed partial class TreasureView
{
    public const string LevelKey = "trreasureLevel";
    public const string NotEnoughTip = "物品不足";
    public const string ActivatedTip = "激活成功";
    public const string UpgradedTip = "升级成功";

    private static readonly RunState<Dictionary<ClanType, float>> Talent = new(() => new());
    private static readonly RunState<AttsVo> Atts = new(() => new());

    /// <summary>Talent bonus per production kind, in 1/10000, kept by the treasures; empty while none is active.</summary>
    public static Dictionary<ClanType, float> talent => Talent.Value;

    /// <summary>The attributes of all activated treasures at their levels.</summary>
    public static AttsVo atts => Atts.Value;

    public static long GetLevel(long goodId) => GamePrefs.GetLong(LevelKeyOf(goodId), 0);

    /// <summary>0 below level 2, else (level − 1) × 0.5.</summary>
    public static float GetLevelAddRatio(long level) => level < 2 ? 0f : (level - 1) * 0.5f;

    public static void AddLevel(long goodId)
    {
        GamePrefs.SetLong(LevelKeyOf(goodId), GetLevel(goodId) + 1);
        RefreshTotals();
    }

    /// <summary>Rebuilds the totals from the saved levels (named apart from the view's own refresh).</summary>
    public static void RefreshTotals()
    {
        var bundle = new AttsVo();
        var sums = talent;
        sums.Clear();
        foreach (var kind in Enum.GetValues<ClanType>())
        {
            sums[kind] = 0f;
        }

        foreach (var cfg in data_treasure.Instance.list)
        {
            var level = GetLevel(cfg.goodId);
            if (level < 1)
            {
                continue;
            }

            var ratio = GetLevelAddRatio(level);
            bundle.AddProList(cfg.atts, ratio);
            if (cfg.talent.Count >= 2 && cfg.talent[0] is >= 1 and <= 5)
            {
                sums[(ClanType)cfg.talent[0]] += (1f + ratio) * cfg.talent[1];
            }
        }

        Atts.Current = bundle;
        FightModel.Instance.SetRoleAttsSource(RoleAttsSource.Treasures, TreasureRows);
    }

    /// <summary>True when any treasure goods is in the bag.</summary>
    [RedPoint(nameof(TreasureView))]
    public static bool GetRedPoint()
    {
        foreach (var cfg in data_treasure.Instance.list)
        {
            if (GameModel.Instance.GetGoodsNumber(cfg.goodId) > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a treasure of the category (1 to 3) is in the bag.</summary>
    public static bool GetRedPoint(long category) =>
        data_treasure.Instance.list.Any(cfg => cfg.id == category && GameModel.Instance.GetGoodsNumber(cfg.goodId) > 0);

    /// <summary>
    /// Uses one held copy: activates the treasure or raises its level, and says which. With none
    /// held nothing changes and the answer is <see cref="NotEnoughTip"/>.
    /// </summary>
    public static string Use(TreasureCfg cfg)
    {
        var model = GameModel.Instance;
        if (model.GetGoodsNumber(cfg.goodId) < 1)
        {
            return NotEnoughTip;
        }

        model.AddGoodsToBag(cfg.goodId, -1);
        AddLevel(cfg.goodId);
        FightModel.Instance.Update = true;
        model.Update = true;
        if (GetLevel(cfg.goodId) != 1)
        {
            return UpgradedTip;
        }

        if (cfg.id is >= 1 and <= 3)
        {
            TitlePanel.AddTimes((int)TitleType.treasure1 + (int)(cfg.id - 1), 1);
        }

        return ActivatedTip;
    }

    /// <summary>
    /// A treasure's talent line and attribute list at ratio r, one per line: "挖矿天赋：+10%" and so on.
    /// </summary>
    public static string Describe(TreasureCfg cfg, float ratio)
    {
        var bundle = new AttsVo();
        bundle.AddProList(cfg.atts, ratio);
        var talentLine = TalentLine(cfg, ratio);
        return (talentLine + "\n" + UITool.ShowAttsList(bundle.proList, "\n")).Trim();
    }

    /// <summary>The talent line of a treasure at ratio r; empty for none or an unknown kind.</summary>
    public static string TalentLine(TreasureCfg cfg, float ratio)
    {
        if (cfg.talent.Count < 2 || cfg.talent[0] is < 1 or > 5)
        {
            return string.Empty;
        }

        var value = (1f + ratio) * cfg.talent[1] / 100f;
        return string.Format(CultureInfo.InvariantCulture, TalentFormats[cfg.talent[0] - 1], UITool.ShowValue(value, true));
    }

    private static readonly string[] TalentFormats =
    [
        "挖矿天赋：<color=#00FF00>+{0}%</color>",
        "种田天赋：<color=#00FF00>+{0}%</color>",
        "历练天赋：<color=#00FF00>+{0}%</color>",
        "炼丹天赋：<color=#00FF00>+{0}%</color>",
        "炼器天赋：<color=#00FF00>+{0}%</color>",
    ];

    private static IEnumerable<IReadOnlyList<IReadOnlyList<long>>> TreasureRows()
    {
        yield return atts.proList;
    }

    private static string LevelKeyOf(long goodId) => LevelKey + goodId.ToString(CultureInfo.InvariantCulture);
}
