using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// A twelve-hour absence with all five buildings full. Each operation starts with the day's luck-box
/// counters at 0 and empty temporary bags, as on a player's first return of the day.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class OffLineBenchmarks
{
    private const long Away = 12 * 3600;

    private BenchSect sect = null!;

    [GlobalSetup]
    public void Setup()
    {
        sect = new BenchSect();
        Console.WriteLine(BenchSect.Describe(sect));
    }

    /// <summary>The three yields of the absence worked out in one pass: the payout's arithmetic alone.</summary>
    [Benchmark(Baseline = true)]
    public int YieldsInOnePass()
    {
        var earnings = OffLineEarnings.Compute(Away, ServerTimerManager.Instance.Now() - Away);
        return earnings.Stone + earnings.Drug + earnings.Ware;
    }

    /// <summary>The drop check after the absence: 72 periods caught up, every hero rolling once per period.</summary>
    [Benchmark]
    public long UpdateDropCatchingUp()
    {
        NewDayAway();
        ClanModel.Instance.UpdateDrop();
        return ClanModel.Instance.tempBag[ClanType.Stone].Count;
    }

    /// <summary>The whole return: payout, the periods of the absence, and the report opened and closed.</summary>
    [Benchmark]
    public void OpenOffLineExpView()
    {
        NewDayAway();
        GamePrefs.SetLong("LastLoginTime", ServerTimerManager.Instance.Now() - Away);
        sect.Start.OpenOffLineExpView();
        GUIManager.Instance.CloseView(OffLineExpView.ViewName);
    }

    // A real new day would add a day key per hero to the save's key list each operation, and the
    // benchmark would time the growth of that list; the day's counters are set back to 0 instead.
    private void NewDayAway()
    {
        foreach (var kind in ClanModel.typeList2)
        {
            foreach (var hero in ClanModel.Instance.partnerList[kind])
            {
                GamePrefs.SetLong(ServerTimerManager.Instance.GetDayStr("luckBox" + hero), 0);
            }

            ClanModel.Instance.tempBag[kind].Clear();
            // The running period began exactly twelve hours ago.
            ClanModel.Instance.AddMakeTime(kind, Away - ClanModel.Instance.GetMakeTime(kind));
        }
    }
}
