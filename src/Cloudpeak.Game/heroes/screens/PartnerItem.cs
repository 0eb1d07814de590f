/*
 * Builds a clickable hero card and fills it from a hero's record. Build lays out the node tree and
 * attaches the behaviour, Awake wires the click, and SetData draws the hero with a given id. Of
 * the hero only the id is kept, so calling SetData again turns the card over to another hero, and
 * a click looks the record up afresh before it opens PartnerView.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A hero card of the hero panel: portrait in its star colour's frame, name, stars, element, lineup mark and dot.</summary>
public sealed class PartnerItem : BaseItem
{
    public const string TemplateName = "Panel/PartnerItem";
    public static readonly Vector2 Size = new(164f, 236f);

    public long id;

    /// <summary>
    /// The same node as btn: Build passes the root button for both, so the frame sprite set through
    /// bg is drawn on the node that takes the click.
    /// </summary>
    public required Image bg { get; init; }

    public required Image pic { get; init; }

    public required Text nameTxt { get; init; }

    public required StarList stars { get; init; }

    public required Image typeIcon { get; init; }

    public required Image fetterIcon { get; init; }

    public required Image equipMark { get; init; }

    public required Image redPoint { get; init; }

    public required Button btn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("PartnerItem") { Type = ImageType.Sliced };
        root.SizeDelta = Size;
        // Images and texts added directly in this method have RaycastTarget off, so that a tap on
        // them reaches the root button.
        var pic = root.AddChild(new Image("pic") { RaycastTarget = false, PreserveAspect = true });
        pic.Place(new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(144f, 150f));
        var name = root.AddChild(new Text("nameTxt") { FontSize = 24f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, OutlineColor = ViewKit.Ink, Wrap = false, MinFontSize = 16f, RaycastTarget = false });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(156f, 32f));
        var stars = StarList.Build(root, "stars", 10, 14f, 1f);
        stars.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 12f), stars.Node.SizeDelta);
        var element = root.AddChild(new Image("typeIcon") { RaycastTarget = false });
        element.Place(new Vector2(0f, 1f), new Vector2(6f, -6f), new Vector2(38f, 38f));
        var school = root.AddChild(new Image("fetterIcon") { RaycastTarget = false });
        // Same corner as the element icon but 42 units lower; with icons 38 high that leaves 4
        // units between the two.
        school.Place(new Vector2(0f, 1f), new Vector2(6f, -48f), new Vector2(38f, 38f));
        var mark = root.AddChild(new Image("equipMark") { SpriteName = "UI/lineup_mark", RaycastTarget = false });
        mark.Place(new Vector2(1f, 0f), new Vector2(-6f, 76f), new Vector2(44f, 44f));
        root.AddBehaviour(new PartnerItem
        {
            bg = root,
            pic = pic,
            nameTxt = name,
            stars = stars,
            typeIcon = element,
            fetterIcon = school,
            equipMark = mark,
            redPoint = HeroKit.Dot(root),
            btn = root,
        });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(clickHandler);

    public void SetData(long partnerId)
    {
        id = partnerId;
        var vo = PartnerVo.GetVo(partnerId);
        // A hero without a star row is drawn in colour 0; without a cfg row the name is empty and
        // both icons fall back to number 1.
        var color = vo.starCfg?.color ?? 0;
        bg.SpriteName = "Textures/PartnerUI/partnerBg" + UITool.GetPartnerBg(color);
        pic.Sprite = UITool.LoadParnterPic(partnerId);
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? string.Empty, color);
        stars.SetStar(vo.star);
        // The names cross over: typeIcon shows the element, held in fetterId, and fetterIcon shows
        // the school, held in type. A fetterId of 3 loads partnerType3. PartnerView pairs them the
        // same way.
        typeIcon.SpriteName = "Textures/PartnerUI/partnerType" + (vo.cfg?.fetterId ?? 1);
        fetterIcon.SpriteName = "Textures/PartnerUI/fetterIcon" + (vo.cfg?.type ?? 1);
        equipMark.SetActive(vo.sit > 0);
        redPoint.SetActive(vo.GetRedPoint());
    }

    public void clickHandler() => PartnerView.Open(PartnerVo.GetVo(id));
}
