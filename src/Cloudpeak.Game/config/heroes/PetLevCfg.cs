namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPetLev"/>.</summary>
public sealed class PetLevCfg
{
    public int lev { get; set; }

    public int type { get; set; }

    public List<List<long>> item { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();

    public int need_lev { get; set; }
}
