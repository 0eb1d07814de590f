namespace Cloudpeak.Game.Config;

/// <summary>The names and stories of the travel chapters, by step.</summary>
public sealed class data_travelDesc : data_keyed<data_travelDesc, TravelDescCfg>
{
    public data_travelDesc()
        : base(nameof(data_travelDesc), cfg => cfg.step)
    {
    }

    public TravelDescCfg? GetCfg(long step) => cfgs.GetValueOrDefault(step);
}
