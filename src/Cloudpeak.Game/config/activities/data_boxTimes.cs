namespace Cloudpeak.Game.Config;

/// <summary>How many draws of each box type count toward its guaranteed prize.</summary>
public sealed class data_boxTimes : data_keyed<data_boxTimes, BoxTimesCfg>
{
    public data_boxTimes()
        : base(nameof(data_boxTimes), cfg => cfg.type)
    {
    }
}
