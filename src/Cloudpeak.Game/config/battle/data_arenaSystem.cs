using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The arena's settings: one row, the last of the file.</summary>
public sealed class data_arenaSystem : data_base<data_arenaSystem>
{
    public data_arenaSystem()
    {
        intConfig(nameof(data_arenaSystem));
    }

    public ArenaSystemCfg cfg { get; private set; } = new();

    /// <summary>The name of an arena type (counting from 1), or the empty text.</summary>
    public string GetTypeName(long type) => type >= 1 && type <= cfg.type.Count ? cfg.type[(int)(type - 1)] : string.Empty;

    protected override void process(JsonElement row) => cfg = ParseRow<ArenaSystemCfg>(row);
}
