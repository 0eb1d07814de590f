using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>One title of the role card: its plate, what it gives, what it takes and whether it is held.</summary>
public sealed class RoleTitleItem : BaseItem
{
    public const string TemplateName = "Panel/RoleTitleItem";
    public const string ActiveText = "<color=#00FF00>已激活</color>";
    public const string InactiveText = "未激活";
    public static readonly Vector2 Size = new(640f, 170f);

    public TitleCfg? cfg;

    public required Image Picture { get; init; }

    public required Text NameTxt { get; init; }

    public required Text DescTxt { get; init; }

    public required Text AttsTxt { get; init; }

    public required Text StateTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("RoleTitleItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, PressedTint = new Color(0.9f, 0.9f, 0.9f) };
        root.SizeDelta = Size;

        var picture = root.AddChild(new Image("picture") { RaycastTarget = false, PreserveAspect = true });
        picture.Place(new Vector2(0f, 0.5f), new Vector2(140f, 18f), new Vector2(240f, 80f));
        picture.Pivot = new Vector2(0.5f, 0.5f);
        var name = ViewKit.Label(root, "nameTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(240f, 36f), color: ViewKit.Gold);
        name.Place(new Vector2(0f, 0.5f), new Vector2(140f, -48f), new Vector2(240f, 36f));

        var desc = ViewKit.Label(root, "descTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(360f, 70f), TextAnchor.UpperLeft);
        desc.Place(new Vector2(0f, 1f), new Vector2(450f, -52f), new Vector2(360f, 76f));
        desc.MinFontSize = 18f;
        var atts = ViewKit.Label(root, "attsTxt", string.Empty, 22f, Vector2.Zero, new Vector2(360f, 60f), TextAnchor.UpperLeft, ViewKit.Jade);
        atts.Place(new Vector2(0f, 0f), new Vector2(450f, 46f), new Vector2(360f, 64f));
        atts.MinFontSize = 16f;
        var state = ViewKit.Label(root, "stateTxt", string.Empty, 22f, Vector2.Zero, new Vector2(110f, 32f), TextAnchor.UpperRight, ViewKit.Mist);
        state.Place(new Vector2(1f, 1f), new Vector2(-72f, -24f), new Vector2(120f, 32f));
        state.Wrap = false;

        root.AddBehaviour(new RoleTitleItem { Picture = picture, NameTxt = name, DescTxt = desc, AttsTxt = atts, StateTxt = state });
        return root;
    }

    protected override void Awake() => ((Button)Node).OnClick.AddListener(OnClick);

    public void SetData(TitleCfg title)
    {
        cfg = title;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        Picture.SpriteName = "Title/" + cfg.id.ToString(CultureInfo.InvariantCulture);
        NameTxt.Content = cfg.name;
        AttsTxt.Content = UITool.ShowAttsList(cfg.atts, "   ");
        var need = cfg.cond.Count >= 2 ? cfg.cond[1] : 0;
        var progress = cfg.cond.Count >= 2 ? Math.Min(TitlePanel.GetTimes((int)cfg.cond[0]), need) : 0;
        if (TitlePanel.IsActive(cfg.id))
        {
            DescTxt.Content = cfg.desc;
            StateTxt.Content = ActiveText;
        }
        else
        {
            DescTxt.Content = cfg.desc + string.Format(CultureInfo.InvariantCulture, "({0})", UITool.ShowNeedNumber(progress, need));
            StateTxt.Content = InactiveText;
        }
    }

    private void OnClick()
    {
        if (cfg != null && TitlePanel.IsActive(cfg.id))
        {
            SoundManager.Instance?.PlaySuccess();
        }
    }
}
