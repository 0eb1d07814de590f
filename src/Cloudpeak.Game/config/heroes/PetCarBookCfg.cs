namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPetBook"/>.</summary>
public sealed class PetCarBookCfg
{
    public int lev { get; set; }

    public long score { get; set; }

    public List<List<long>> award { get; set; } = new();
}
