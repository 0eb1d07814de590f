/*
 * Shows one place in a workshop, either occupied or empty. WorkerSlots.Show calls SetData or
 * SetEmpty on each refresh, and the same item can switch between the two, so each method sets both
 * the head and the add icon. A tap goes through clickCallback to the owning panel, which reads
 * partnerId to decide what the tap means.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A workshop place: the hero's head and its five working lines, or an empty place to fill.</summary>
public sealed class ClanPartnerItem2 : BaseItem, IWorkerSlot
{
    public const string TemplateName = "Panel/ClanPartnerItem2";
    public static readonly Vector2 Size = new(320f, 190f);

    /// <summary>
    /// The hero shown, or 0 for an empty place; WorkerSlots.Tap relies on that 0 to open the picker
    /// instead of offering removal.
    /// </summary>
    public long partnerId;

    public Action<ClanPartnerItem2>? clickCallback;

    public required Button btn { get; init; }

    public required HeroHead head { get; init; }

    public required Image addIcon { get; init; }

    public required Text nameTxt { get; init; }

    public required Text linesTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        // The root is itself the button, so the whole tile takes the tap.
        var root = new Button("ClanPartnerItem2") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size, PressedTint = new Color(0.9f, 0.9f, 0.9f, 1f) };
        var head = HeroHead.Build(root, new Vector2(14f, 14f), 104f);
        // Sits on the head's background rather than on the head picture, so it can show while the
        // picture is hidden.
        var add = head.Bg.AddChild(new Image("addIcon") { SpriteName = "UI/add", PreserveAspect = true, RaycastTarget = false });
        add.Stretch(16f, 16f, 16f, 16f);
        var name = root.AddChild(new Text("nameTxt") { FontSize = 22f, MinFontSize = 14f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false, RichText = true });
        name.Place(new Vector2(0f, 0f), new Vector2(6f, 10f), new Vector2(120f, 36f));
        name.Pivot = new Vector2(0f, 0f);
        var lines = root.AddChild(new Text("linesTxt") { FontSize = 20f, MinFontSize = 14f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleLeft });
        // With the left pivot set below, the text spans 132 to 312 of the 320 width, clear of the
        // head.
        lines.Place(new Vector2(0f, 0.5f), new Vector2(132f, 0f), new Vector2(180f, 170f));
        lines.Pivot = new Vector2(0f, 0.5f);
        root.AddBehaviour(new ClanPartnerItem2 { btn = root, head = head, addIcon = add, nameTxt = name, linesTxt = lines });
        return root;
    }

    /// <summary>"体力：…\n天赋：…\n天资：…\n运气：…\n熟练度：…" of a hero for a workshop kind.</summary>
    public static string Lines(PartnerVo vo, ClanType kind) => string.Format(
        CultureInfo.InvariantCulture,
        "体力：{0}\n天赋：{1}\n天资：{2}\n运气：{3}\n熟练度：{4}",
        vo.GetEnergy(),
        vo.GetTalent(kind).ToString(CultureInfo.InvariantCulture),
        vo.starCfg?.quality ?? 0,
        vo.starCfg?.luck ?? 0,
        UITool.ShowValue(vo.proficiencyDic.GetValueOrDefault(kind), false));

    /// <summary>
    /// The callback is looked up at tap time, so it may be assigned after this listener is added.
    /// </summary>
    protected override void Awake() => btn.OnClick.AddListener(() => clickCallback?.Invoke(this));

    public void SetData(long heroId, ClanType kind)
    {
        partnerId = heroId;
        var vo = PartnerVo.GetVo(heroId);
        head.Set(vo);
        head.Head.SetActive(true);
        addIcon.SetActive(false);
        // A hero without a config row gets an empty name, and one without a star row gets colour
        // 0.
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? string.Empty, vo.starCfg?.color ?? 0);
        linesTxt.Content = Lines(vo, kind);
    }

    public void SetEmpty()
    {
        partnerId = 0;
        head.Bg.SpriteName = "Textures/StoneUI/partnerBg2";
        head.Head.SetActive(false);
        addIcon.SetActive(true);
        nameTxt.Content = "空位";
        linesTxt.Content = "点击安排英雄";
    }
}
