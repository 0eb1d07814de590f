namespace Cloudpeak.Game.Config;

/// <summary>Titles in file order.</summary>
public sealed class data_title : data_list<data_title, TitleCfg>
{
    public data_title()
        : base(nameof(data_title))
    {
    }
}
