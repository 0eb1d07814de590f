namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeTask"/>.</summary>
public sealed class LikeTaskCfg
{
    public long taskId { get; init; }

    public long bgId { get; init; }

    public long modelId { get; init; }

    public string content1_title { get; init; } = string.Empty;

    public List<List<string>> content1 { get; init; } = new();

    public List<List<string>> content2 { get; init; } = new();

    [Refers(RefKind.LikeEvents)]
    public List<long> content2_next { get; init; } = new();

    public int result { get; init; }
}
