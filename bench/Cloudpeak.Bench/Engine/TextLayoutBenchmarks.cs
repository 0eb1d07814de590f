using BenchmarkDotNet.Attributes;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Bench.Engine;

/// <summary>
/// Parsing and wrapping a long rich-text description, against measuring it as one plain line; and
/// the login screen's clock line, laid out anew each second, whose allocated column is all the
/// login screen allocates.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmarks
{
    private const string Description =
        "血量：<color=#00FF00>12.35万</color>\n攻击：<color=#00FF00>3.2万</color>\n防御加成：<color=#00FF00>15%</color>\n" +
        "宗门达到<color=#00FF00>5</color>开启，独立游戏开发不易，感谢您的支持！每日可领取一次奖励，Lv.10 之后开放更多玩法。";

    private readonly HeadlessTextMeasurer measurer = new();
    private string plain = string.Empty;

    [GlobalSetup]
    public void Setup() => plain = RichText.Strip(Description);

    [Benchmark(Baseline = true)]
    public float MeasurePlainLine() => measurer.MeasureWidth(plain, 28f);

    [Benchmark]
    public int ClockLine() => TextLayout.Build(RichText.Parse("2026年12月23日 星期三 18:29:55"), 32f, null, 1f, measurer).Lines.Count;

    [Benchmark]
    public int ParseAndWrap() => TextLayout.Build(RichText.Parse(Description), 28f, 400f, 1f, measurer).Lines.Count;
}
