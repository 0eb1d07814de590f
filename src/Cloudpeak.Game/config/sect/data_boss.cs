namespace Cloudpeak.Game.Config;

/// <summary>The demon-realm bosses, in file order.</summary>
public sealed class data_boss : data_list<data_boss, BossCfg>
{
    public data_boss()
        : base(nameof(data_boss))
    {
    }
}
