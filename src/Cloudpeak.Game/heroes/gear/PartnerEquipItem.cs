/*
 * Draws one row of the pet and artifact picker and equips its goods when the button is pressed.
 * PartnerEquipView.Fill calls SetData with the hero being equipped, the goods id and the current
 * wearer, and SetData composes the tile and text from them. A press hands the stored hero and id
 * to PartnerEquip.Wear, and an accepted change closes the picker.
 */
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A picker row: a pet or artifact, who wears it now ("(上阵中)" for a lineup hero), its talents and the equip button.</summary>
public sealed class PartnerEquipItem : BaseItem
{
    public const string TemplateName = "Panel/PartnerEquipItem";
    public static readonly Vector2 Size = new(640f, 170f);

    /// <summary>
    /// The hero who will receive the goods; the one wearing them now is in equipVo.
    /// </summary>
    public PartnerVo? vo;
    public long goodId;
    public GoodsCfg? cfg;
    public PartnerVo? equipVo;

    public required GoodsItem good { get; init; }

    public required Text nameText { get; init; }

    public required Button useBtn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("PartnerEquipItem") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, Color = ViewKit.Lacquer };
        root.SizeDelta = Size;
        var tile = HeroKit.Goods(root, "good", new Vector2(0f, 0.5f), new Vector2(20f, 0f));
        var name = HeroKit.Block(root, "nameText", new Vector2(0f, 0.5f), new Vector2(160f, 0f), new Vector2(300f, 150f), 22f);
        var use = ViewKit.JadeButton(root, "useBtn", "穿戴", Vector2.Zero);
        use.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 72f));
        root.AddBehaviour(new PartnerEquipItem { good = tile, nameText = name, useBtn = use });
        return root;
    }

    protected override void Awake() => useBtn.OnClick.AddListener(useBtnHandler);

    public void SetData(PartnerVo hero, long id, PartnerVo? wearer)
    {
        vo = hero;
        goodId = id;
        equipVo = wearer;
        cfg = data_goods.Instance.getCfg(id);
        if (cfg == null)
        {
            return;
        }

        var roster = PartnerModel.Instance;
        // Goods outside the pet slot are treated as artifacts. This choice decides where the
        // level, the strength and the talent row are read from.
        var isPet = cfg.sit == PartnerEquip.PetSlot;
        var level = isPet ? roster.GetPetLev(id) : roster.GetCarLev(id);
        good.SetData(cfg, 0, 0);
        good.SetLevTxt("Lv." + level);

        var text = new StringBuilder(UITool.GetGoodsName(cfg, true));
        // Only pets have a strength here; the 0 given to artifacts leaves the suffix out.
        var strength = isPet ? roster.GetPetStrength(id) : 0;
        if (strength > 0)
        {
            text.Append(" 强化+").Append(strength);
        }

        if (wearer != null)
        {
            text.Append("\n穿戴英雄：").Append(wearer.cfg?.name).Append(wearer.sit > 0 ? "(上阵中)" : string.Empty);
        }
        else
        {
            text.Append("\n未穿戴");
        }

        var talent = isPet ? data_partnerPet.Instance.GetCfg(id, level)?.talent : data_partnerCar.Instance.GetCfg(id, level)?.talent;
        // A missing row for this level counts as no talents. Trim removes the line break left at
        // the end if the talent text comes back empty.
        text.Append('\n').Append(PetInfoView.GetTalentDesc(talent ?? [], PetInfoView.TalentColor));
        nameText.Content = text.ToString().Trim();
    }

    /// <summary>Puts the pet or artifact on the hero; the hero who wore it loses it.</summary>
    public void useBtnHandler()
    {
        if (vo == null)
        {
            return;
        }

        // Wear returns the refusal text, or null on success. A refusal leaves the picker open so
        // that another row can be tried.
        var refusal = PartnerEquip.Wear(vo, goodId);
        if (refusal != null)
        {
            AlertTips.Show(refusal);
            return;
        }

        AlertTips.Show(PartnerEquip.WearDone);
        GUIManager.Instance.CloseView(PartnerEquipView.ViewName);
    }
}
