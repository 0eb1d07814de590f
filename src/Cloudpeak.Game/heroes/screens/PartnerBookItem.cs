/*
 * Shows one hero of the book as a tile that is itself the button, and turns a tap into a claim or
 * into opening the hero's screen. Build makes the nodes, Awake connects the tap and SetData binds
 * a hero and draws its state from the roster. clickHandler takes only the stored cfg from that
 * binding and asks the roster again, so a tile drawn earlier does not decide what a tap may claim.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>A hero of the book: its claimed stars, a cover until the first claim, a dot while steps wait.</summary>
public sealed class PartnerBookItem : BaseItem
{
    public const string TemplateName = "Panel/PartnerBookItem";
    public static readonly Vector2 Size = new(150f, 214f);

    /// <summary>
    /// Null until SetData binds a hero; a tap before then does nothing.
    /// </summary>
    public PartnerCfg? cfg;

    public required Image frame { get; init; }

    public required Image pic { get; init; }

    public required Image typeIcon { get; init; }

    public required Text nameTxt { get; init; }

    public required StarList stars { get; init; }

    public required Image cover { get; init; }

    public required Image redPoint { get; init; }

    public required Button btn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        // Fully transparent, since the button only has to catch taps over the whole tile; the
        // images and the name on top let them through with RaycastTarget off.
        var root = new Button("PartnerBookItem") { Color = Color.White.WithAlpha(0f) };
        root.SizeDelta = Size;
        var frame = root.AddChild(new Image("frame") { RaycastTarget = false });
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(140f, 150f));
        var pic = root.AddChild(new Image("pic") { RaycastTarget = false, PreserveAspect = true });
        pic.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(128f, 138f));
        var element = root.AddChild(new Image("typeIcon") { RaycastTarget = false });
        element.Place(new Vector2(0f, 1f), new Vector2(8f, -8f), new Vector2(34f, 34f));
        // Added after the frame, portrait and element icon so that it is drawn over them, with the
        // frame's exact position and size; the name and stars sit below it and stay readable.
        var cover = root.AddChild(new Image("cover") { SpriteName = "UI/cover", Color = ViewKit.Ink.WithAlpha(0.6f), RaycastTarget = false });
        cover.Place(new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(140f, 150f));
        var name = root.AddChild(new Text("nameTxt") { FontSize = 22f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, Wrap = false, MinFontSize = 14f, RaycastTarget = false });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(146f, 30f));
        var stars = StarList.Build(root, "stars", 10, 13f, 1f);
        stars.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), stars.Node.SizeDelta);
        root.AddBehaviour(new PartnerBookItem { frame = frame, pic = pic, typeIcon = element, nameTxt = name, stars = stars, cover = cover, redPoint = HeroKit.Dot(root), btn = root });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(clickHandler);

    public void SetData(PartnerCfg hero)
    {
        cfg = hero;
        var roster = PartnerModel.Instance;
        var vo = PartnerVo.GetVo(hero.id);
        // A hero without an entry counts as 0 claimed, which shows the cover.
        var claimed = roster.partnerBookStarList.GetValueOrDefault(hero.id);
        // A hero without a star row uses color0, and colours above 8 share color8.
        frame.SpriteName = "Textures/color" + Math.Min(vo.starCfg?.color ?? 0, 8);
        pic.Sprite = UITool.LoadParnterPic(hero.id);
        pic.Grey = !roster.IsPartnerActive(hero.id);
        typeIcon.SpriteName = "Textures/PartnerUI/partnerType" + hero.fetterId;
        nameTxt.Content = hero.name;
        stars.SetStar(claimed);
        cover.SetActive(claimed <= 0);
        redPoint.SetActive(roster.GetBookRedPoint(hero.id));
    }

    /// <summary>
    /// Claims the hero's next star step, one per tap, while the hero's star rank is above the steps
    /// claimed (read again at the tap); a hero with every step claimed opens its screen instead.
    /// </summary>
    public void clickHandler()
    {
        var roster = PartnerModel.Instance;
        // Unowned heroes appear in the book but cannot be claimed or opened from it.
        if (cfg == null || !roster.IsPartnerActive(cfg.id))
        {
            return;
        }

        if (!roster.GetBookRedPoint(cfg.id))
        {
            PartnerView.Open(PartnerVo.GetVo(cfg.id));
            return;
        }

        // Kept so that the tip can show the gain as a difference: going from 40 to 45 shows +5.
        var before = roster.partnerBookScore;
        roster.AddPartnerBookStar(cfg.id);
        AlertTips.Show("图鉴积分 +" + (roster.partnerBookScore - before));
        SoundManager.Instance?.PlaySuccess();
    }
}
