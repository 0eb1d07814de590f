using BenchmarkDotNet.Attributes;
using Cloudpeak.Bench.Sect;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Activities;

/// <summary>
/// The trading house of a top-level sect with all 48 heroes: two deals under way, three on offer
/// that nobody can take (so each add-button dot walks the whole roster). A refresh of the view
/// against the work it cannot avoid, the busy set and every idle slot's eligibility walk; and one
/// step of a running deal's countdown, with the clock a second on.
/// Goals: the refresh under 3× its baseline; no allocation per countdown step.
/// </summary>
[MemoryDiagnoser]
public class BusinessRefreshBenchmark
{
    private readonly HashSet<long> busy = new();
    private BenchSect sect = null!;
    private BusinessView view = null!;
    private BusinessItem running = null!;
    private int steps;

    [GlobalSetup]
    public void Setup()
    {
        sect = new BenchSect();
        var roster = PartnerModel.Instance.partnerList;
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            vo.SetId(BusinessView.GetRefreshId(sit));
            if (sit <= 2)
            {
                // Sent at once: an eight-hour deal counts down for the whole run.
                vo.SetPartnerId(roster[(int)sit - 1]);
            }
        }

        view = GUIManager.Instance.OpenView<BusinessView>(BusinessView.ViewName)!;
        sect.Host.RunFrames(2);
        running = view.Items[0];
        Console.WriteLine($"// {roster.Count} heroes; slots {string.Join(", ", BusinessVo.list.Values.Select(v => $"{v.sit}: deal {v.id} {v.State}"))}");
    }

    [Benchmark(Baseline = true)]
    public int BusySetAndEligibility()
    {
        BusinessDeals.FillBusy(busy);
        var open = 0;
        for (long sit = 1; sit <= BusinessVo.maxNumber; sit++)
        {
            var vo = BusinessVo.GetVo(sit);
            if (vo.partnerId <= 0 && vo.cfg != null && BusinessDeals.AnyoneCanTake(vo.cfg, busy))
            {
                open++;
            }
        }

        return open;
    }

    [Benchmark]
    public void Refresh() => view.Refresh();

    [Benchmark]
    public void CountdownStep()
    {
        // The clock walks the deal's first hour a second at a time and starts the hour over, so the
        // deal never finishes however many steps are timed.
        steps = (steps + 1) % 3600;
        sect.Clock.Advance(steps == 0 ? -3599d : 1d);
        running.Step();
    }
}
