namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travelDesc"/>.</summary>
public sealed class TravelDescCfg
{
    public long step { get; set; }

    public string name { get; set; } = string.Empty;

    public string desc { get; set; } = string.Empty;
}
