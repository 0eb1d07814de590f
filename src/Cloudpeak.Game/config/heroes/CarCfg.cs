namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerCar"/>.</summary>
public sealed class CarCfg
{
    public long goodId { get; init; }

    public long star { get; init; }

    public long need_num { get; init; }

    public List<long> talent { get; init; } = new();

    public List<List<long>> atts { get; init; } = new();

    public List<List<long>> equip_atts { get; init; } = new();

    public long score { get; init; }
}
