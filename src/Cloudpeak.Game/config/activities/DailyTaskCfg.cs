/*
 * Describes one daily task with its reward, condition and level columns.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_dailyTask"/>.</summary>
public sealed class DailyTaskCfg
{
    public long id { get; init; }

    /// <summary>
    /// Names another daily task by id, or none, as the reference kind allows.
    /// </summary>
    [Refers(RefKind.DailyTaskOrNone)]
    public long pre_id { get; init; }

    public string desc { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    public IReadOnlyList<long> cond { get; init; } = [];

    public IReadOnlyList<long> lev { get; init; } = [];
}
