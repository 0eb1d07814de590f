using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The first investment plan: one reward per day of the plan.</summary>
public sealed class data_invest1 : data_base<data_invest1>
{
    private readonly List<InvestCfg1> rows = new();

    public data_invest1()
    {
        intConfig(nameof(data_invest1));
    }

    public IReadOnlyList<InvestCfg1> list => rows;

    /// <summary>The sect level opening the plan, as the last row gives it.</summary>
    public int openLev { get; private set; }

    /// <summary>The price of the plan, as the last row gives it.</summary>
    public int needMoeny { get; private set; }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<InvestCfg1>(row);
        cfg.awardList = parseList2(cfg.award);
        openLev = cfg.openLev;
        needMoeny = cfg.needMoeny;
        rows.Add(cfg);
    }
}
