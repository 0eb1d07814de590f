using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Bench.Engine;

/// <summary>
/// The engine's share of a frame on a busy screen (20 open views of 50 nodes, a behaviour on each
/// view), and one tap routed through it. The baseline only walks the tree: what any frame costs.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private Scene scene = null!;
    private int visited;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene();
        for (var v = 0; v < 20; v++)
        {
            var view = scene.Root.AddChild(new Node($"View{v}") { SortingOrder = 10 * (v + 1) });
            view.Stretch();
            view.AddBehaviour<Counter>();
            for (var i = 0; i < 16; i++)
            {
                var item = view.AddChild(new Image($"item{i}"));
                item.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f * i), new Vector2(600f, 70f));
                item.AddChild(new Text("nameTxt") { Content = $"<color=#00FF00>物品{i}</color>" }).Stretch();
                item.AddChild(new Button("useBtn")).Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(120f, 60f));
            }
        }
    }

    [Benchmark(Baseline = true)]
    public int WalkTree()
    {
        visited = 0;
        Walk(scene.Root);
        return visited;
    }

    [Benchmark]
    public void RunFrame() => scene.RunFrame(1f / 60f);

    [Benchmark]
    public void TapThroughTwentyViews()
    {
        scene.Input.PointerDown(new Vector2(375f, 667f));
        scene.Input.PointerUp(new Vector2(375f, 667f));
    }

    private void Walk(Node node)
    {
        visited++;
        for (var i = 0; i < node.ChildCount; i++)
        {
            Walk(node.GetChild(i));
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Update(float deltaTime) => Frames++;
    }
}
