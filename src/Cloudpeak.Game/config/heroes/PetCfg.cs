namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPet"/>.</summary>
public sealed class PetCfg
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    public long star { get; init; }

    public long need_num { get; init; }

    public List<long> talent { get; init; } = new();

    public List<long> proRate { get; init; } = new();

    public long score { get; init; }
}
