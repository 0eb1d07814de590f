/*
 * Hands the table's text to LazyRows, which yields monsters by id on demand; a miss is logged and
 * comes back as null.
 */
namespace Cloudpeak.Game.Config;

/// <summary>Every monster by id, parsed as first met.</summary>
public sealed class data_mon : data_base<data_mon>
{
    public data_mon()
    {
        rows = new LazyRows<MonCfg>(this, intConfigString(nameof(data_mon)));
    }

    public LazyRows<MonCfg> rows { get; }

    public MonCfg? GetCfg(long id)
    {
        var row = rows.Get(id);
        if (row == null)
        {
            LogError("找不到怪物id：" + id);
        }

        return row;
    }
}
