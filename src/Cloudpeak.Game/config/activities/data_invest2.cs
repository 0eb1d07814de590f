using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The second investment plan: one reward per sect level reached.</summary>
public sealed class data_invest2 : data_base<data_invest2>
{
    private readonly List<InvestCfg2> rows = new();

    public data_invest2()
    {
        intConfig(nameof(data_invest2));
    }

    public IReadOnlyList<InvestCfg2> list => rows;

    /// <summary>The sect level opening the plan, as the last row gives it.</summary>
    public int openLev { get; private set; }

    /// <summary>The price of the plan, as the last row gives it.</summary>
    public int needMoeny { get; private set; }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<InvestCfg2>(row);
        cfg.awardList = parseList2(cfg.award);
        openLev = cfg.openLev;
        needMoeny = cfg.needMoeny;
        rows.Add(cfg);
    }
}
