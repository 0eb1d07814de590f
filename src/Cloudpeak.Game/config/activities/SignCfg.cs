namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_sign"/>.</summary>
public sealed class SignCfg
{
    public long day { get; init; }

    public List<long> lev { get; init; } = new();

    [Refers(RefKind.GoodsCount)]
    public List<long> item { get; init; } = new();
}
