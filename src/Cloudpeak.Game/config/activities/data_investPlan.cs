using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>An investment plan: its steps in file order; the price and opening level are those of the last row.</summary>
public abstract class data_investPlan<T, TRow> : data_base<T>
    where T : data_investPlan<T, TRow>, new()
    where TRow : InvestPlanCfg, new()
{
    private readonly List<TRow> rows = new();

    protected data_investPlan(string resource)
    {
        intConfig(resource);
    }

    public IReadOnlyList<TRow> list => rows;

    /// <summary>The sect level opening the plan, as the last row gives it.</summary>
    public int openLev { get; private set; }

    /// <summary>The price of the plan, as the last row gives it.</summary>
    public int needMoeny { get; private set; }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<TRow>(row);
        openLev = cfg.openLev;
        needMoeny = cfg.needMoeny;
        rows.Add(cfg);
    }
}
