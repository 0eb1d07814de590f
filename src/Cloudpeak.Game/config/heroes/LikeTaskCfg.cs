namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeTask"/>.</summary>
public sealed class LikeTaskCfg
{
    public long taskId { get; set; }

    public long bgId { get; set; }

    public long modelId { get; set; }

    public string content1_title { get; set; } = string.Empty;

    public List<List<string>> content1 { get; set; } = new();

    public List<List<string>> content2 { get; set; } = new();

    public List<long> content2_next { get; set; } = new();

    public int result { get; set; }
}
