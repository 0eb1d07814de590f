namespace Cloudpeak.Game.Config;

/// <summary>Monster groups (the enemy side of a battle) by id, parsed as first met.</summary>
public sealed class data_monList : data_base<data_monList>
{
    public data_monList()
    {
        rows = new LazyRows<MonListCfg>(this, intConfigString(nameof(data_monList)));
    }

    public LazyRows<MonListCfg> rows { get; }

    public MonListCfg? GetCfg(long id) => rows.Get(id);
}
