namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanDrug"/>.</summary>
public sealed class ClanDrugCfg : ClanOutputCfg
{
}
