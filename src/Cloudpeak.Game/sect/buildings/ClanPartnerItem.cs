using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// A hero's place in a building: the hero's head on a round ground in its star colour with its name
/// and what it adds a second, or an empty place with the add mark. The picker lists heroes with it too.
/// </summary>
public sealed class ClanPartnerItem : BaseItem, IWorkerSlot
{
    public const string TemplateName = "Panel/ClanPartnerItem";
    public static readonly Vector2 Size = new(150f, 196f);

    /// <summary>The hero shown, 0 for an empty place.</summary>
    public long partnerId;

    public required Button btn { get; init; }

    public required Image bg { get; init; }

    public required Image head { get; init; }

    public required Image addIcon { get; init; }

    public required Text nameTxt { get; init; }

    public required Text valueTxt { get; init; }

    /// <summary>Runs with this item when it is tapped.</summary>
    public Action<ClanPartnerItem>? clickCallback;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Node("ClanPartnerItem") { SizeDelta = Size };
        var btn = root.AddChild(new Button("btn") { Color = Color.Clear, PressedTint = new Color(0.85f, 0.85f, 0.85f, 1f) });
        btn.Stretch();
        var bg = btn.AddChild(new Image("bg") { SpriteName = "Textures/StoneUI/partnerBg2", RaycastTarget = false });
        bg.Place(new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(128f, 128f));
        bg.Pivot = new Vector2(0.5f, 1f);
        var head = bg.AddChild(new Image("head") { PreserveAspect = true, RaycastTarget = false });
        head.Stretch(10f, 10f, 10f, 10f);
        var add = bg.AddChild(new Image("addIcon") { SpriteName = "UI/add", PreserveAspect = true, RaycastTarget = false });
        add.Stretch(14f, 14f, 14f, 14f);
        var name = btn.AddChild(new Text("nameTxt") { FontSize = 24f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false, RichText = true });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(150f, 30f));
        name.Pivot = new Vector2(0.5f, 0f);
        var value = btn.AddChild(new Text("valueTxt") { FontSize = 22f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        value.Place(new Vector2(0.5f, 0f), new Vector2(0f, 2f), new Vector2(150f, 28f));
        value.Pivot = new Vector2(0.5f, 0f);

        root.AddBehaviour(new ClanPartnerItem { btn = btn, bg = bg, head = head, addIcon = add, nameTxt = name, valueTxt = value });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(() => clickCallback?.Invoke(this));

    /// <summary>Shows a hero and what it adds to <paramref name="kind"/>.</summary>
    public void SetData(long heroId, ClanType kind)
    {
        partnerId = heroId;
        var vo = PartnerVo.GetVo(heroId);
        var color = vo.starCfg?.color ?? 0;
        bg.SpriteName = "Textures/StoneUI/partnerBg" + UITool.GetPartnerBg(color);
        head.SpriteName = IconListMove.HeadSprite(heroId);
        head.SetActive(true);
        addIcon.SetActive(false);
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? string.Empty, color);
        valueTxt.Content = kind is ClanType.Stone or ClanType.Drug or ClanType.Ware ? ClanBuilding.HeroRate(kind, heroId) : string.Empty;
    }

    /// <summary>An empty place, waiting for a hero.</summary>
    public void SetEmpty()
    {
        partnerId = 0;
        bg.SpriteName = "Textures/StoneUI/partnerBg2";
        head.SetActive(false);
        addIcon.SetActive(true);
        nameTxt.Content = "空位";
        valueTxt.Content = string.Empty;
    }
}
