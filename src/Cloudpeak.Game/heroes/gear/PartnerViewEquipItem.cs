/*
 * Shows one gear slot of a hero and sends a tap to the screen that handles that slot. Build
 * assembles the node tree and passes its parts to the card, and Awake hooks the button. SetData
 * stores hero, slot and item and repaints the whole card from them. clickHandler reads the same
 * stored values, so a tap follows the latest SetData, and before the first one it does nothing
 * because vo is still null.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>One of a hero's six slot cards: the worn item, its level or strengthening, and where a tap leads.</summary>
public sealed class PartnerViewEquipItem : BaseItem
{
    public const string TemplateName = "Panel/PartnerViewEquipItem";
    public static readonly Vector2 Size = new(150f, 190f);

    public PartnerVo? vo;
    public long sit;
    public long goodId;
    /// <summary>
    /// Written only by the last branch of SetData, so it says nothing about a worn pet or artifact.
    /// </summary>
    public long lev;

    public required GoodsItem GoodsItem { get; init; }

    public required Text lvTxt { get; init; }

    public required Text proTxt { get; init; }

    public required Image redPoint { get; init; }

    public required Button btn { get; init; }

    /// <summary>The mark an empty slot shows in place of an item.</summary>
    public required Image addIcon { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("PartnerViewEquipItem") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, Color = ViewKit.Lacquer };
        root.SizeDelta = Size;
        var slotName = root.AddChild(new Text("proTxt") { FontSize = 22f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Mist, Wrap = false, RaycastTarget = false });
        slotName.Place(new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(140f, 30f));
        var add = root.AddChild(new Image("addIcon") { SpriteName = "UI/add", Color = ViewKit.Mist.WithAlpha(0.5f), RaycastTarget = false });
        add.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(64f, 64f));
        // The item tile is a button itself. Its raycast is turned off so that a tap on the icon
        // reaches the card's own button and clickHandler.
        var tile = HeroKit.Goods(root, "GoodsItem", new Vector2(0.5f, 1f), new Vector2(0f, -12f));
        ((Button)tile.Node).RaycastTarget = false;
        var lv = root.AddChild(new Text("lvTxt") { FontSize = 22f, Alignment = TextAnchor.MiddleRight, Color = ViewKit.Gold, OutlineColor = ViewKit.Ink, Wrap = false, RaycastTarget = false });
        lv.Place(new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(130f, 26f));
        var card = new PartnerViewEquipItem { GoodsItem = tile, lvTxt = lv, proTxt = slotName, redPoint = HeroKit.Dot(root), btn = root, addIcon = add };
        root.AddBehaviour(card);
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(clickHandler);

    public void SetData(PartnerVo hero, long slot, long good)
    {
        vo = hero;
        sit = slot;
        goodId = good;
        proTxt.Content = slot switch { 1 => "宠物", 2 => "法宝", _ => UITool.GetEquipSitName(slot) };
        GoodsItem.SetIsPop(good > 0);
        addIcon.SetActive(good <= 0);
        if (good > 0)
        {
            GoodsItem.SetData(good, 0, -1);
        }

        var roster = PartnerModel.Instance;
        // Both special branches need an item, because their levels are looked up by item id. An
        // empty pet or artifact slot falls through to the last branch.
        if (slot == PartnerEquip.CarSlot && good > 0)
        {
            lvTxt.Content = "Lv." + roster.GetCarLev(good);
        }
        else if (slot == PartnerEquip.PetSlot && good > 0)
        {
            lvTxt.Content = "+" + roster.GetPetStrength(good);
            GoodsItem.SetLevTxt("Lv." + roster.GetPetLev(good));
        }
        else
        {
            // Only slots above 10 have a level of their own, and a slot missing from sitLev counts
            // as 0. Slot 12 at level 3 shows "+3"; slot 12 at level 0 shows nothing.
            lev = slot > 10 ? hero.sitLev.GetValueOrDefault(slot) : 0;
            lvTxt.Content = lev > 0 ? "+" + lev : string.Empty;
        }

        // Each repaint clears the dot, so a dot turned on before SetData is lost.
        redPoint.SetActive(false);
    }

    public void clickHandler()
    {
        if (vo == null)
        {
            return;
        }

        if (sit == PartnerEquip.CarSlot && goodId > 0)
        {
            CarInfoView.Open(vo, goodId);
        }
        else if (sit == PartnerEquip.PetSlot && goodId > 0)
        {
            PetInfoView.Open(vo, goodId);
        }
        else if (sit > 10)
        {
            // These slots open by slot number alone; the hero is not passed on.
            PartnerEquipView2.Open(sit);
        }
        else
        {
            PartnerEquipView.Open(vo, sit);
        }
    }
}
