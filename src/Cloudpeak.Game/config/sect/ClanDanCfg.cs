namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanDan"/>; alchemy also asks for a tower level.</summary>
public sealed class ClanDanCfg : ClanCraftCfg
{
    public long need_towerLev { get; init; }
}
