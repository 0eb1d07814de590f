namespace Cloudpeak.Game.Config;

/// <summary>Goods that speed up a building's work, in file order.</summary>
public sealed class data_goodSpeed : data_list<data_goodSpeed, GoodSpeedCfg>
{
    public data_goodSpeed()
        : base(nameof(data_goodSpeed))
    {
    }
}
