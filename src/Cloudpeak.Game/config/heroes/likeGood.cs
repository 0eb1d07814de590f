namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeGood"/>.</summary>
public sealed class likeGood
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    public long exp { get; init; }
}
