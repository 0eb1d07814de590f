namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanStone"/>.</summary>
public sealed class ClanStoneCfg : ClanOutputCfg
{
}
