namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPetLev"/>.</summary>
public sealed class PetLevCfg
{
    public int lev { get; init; }

    public int type { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> item { get; init; } = new();

    [Refers(RefKind.Atts)]
    public List<List<long>> atts { get; init; } = new();

    public int need_lev { get; init; }
}
