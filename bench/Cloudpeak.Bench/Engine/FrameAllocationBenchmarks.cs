using BenchmarkDotNet.Attributes;
using Cloudpeak.Bench.Player;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Engine;

/// <summary>
/// One warm frame of the game's heaviest screens without a window: the engine's frame (frame
/// duties, behaviours, view refresh) and the draw walk that picks what the renderer submits. The
/// allocated column must read 0 B (or "-"); the baseline is the same frame with nothing open.
/// </summary>
[MemoryDiagnoser]
public class FrameAllocationBenchmarks
{
    private HeadlessHost host = null!;
    private readonly DrawWalk walk = new();
    private readonly NullTarget target = new();

    [Params("empty", BagView.ViewName, AwardView.ViewName)]
    public string Screen { get; set; } = "empty";

    [GlobalSetup]
    public void Setup()
    {
        BenchBag.Fresh(1000);
        host = new HeadlessHost();
        GUIManager.Instance.UIRoot = host.Root;
        host.Scene.FrameDuties = new StartManager { UIRoot = host.Root }.Update;
        if (Screen == BagView.ViewName)
        {
            GUIManager.Instance.OpenView(BagView.ViewName);
        }
        else if (Screen == AwardView.ViewName)
        {
            var list = BagView.GetTabGoods(0).Take(500).Select(id => (IReadOnlyList<long>)new[] { id, 1L }).ToList();
            GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName)!.SetData(list, AwardView.DefaultTitle, null);
        }

        // Warm: the first frames lay out text, fill the lists and settle the open views.
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }

        Console.WriteLine($"// {Screen}: the walk submits {walk.Submitted} images and texts and leaves out {walk.Culled}");
    }

    [Benchmark]
    public int Frame()
    {
        host.RunFrame();
        walk.Draw(host.Root, target);
        return walk.Submitted;
    }

    private sealed class NullTarget : IDrawTarget
    {
        public void DrawImage(Image image, float alpha)
        {
        }

        public void DrawText(Text text, float alpha)
        {
        }

        public void PushClip(Rect bounds)
        {
        }

        public void PopClip()
        {
        }
    }
}
