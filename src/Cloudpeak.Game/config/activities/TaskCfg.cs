/*
 * Describes one story task: its texts, the node that follows, a possible fight and the rewards.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_task"/>.</summary>
public sealed class TaskCfg
{
    public long taskId { get; init; }

    public long bgId { get; init; }

    public long modelId { get; init; }

    public string content1_title { get; init; } = string.Empty;

    public IReadOnlyList<IReadOnlyList<string>> content1 { get; init; } = [];

    public IReadOnlyList<IReadOnlyList<string>> content2 { get; init; } = [];

    /// <summary>
    /// Points to the next story node, or to none where the story stops.
    /// </summary>
    [Refers(RefKind.StoryNodeOrNone)]
    public long content2_next { get; init; }

    /// <summary>
    /// Names a monster group, or none for a task without a fight.
    /// </summary>
    [Refers(RefKind.MonsterGroupOrNone)]
    public long fightId { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];
}
