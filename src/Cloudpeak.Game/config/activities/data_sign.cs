using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The seven-day sign-in rewards by sect level range, in file order.</summary>
public sealed class data_sign : data_base<data_sign>
{
    private readonly List<SignCfg> rows = new();

    public data_sign()
    {
        intConfig(nameof(data_sign));
    }

    public IReadOnlyList<SignCfg> list => rows;

    /// <summary>
    /// The rows whose level range holds lev. The sign-in view passes the sect level at which the
    /// current cycle began, so a cycle keeps its rewards while the sect grows.
    /// </summary>
    public List<SignCfg> GetList(long lev) => rows.Where(row => LevRange.Contains(row.lev, lev)).ToList();

    protected override void process(JsonElement row) => rows.Add(ParseRow<SignCfg>(row));
}
