using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The face of a hero or monster tile, shared by the lineup and the battle: a frame in the quality
/// colour, the portrait, the element and school marks and the name.
/// </summary>
public sealed class FightFace
{
    public const string ElementSprite = "Textures/PartnerUI/partnerType";
    public const string SchoolSprite = "Textures/PartnerUI/fetterIcon";

    private readonly string framePrefix;

    private FightFace(string framePrefix, Image frame, Image pic, Image typeIcon, Image fetterIcon, Text nameTxt)
    {
        this.framePrefix = framePrefix;
        this.frame = frame;
        this.pic = pic;
        this.typeIcon = typeIcon;
        this.fetterIcon = fetterIcon;
        this.nameTxt = nameTxt;
    }

    public Image frame { get; }

    public Image pic { get; }

    /// <summary>The element mark (金 木 水 火 土).</summary>
    public Image typeIcon { get; }

    /// <summary>The school mark.</summary>
    public Image fetterIcon { get; }

    public Text nameTxt { get; }

    /// <summary>Builds a face filling <paramref name="parent"/>; the frame sprite is <paramref name="framePrefix"/> and the frame number.</summary>
    public static FightFace Build(Node parent, string framePrefix, bool withPortrait = true)
    {
        var frame = parent.AddChild(new Image("panelBg") { Type = ImageType.Sliced, RaycastTarget = false });
        frame.Stretch();
        var pic = frame.AddChild(new Image("pic") { PreserveAspect = true, RaycastTarget = false });
        pic.Stretch(10f, 34f, 10f, 10f);
        pic.SetActive(withPortrait);
        var typeIcon = frame.AddChild(new Image("typeIcon") { RaycastTarget = false });
        typeIcon.Place(new Vector2(0f, 1f), new Vector2(4f, -4f), new Vector2(34f, 34f));
        var fetterIcon = frame.AddChild(new Image("fetterIcon") { RaycastTarget = false });
        fetterIcon.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(34f, 34f));
        var name = frame.AddChild(new Text("nameTxt")
        {
            FontSize = 20f,
            MinFontSize = 14f,
            Alignment = TextAnchor.MiddleCenter,
            Wrap = false,
            Color = ViewKit.Paper,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 2f,
        });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(130f, 28f));
        return new FightFace(framePrefix, frame, pic, typeIcon, fetterIcon, name);
    }

    /// <summary>Shows a hero type (a hero's own row or a monster's type) in the quality colour.</summary>
    public void Show(PartnerCfg cfg, long color)
    {
        frame.SpriteName = framePrefix + UITool.GetPartnerBg(color);
        pic.Sprite = UITool.LoadPic(cfg.model);
        typeIcon.SpriteName = ElementSprite + cfg.fetterId;
        fetterIcon.SpriteName = SchoolSprite + cfg.type;
        nameTxt.Content = cfg.name;
        nameTxt.Color = NameColor(color);
    }

    private static Color NameColor(long color) => Color.FromHex(UITool.colorStr[(int)Math.Clamp(color, 0, UITool.colorStr.Count - 1)]);
}
