using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The demon realm rises by battle rather than by goods: each next level names a battle, open once
/// the sect has reached the level it needs. A win raises the realm one level, and every five levels
/// refines the demon cores held tenfold; a loss leaves it as it is.
/// </summary>
public static class WareChallenge
{
    public const string LostAlert = "挑战失败";
    public const string ConditionVerb = "可挑战";

    /// <summary>The line beside the battle button: "已满级", the sect level still needed, or empty when the battle is open.</summary>
    public static string Condition() => ClanBuilding.UpgradeCondition(ClanType.Ware, ConditionVerb);

    /// <summary>Whether there is a next level and the sect has reached the level it needs.</summary>
    public static bool IsOpen() =>
        ClanBuilding.Next(ClanType.Ware) is { } next && GameModel.Instance.clanLev >= next.need_lev;

    /// <summary>Starts the battle of the next level; does nothing while it is not open.</summary>
    public static bool Start()
    {
        if (!IsOpen())
        {
            return false;
        }

        var next = ClanBuilding.Next(ClanType.Ware)!;
        FightModel.Instance.EnterFight(next.fightId, result => Finish(next.lev, result));
        return true;
    }

    /// <summary>The battle's outcome for level <paramref name="lev"/>: 1 is a win, anything else a loss.</summary>
    public static void Finish(long lev, int result)
    {
        if (result != 1)
        {
            AlertView.Show(LostAlert);
            return;
        }

        var model = GameModel.Instance;
        var refined = ClanBuilding.IsRefiningLevel(lev);
        if (refined)
        {
            model.Set_ware(ClanBuilding.RefinedAmount(model.ware));
        }

        AlertView.Show(string.Format(
            CultureInfo.InvariantCulture,
            refined ? "挑战成功，妖域升至Lv.{0},多余的低阶妖丹自动转成高阶妖丹" : "挑战成功，妖域升至Lv.{0}",
            lev));
        ClanModel.Instance.Set_wareLev(lev);
        model.Update = true;
    }
}
