namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerCar"/>.</summary>
public sealed class CarCfg
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    public long star { get; init; }

    public long need_num { get; init; }

    public List<long> talent { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> equip_atts { get; init; } = new();

    public long score { get; init; }
}
