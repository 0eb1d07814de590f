using System.Text;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>The tip on a hero's screen: wear a piece from the picker, take off the worn one.</summary>
public sealed partial class GoodsTipsView
{
    public const string WearCaption = "穿戴";
    public const string TakeOffCaption = "卸下";
    public const string CollectedText = "全局属性\n{0}\n{1}\n装备属性\n{2}\n\n";

    // Pets and artifacts change hands in their own views; parts are worn from here.
    private void ShowWearButton(int location)
    {
        if (PartnerView.vo == null)
        {
            Platform.Log.LogError("物品提示没有英雄," + id);
            return;
        }

        if (location == 2 && cfg!.sit is 1 or 2)
        {
            return;
        }

        UseBtnTxt.Content = location == 2 ? WearCaption : TakeOffCaption;
        UseBtn.SetActive(true);
        if (location == 2)
        {
            DescTxt.Content = (DescTxt.Content + "\n\n" + CompareWithWorn(PartnerView.vo, cfg!)).Trim();
        }
    }

    /// <summary>An owned pet or artifact in the picker shows its level, talents and what its wearer gains.</summary>
    private void DescribeCollected(GoodsCfg row)
    {
        var roster = PartnerModel.Instance;
        if (row.sit == 1 && roster.petList.TryGetValue(row.id, out var petLev) && data_partnerPet.Instance.GetCfg(row.id, petLev) is { } pet)
        {
            NameTxt.Content += "  Lv." + petLev;
            var strength = data_partnerPetLev.Instance.GetCfg(roster.GetPetStrength(row.id));
            DescTxt.Content = string.Format(
                CollectedText,
                UITool.ShowAttsList(pet.atts, "\n"),
                PetInfoView.GetTalentDesc(pet.talent, PetInfoView.TalentColor),
                strength == null ? string.Empty : UITool.ShowAttsList(PetInfoView.GetStrengthAtts(strength, pet.proRate), "\n")).Trim();
        }
        else if (row.sit == 2 && roster.carList.TryGetValue(row.id, out var carLev) && data_partnerCar.Instance.GetCfg(row.id, carLev) is { } car)
        {
            NameTxt.Content += "  Lv." + carLev;
            DescTxt.Content = string.Format(
                CollectedText,
                UITool.ShowAttsList(car.atts, "\n"),
                PetInfoView.GetTalentDesc(car.talent, PetInfoView.TalentColor),
                UITool.ShowAttsList(car.equip_atts, "\n")).Trim();
        }
    }

    /// <summary>
    /// Carries out the button for the hero on the hero screen. Wearing needs a copy in the bag;
    /// taking off returns whatever the slot holds now, so an old tip cannot lose a piece.
    /// </summary>
    private void UseEquipment()
    {
        var vo = PartnerView.vo;
        if (vo == null || cfg == null)
        {
            return;
        }

        if (locationType == 3)
        {
            if (PartnerEquip.TakeOff(vo, cfg.sit) > 0)
            {
                Done(PartnerEquip.TakeOffDone);
            }

            return;
        }

        var refusal = PartnerEquip.Wear(vo, id);
        if (refusal != null)
        {
            AlertTips.Show(refusal);
            return;
        }

        Done(PartnerEquip.WearDone);
        GUIManager.Instance.CloseView(PartnerEquipView.ViewName);
    }

    private static void Done(string message)
    {
        SoundManager.Instance?.PlaySuccess();
        GameModel.Instance.Update = true;
        AlertTips.Show(message);
    }

    /// <summary>
    /// Each attribute of the piece against the one worn in its slot (green gains, red losses), then
    /// what the hero's combat power would become. Wearing the same piece again compares nothing.
    /// </summary>
    public static string CompareWithWorn(PartnerVo vo, GoodsCfg piece)
    {
        var wornId = vo.sitGood.GetValueOrDefault(piece.sit);
        if (wornId == piece.id)
        {
            return string.Empty;
        }

        var worn = wornId > 0 ? data_goods.Instance.getCfg(wornId) : null;
        var power = PowerChange(vo, piece);
        if (worn == null)
        {
            return power;
        }

        var change = new SortedDictionary<long, long>();
        foreach (var row in piece.atts.Where(r => r.Count >= 2))
        {
            change[row[0]] = change.GetValueOrDefault(row[0]) + row[1];
        }

        foreach (var row in worn.atts.Where(r => r.Count >= 2))
        {
            change[row[0]] = change.GetValueOrDefault(row[0]) - row[1];
        }

        var text = new StringBuilder("对比已穿戴");
        foreach (var (kind, delta) in change)
        {
            if (delta == 0)
            {
                continue;
            }

            var line = UITool.ShowAttsChange(kind, delta);
            if (line.Length > 0)
            {
                text.Append('\n').Append(line);
            }
        }

        if (power.Length > 0)
        {
            text.Append('\n').Append(power);
        }

        return text.ToString();
    }

    /// <summary>"战力：+1,234" in green or red: the hero's power wearing the piece against now; empty when equal.</summary>
    public static string PowerChange(PartnerVo vo, GoodsCfg piece)
    {
        var fight = FightModel.Instance;
        fight.GetFight(); // the global bundle as it stands now
        var now = FightModel.GetProFight(fight.GetPartnerAttsVo(vo));
        var wearing = FightModel.GetProFight(fight.GetPartnerAttsVo(vo, vo.OwnAttsWearing(piece.sit, piece.id)));
        var delta = Math.Round(wearing) - Math.Round(now);
        if (delta == 0)
        {
            return string.Empty;
        }

        var number = (delta < 0 ? "-" : "+") + UITool.ShowValue(Math.Abs(delta), false);
        return "战力：" + (delta < 0 ? UITool.RedStr(number) : UITool.GreenStr(number));
    }
}
