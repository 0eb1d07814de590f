/*
 * Holds one affection story node, which data_likeTask finds by taskId.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeTask"/>.</summary>
public sealed class LikeTaskCfg
{
    public long taskId { get; init; }

    public long bgId { get; init; }

    public long modelId { get; init; }

    public string content1_title { get; init; } = string.Empty;

    public IReadOnlyList<IReadOnlyList<string>> content1 { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<string>> content2 { get; init; } = [];

    /// <summary>
    /// The numbers are ids of affection events; a node whose row leaves this out has an empty list,
    /// not null.
    /// </summary>
    [Refers(RefKind.LikeEvents)]
    public IReadOnlyList<long> content2_next { get; init; } = [];

    public int result { get; init; }
}
