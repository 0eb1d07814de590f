namespace Cloudpeak.Game.Config;

/// <summary>The seven-day sign-in rewards by sect level range, in file order.</summary>
public sealed class data_sign : data_list<data_sign, SignCfg>
{
    public data_sign()
        : base(nameof(data_sign))
    {
    }

    /// <summary>
    /// The list whose level range holds lev. The sign-in view passes the sect level at which the
    /// current cycle began, so a cycle keeps its rewards while the sect grows.
    /// </summary>
    public List<SignCfg> GetList(long lev) => list.Where(row => LevRange.Contains(row.lev, lev)).ToList();
}
