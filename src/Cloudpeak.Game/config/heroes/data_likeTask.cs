using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Affection story nodes by id.</summary>
public sealed class data_likeTask : data_base<data_likeTask>
{
    private readonly Dictionary<long, LikeTaskCfg> dic = new();

    public data_likeTask()
    {
        intConfig(nameof(data_likeTask));
    }

    public IReadOnlyDictionary<long, LikeTaskCfg> cfgs => dic;

    public LikeTaskCfg? getCfg(long id) => dic.GetValueOrDefault(id);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<LikeTaskCfg>(row);
        AddUnique(dic, cfg.taskId, cfg);
    }
}
