using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Activities;

/// <summary>
/// The market list's refresh, which runs on every update flag while the market is open, against
/// setting its rows from strings made beforehand. Goal: under 2×, and no node made after the first refresh.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StockListBenchmark
{
    private StockPanel1 panel = null!;
    private StockItem1[] rows = null!;
    private string[] names = null!;
    private string[] prices = null!;
    private string[] changes = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchActivities.Fresh();
        var host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;
        var view = GUIManager.Instance.OpenView<StockView>(StockView.ViewName)!;
        host.RunFrame();
        panel = view.Panel1;
        var made = panel.RowCount;
        var nodes = view.Node.Descendants<Node>().Count();
        rows = panel.List.View.Content.Descendants<Node>().Select(n => n.GetBehaviour<StockItem1>()).OfType<StockItem1>().ToArray();
        names = rows.Select(r => r.NameTxt.Content).ToArray();
        prices = rows.Select(r => r.PriceTxt.Content).ToArray();
        changes = rows.Select(r => r.ChangeTxt.Content).ToArray();
        for (var i = 0; i < 1000; i++)
        {
            panel.UpdateData();
        }

        Console.WriteLine($"// StockPanel1: {made} rows and {nodes} nodes after the first refresh, {panel.RowCount} rows and {view.Node.Descendants<Node>().Count()} nodes after 1000 more");
    }

    [Benchmark(Baseline = true)]
    public int RowsFromReadyStrings()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            row.NameTxt.Content = names[i];
            row.PriceTxt.Content = prices[i];
            row.ChangeTxt.Content = changes[i];
            row.UpIcon.SetActive(true);
            row.DownIcon.SetActive(false);
        }

        return rows.Length;
    }

    /// <summary>The refresh of every update flag between two price changes.</summary>
    [Benchmark]
    public int Refresh()
    {
        panel.UpdateData();
        return panel.RowCount;
    }

    /// <summary>The refresh at a price change: every row in view filled again.</summary>
    [Benchmark]
    public int RefillEveryRow()
    {
        panel.Refill();
        return panel.RowCount;
    }
}
