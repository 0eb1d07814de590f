namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_task"/>.</summary>
public sealed class TaskCfg
{
    public long taskId { get; init; }

    public long bgId { get; init; }

    public long modelId { get; init; }

    public string content1_title { get; init; } = string.Empty;

    public List<List<string>> content1 { get; init; } = new();

    public List<List<string>> content2 { get; init; } = new();

    [Refers(RefKind.StoryNodeOrNone)]
    public long content2_next { get; init; }

    [Refers(RefKind.MonsterGroupOrNone)]
    public long fightId { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();
}
