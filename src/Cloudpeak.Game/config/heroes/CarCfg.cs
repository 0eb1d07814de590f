namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerCar"/>.</summary>
public sealed class CarCfg
{
    public long goodId { get; set; }

    public long star { get; set; }

    public long need_num { get; set; }

    public List<long> talent { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();

    public List<List<long>> equip_atts { get; set; } = new();

    public long score { get; set; }
}
