using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

/// <summary>The idle tick that pays the sect's yield every second, and the payout for time spent away.</summary>
public sealed partial class StartManager
{
    public const string MainUIName = "MainUI";

    /// <summary>
    /// Whether the main screen is up, so that time away can be paid: the main screen once it exists,
    /// and until then the entry into the game, which the boot screen stands in for.
    /// </summary>
    public bool IsMainScreenUp => Templates.Has("Panel/" + MainUIName) ? GUIManager.Instance.IsOpen(MainUIName) : timer != null;

    /// <summary>"{h}小时{m}分{s}秒" without leading zeros: 3725 gives 1小时2分5秒.</summary>
    public static string GetTimeStr(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}小时{seconds % 3600 / 60}分{seconds % 60}秒");

    /// <summary>
    /// Pays the time since the last running second, up to the cap, and tells the player what each
    /// building earned; then the sect completes the drop periods of the absence. Nothing is paid on
    /// a first run, for an absence shorter than the shortest paid one, or when the clock went back.
    /// </summary>
    public void OpenOffLineExpView()
    {
        var last = SafePrefs.ReadLong("LastLoginTime", 0);
        if (last <= 0)
        {
            return;
        }

        var clan = ClanModel.Instance;
        var away = ServerTimerManager.Instance.Now() - last;
        if (away < data_system.Instance.offLineStartTime || away < 0)
        {
            clan.OpenOffLine();
            return;
        }

        var earnings = OffLineEarnings.Compute(away, last);
        HangUpCounter.Add((long)earnings.Paid);
        var player = GameModel.Instance;
        player.Add_stone(earnings.Stone);
        player.Add_drug(earnings.Drug);
        player.Add_ware(earnings.Ware);

        // The report lists what the periods of the absence brought, so it is written after them.
        var before = OffLineReport.Snapshot(clan);
        clan.OpenOffLine();
        OffLineExpView.Show(OffLineReport.Build(earnings, before, clan));
    }

    // Both ways into the game start the tick once per run.
    private void StartIdleTimer()
    {
        timer ??= TimerManager.Instance.AddTimer(IdleTick, 1f, -1);
    }

    internal void IdleTick()
    {
        ServerTimerManager.Instance.Set_LastLoginTime();
        HangUpCounter.ReFreshHangUpTime();

        var player = GameModel.Instance;
        var clan = ClanModel.Instance;
        var isDouble = player.GetBuffRemainTime() > 0;
        player.Add_stone(IdleYield.ToWhole(clan.GetSecondStone(isDouble)));
        player.Add_drug(IdleYield.ToWhole(clan.GetSecondDrug(isDouble)));
        player.Add_ware(IdleYield.ToWhole(clan.GetSecondWare(isDouble)));
        clan.UpdateDrop();
        Heroes.LikeEvents.Refresh();
    }
}
