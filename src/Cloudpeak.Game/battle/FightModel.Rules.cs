using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

public sealed partial class FightModel
{
    /// <summary>Base damage of one blow; the battle itself uses <see cref="FightRules"/> with its own random source.</summary>
    public double GetDelHp(AttsVo attacker, AttsVo defender) => FightRules.GetDelHp(attacker, defender);

    public bool TriggerDodge(AttsVo attacker, AttsVo defender) => FightRules.TriggerDodge(attacker, defender, Platform.Random);

    public bool TriggerCrit(AttsVo attacker, AttsVo defender) => FightRules.TriggerCrit(attacker, defender, Platform.Random);
}
