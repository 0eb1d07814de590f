namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_sign"/>.</summary>
public sealed class SignCfg
{
    public long day { get; set; }

    public List<long> lev { get; set; } = new();

    public List<long> item { get; set; } = new();
}
