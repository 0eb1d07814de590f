namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPet"/>.</summary>
public sealed class PetCfg
{
    public long goodId { get; set; }

    public List<List<long>> atts { get; set; } = new();

    public long star { get; set; }

    public long need_num { get; set; }

    public List<long> talent { get; set; } = new();

    public List<long> proRate { get; set; } = new();

    public long score { get; set; }
}
