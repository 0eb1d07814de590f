using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Engine;

/// <summary>
/// A top-bar figure re-set once a second and laid out for drawing: set to a new figure, the
/// allocated column is the new string alone (its lines are laid out again in place); set to the
/// figure it already shows, nothing.
/// </summary>
[MemoryDiagnoser]
public class ChangingLabelBenchmarks
{
    private Text label = null!;
    private long stones = 100_000;

    [GlobalSetup]
    public void Setup()
    {
        EngineResources.TextMeasurer = new HeadlessTextMeasurer();
        var scene = new Scene();
        label = scene.Root.AddChild(new Text("stoneTxt") { FontSize = 28f, Wrap = false });
        label.SizeDelta = new Vector2(160f, 40f);
    }

    [Benchmark(Baseline = true)]
    public int SameFigure()
    {
        label.SetValue(123_456, false);
        return label.Layout.Lines.Count;
    }

    [Benchmark]
    public int NewFigure()
    {
        label.SetValue(stones++ % 99_999, false);
        return label.Layout.Lines.Count;
    }
}
