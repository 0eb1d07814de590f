using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Heroes;

/// <summary>
/// A swipe on the hero screen to the next hero, with the frame that draws it, against opening the
/// screen afresh for that hero. The swipe keeps the screen and rebuilds only what the hero changes;
/// the goal is under half.
/// </summary>
[MemoryDiagnoser]
public class PartnerSwipeBenchmark
{
    private HeadlessHost host = null!;
    private PartnerView view = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        var roster = BenchRoster.Fill();
        host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;
        MainUIPartnerPanel.voList.AddRange(MainUIPartnerPanel.GetList(0));
        view = PartnerView.Open(PartnerVo.GetVo(roster.partnerList[0]))!;
        host.RunFrame();
        Console.WriteLine($"// {MainUIPartnerPanel.voList.Count} heroes to swipe through");
    }

    [Benchmark(Baseline = true)]
    public int OpenAfresh()
    {
        GUIManager.Instance.CloseView(PartnerView.ViewName);
        var list = MainUIPartnerPanel.voList;
        next = (next + 1) % list.Count;
        view = PartnerView.Open(PartnerVo.GetVo(list[next]))!;
        host.RunFrame();
        return next;
    }

    [Benchmark]
    public int Swipe()
    {
        view.Swipe(1);
        host.RunFrame();
        return next;
    }
}
