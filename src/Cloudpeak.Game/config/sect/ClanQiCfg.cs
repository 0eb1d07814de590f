namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanQi"/>; its cost is in demon cores.</summary>
public sealed class ClanQiCfg : ClanCraftCfg
{
}
