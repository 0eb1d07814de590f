using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Battle;

/// <summary>What a battle needs of one lineup hero: its seat, type row, star colour, battle bundle and skills.</summary>
public sealed record FightHero(long partnerId, int seat, PartnerCfg cfg, long starColor, AttsVo atts, long skill1, long skill2);
