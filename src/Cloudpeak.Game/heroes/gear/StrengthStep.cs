using System.Diagnostics.CodeAnalysis;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A strengthening step of a pet or an equipment slot: open once the tower reaches its gate, paid in materials.</summary>
internal static class StrengthStep
{
    /// <summary>The step exists and the tower has reached the level it asks for.</summary>
    public static bool IsOpen([NotNullWhen(true)] PetLevCfg? step) => step != null && ClanModel.Instance.Get_towerLev() >= step.need_lev;

    /// <summary>
    /// Takes the materials of an open <paramref name="step"/> from the bag. False when the step is not
    /// open, and false with a tip when the bag falls short.
    /// </summary>
    public static bool TryPay([NotNullWhen(true)] PetLevCfg? step)
    {
        if (!IsOpen(step))
        {
            return false;
        }

        if (!UITool.HasGoods(step.item))
        {
            AlertTips.Show(PartnerEquip.NotEnough);
            return false;
        }

        UITool.UseGoods(step.item);
        SoundManager.Instance?.PlaySuccess();
        return true;
    }
}
