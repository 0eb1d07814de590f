using BenchmarkDotNet.Attributes;
using Cloudpeak.Art;
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Bench.Art;

/// <summary>Drawing one resource of each family from nothing (no memory or disk cache).</summary>
[MemoryDiagnoser]
public class ArtGenerationBenchmarks
{
    private readonly ArtProvider art = new(null);

    [Benchmark(Baseline = true)]
    public Sprite Icon() => art.DrawFresh("GoodIcon/weapon_7");

    [Benchmark]
    public Sprite Portrait() => art.DrawFresh("Pic/14");

    /// <summary>A rig and every sprite of its parts, as the first showing of a hero costs.</summary>
    [Benchmark]
    public int FigureRig()
    {
        var rig = new ArtProvider(null).GetFigure("Model/014/act_SkeletonData");
        var pixels = 0;
        foreach (var part in rig.Parts)
        {
            pixels += art.DrawFresh(part.Sprite).Width;
        }

        return pixels;
    }

    [Benchmark]
    public Sprite Background() => art.DrawFresh("TaskBg/3");
}
