using BenchmarkDotNet.Attributes;
using Cloudpeak.Art;

namespace Cloudpeak.Bench.Art;

/// <summary>
/// Drawing a whole family from nothing, as its contact sheet does: every goods kind at ten tiers,
/// the ten quality frames with both sheens, twenty portraits, and three figures with all their
/// part sprites. Compares one generator pass against another.
/// </summary>
[MemoryDiagnoser]
public class ArtFamilyBenchmarks
{
    private static readonly string[] Kinds =
    [
        "money", "stone", "drug", "ware", "card", "chip", "hero", "material", "ore", "pill", "helmet", "robe",
        "weapon", "trousers", "pet", "artifact", "gift", "choice", "ticket", "treasure", "speed", "book", "misc",
    ];

    private static readonly string[] Icons = Kinds.SelectMany(k => Enumerable.Range(1, 10).Select(n => $"GoodIcon/{k}_{n}")).ToArray();

    private static readonly string[] Frames =
    [
        .. Enumerable.Range(0, 10).Select(c => $"Textures/color{c}"),
        .. ArtNames.SheenFrames(1),
        .. ArtNames.SheenFrames(2),
    ];

    private static readonly string[] Portraits =
    [
        .. Enumerable.Range(1, 10).Select(m => $"Pic/{m}"),
        .. Enumerable.Range(201, 5).Select(m => $"Pic/{m}"),
        .. Enumerable.Range(2000, 5).Select(m => $"Pic/{m}"),
    ];

    private readonly ArtProvider art = new(null);

    [Benchmark(Baseline = true)]
    public int GoodsIcons() => DrawAll(Icons);

    [Benchmark]
    public int QualityFrames() => DrawAll(Frames);

    [Benchmark]
    public int PortraitsFamily() => DrawAll(Portraits);

    [Benchmark]
    public int Figures()
    {
        var pixels = 0;
        foreach (var model in new[] { "001", "014", "203" })
        {
            var rig = new ArtProvider(null).GetFigure($"Model/{model}/act_SkeletonData");
            pixels += DrawAll(rig.Parts.Select(p => p.Sprite));
        }

        return pixels;
    }

    private int DrawAll(IEnumerable<string> names)
    {
        var pixels = 0;
        foreach (var name in names)
        {
            pixels += art.DrawFresh(name).Width;
        }

        return pixels;
    }
}
