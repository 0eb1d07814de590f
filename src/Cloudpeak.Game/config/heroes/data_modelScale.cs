using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>How much larger or smaller than usual each hero model is drawn (percent in the table).</summary>
public sealed class data_modelScale : data_base<data_modelScale>
{
    private readonly Dictionary<long, float> scales = new();

    public data_modelScale()
    {
        intConfig(nameof(data_modelScale));
    }

    public IReadOnlyDictionary<long, float> scaleDic => scales;

    public float GetScale(long id) => scales.TryGetValue(id, out var scale) ? scale : 1f;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ModelScaleCfg>(row);
        AddUnique(scales, cfg.id, cfg.scale / 100f);
    }
}
