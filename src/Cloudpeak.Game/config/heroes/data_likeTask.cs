/*
 * Keeps the affection story nodes so that one can be followed to the next by id.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Affection story nodes by id.</summary>
public sealed class data_likeTask : data_keyed<data_likeTask, LikeTaskCfg>
{
    public data_likeTask()
        : base(nameof(data_likeTask), cfg => cfg.taskId)
    {
    }

    /// <summary>
    /// Gives null for an unknown id, so callers must check before reading the node.
    /// </summary>
    public LikeTaskCfg? getCfg(long id) => cfgs.GetValueOrDefault(id);
}
