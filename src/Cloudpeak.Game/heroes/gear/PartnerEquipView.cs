/*
 * Lists the owned pets or artifacts that a hero can switch to in one slot. Open passes the hero
 * and slot to SetData, which sets the title and refreshes. UpdateData rebuilds the wearer map and
 * the id list together, then hands Fill to the list adapter to bind rows by index. The choice
 * itself is made in PartnerEquipItem, which wears the goods and closes this view by name.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The picker of a hero's pet or artifact slot: every owned one but the hero's own, with who wears it.</summary>
public sealed class PartnerEquipView : BaseView
{
    public const string ViewName = "PartnerEquipView";

    public PartnerVo? vo;
    public long sit;

    /// <summary>The goods listed, in display order.</summary>
    public readonly List<long> goodsIds = new();

    /// <summary>
    /// Rebuilt on each update, so that Fill can look a wearer up by goods id instead of walking the
    /// roster for every row.
    /// </summary>
    private Dictionary<long, PartnerVo> wearers = new();

    public required Text titleTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button closeBtn { get; init; }

    public static PartnerEquipView? Open(PartnerVo hero, long slot)
    {
        var view = GUIManager.Instance.OpenView<PartnerEquipView>(ViewName);
        view?.SetData(hero, slot);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1000f));
        var title = ViewKit.Title(bg, string.Empty, 440f);
        var close = ViewKit.CloseButton(bg);
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 70f);
        var rows = ScrollListAdapter.Build(frame, "list", PartnerEquipItem.TemplateName, PartnerEquipItem.Size, 1, new Vector2(0f, 12f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", "暂无可装备的物品", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        root.AddBehaviour(new PartnerEquipView { titleTxt = title, list = rows, emptyTxt = empty, closeBtn = close });
        return root;
    }

    protected override void Awake() => closeBtn.OnClick.AddListener(CloseHandler);

    public void SetData(PartnerVo hero, long slot)
    {
        vo = hero;
        sit = slot;
        titleTxt.Content = slot == PartnerEquip.PetSlot ? "可装备的宠物列表" : "可装备的法宝列表";
        Refresh();
    }

    public override void UpdateData()
    {
        // SetData stores the hero before it refreshes, so this stops only an update that comes
        // earlier.
        if (vo == null)
        {
            return;
        }

        wearers = PartnerEquip.GetWearerMap();
        var roster = PartnerModel.Instance;
        var owned = sit == PartnerEquip.PetSlot ? roster.petList.Keys : roster.carList.Keys;
        var own = vo.sitGood.GetValueOrDefault(sit);
        goodsIds.Clear();
        // With 7, 8 and 9 owned and 8 worn by this hero, the list holds 7 and 9. Goods worn by
        // other heroes stay in, since Wear moves them over.
        goodsIds.AddRange(owned.Where(id => id != own));
        // Must come after the refill, because Fill uses its index directly on goodsIds.
        list.SetData(Fill, goodsIds.Count);
        emptyTxt.SetActive(goodsIds.Count == 0);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        var id = goodsIds[index];
        // The hero cannot be null here, as UpdateData checks it before passing Fill on. Goods
        // missing from the map give a null wearer, which the row shows as not worn.
        element.GetBehaviour<PartnerEquipItem>()!.SetData(vo!, id, wearers.GetValueOrDefault(id));
    }
}
