/*
 * Draws one pet or artifact of a collection grid and opens its detail screen when it is owned.
 * Build creates the parts and Awake hooks the button; SetData receives an id and a level, where
 * level 0 or less means not owned. Everything on the card follows from that pair, the goods table
 * and the bag count. The tap handler uses the stored id and level, so it acts on whatever SetData
 * showed last.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A pet or artifact of the collection: owned with its level, or a greyed "未拥有" card.</summary>
public sealed class PetCarItem : BaseItem
{
    public const string TemplateName = "Panel/PetCarItem";
    public static readonly Vector2 Size = new(150f, 200f);

    public long goodId;
    public long lev;

    public required Image frame { get; init; }

    public required Image icon { get; init; }

    public required Text lvTxt { get; init; }

    public required Text nameTxt { get; init; }

    public required Text lockTxt { get; init; }

    public required Image redPoint { get; init; }

    public required Button btn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        // The root is fully transparent but still carries the button; the images and texts built
        // here ignore raycasts so that taps land on it.
        var root = new Button("PetCarItem") { Color = Color.White.WithAlpha(0f) };
        root.SizeDelta = Size;
        var frame = root.AddChild(new Image("frame") { RaycastTarget = false });
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(130f, 130f));
        var icon = root.AddChild(new Image("icon") { RaycastTarget = false, PreserveAspect = true });
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(110f, 110f));
        var lv = root.AddChild(new Text("lvTxt") { FontSize = 20f, Alignment = TextAnchor.MiddleLeft, Color = ViewKit.Gold, OutlineColor = ViewKit.Ink, Wrap = false, RaycastTarget = false });
        lv.Place(new Vector2(0.5f, 1f), new Vector2(0f, -106f), new Vector2(116f, 26f));
        var name = root.AddChild(new Text("nameTxt") { FontSize = 22f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, Wrap = false, MinFontSize = 14f, RaycastTarget = false });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(146f, 30f));
        var locked = root.AddChild(new Text("lockTxt") { Content = "未拥有", FontSize = 20f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Mist, Wrap = false, RaycastTarget = false });
        locked.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(146f, 26f));
        root.AddBehaviour(new PetCarItem { frame = frame, icon = icon, lvTxt = lv, nameTxt = name, lockTxt = locked, redPoint = HeroKit.Dot(root), btn = root });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(clickBtnHandler);

    public void SetData(long id, long level)
    {
        goodId = id;
        lev = level;
        var cfg = data_goods.Instance.getCfg(id);
        // Without a goods row the card keeps its earlier pictures and texts, though goodId and lev
        // have already changed.
        if (cfg == null)
        {
            return;
        }

        var owned = level > 0;
        icon.SpriteName = "GoodIcon/" + cfg.icon;
        icon.Grey = !owned;
        // Frame sprites are capped at 8, so a colour of 10 uses "Textures/color8".
        frame.SpriteName = "Textures/color" + Math.Min(cfg.color, 8);
        frame.SetActive(owned);
        nameTxt.Content = UITool.GetGoodsName(cfg, true);
        lvTxt.SetActive(owned);
        lvTxt.Content = "Lv." + level;
        var held = GameModel.Instance.GetGoodsNumber(id);
        // The price of the next level is counted in copies of the item itself, taken from the pet
        // or the artifact table by the item's slot.
        var need = cfg.sit == PartnerEquip.PetSlot ? data_partnerPet.Instance.GetUpNumber(id, level) : data_partnerCar.Instance.GetUpNumber(id, level);
        var full = cfg.sit == PartnerEquip.PetSlot ? data_partnerPet.Instance.GetCfg(id, level + 1) == null : data_partnerCar.Instance.IsFull(id, level);
        // The order matters: an item that isn't owned is labelled so before its price is looked
        // at. An owned one with no next level or no price reads as full, and otherwise the text
        // compares copies held with copies needed, say 3 against 5.
        lockTxt.Content = !owned ? "未拥有" : full || need <= 0 ? "已满级" : UITool.ShowNeedNumber(held, need);
        // An owned item gets the dot when a level-up is affordable, one not owned as soon as the
        // bag holds a copy.
        redPoint.SetActive(owned ? PetCarView.CanLevelUp(cfg.sit, id, level) : held > 0);
    }

    public void clickBtnHandler()
    {
        if (lev <= 0)
        {
            return;
        }

        if (data_goods.Instance.getCfg(goodId)?.sit == PartnerEquip.PetSlot)
        {
            // A null hero marks a visit from the collection, which makes PetInfoView hide its
            // change and take-off buttons.
            PetInfoView.Open(null, goodId);
        }
        else
        {
            CarInfoView.Open(null, goodId);
        }
    }
}
