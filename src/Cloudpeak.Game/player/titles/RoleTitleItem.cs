/*
 * Draws one title as a clickable row, with its plate on the left and its state, condition and
 * bonus on the right. Build creates the nodes, SetData stores the config row, and UpdateData
 * rewrites the texts from TitlePanel's saved flags and counters. UpdateData can be called again
 * whenever those change, as it keeps no progress of its own.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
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

    public required Text DescTxt { get; init; }

    public required Text AttsTxt { get; init; }

    public required Text StateTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        // The root must be a Button, because Awake casts Node to one to hook up the click.
        var root = new Button("RoleTitleItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, PressedTint = new Color(0.9f, 0.9f, 0.9f) };
        root.SizeDelta = Size;

        // The plate on the left (it carries the title's name); state, condition and bonus beside it.
        root.ChildLayout = new HorizontalLayout { Padding = new Padding(24f, 24f, 12f, 12f), Spacing = 24f, Alignment = TextAnchor.MiddleLeft };
        var picture = root.AddChild(new Image("picture") { RaycastTarget = false, PreserveAspect = true });
        picture.SizeDelta = new Vector2(240f, 80f);

        var column = root.AddChild(new Node("column"));
        column.SizeDelta = new Vector2(330f, 146f);
        column.ChildLayout = new VerticalLayout { Spacing = 4f, Alignment = TextAnchor.UpperLeft };
        var state = ViewKit.Label(column, "stateTxt", string.Empty, 22f, Vector2.Zero, new Vector2(330f, 30f), TextAnchor.MiddleRight, ViewKit.Mist);
        state.Wrap = false;
        var desc = ViewKit.Label(column, "descTxt", string.Empty, ViewKit.SmallSize - 2f, Vector2.Zero, new Vector2(330f, 64f), TextAnchor.UpperLeft);
        desc.MinFontSize = 16f;
        var atts = ViewKit.Label(column, "attsTxt", string.Empty, 22f, Vector2.Zero, new Vector2(330f, 44f), TextAnchor.UpperLeft, ViewKit.Jade);
        atts.MinFontSize = 14f;

        root.AddBehaviour(new RoleTitleItem { Picture = picture, DescTxt = desc, AttsTxt = atts, StateTxt = state });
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
        // No row has been given yet, so a refresh before SetData changes nothing.
        if (cfg == null)
        {
            return;
        }

        Picture.SpriteName = "Title/" + cfg.id.ToString(CultureInfo.InvariantCulture);
        AttsTxt.Content = UITool.ShowAttsList(cfg.atts, "   ");
        // cond[0] is the counter type and cond[1] the threshold; a shorter cond gives 0 of 0.
        // Progress is capped, so a counter of 130 against a threshold of 100 shows as 100.
        var need = cfg.cond.Count >= 2 ? cfg.cond[1] : 0;
        var progress = cfg.cond.Count >= 2 ? Math.Min(TitlePanel.GetTimes((int)cfg.cond[0]), need) : 0;
        // The saved flag decides, not the progress. A title stays held if its counter later drops,
        // and one at full progress still shows as inactive while its prerequisite is missing.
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
        // A click on a title not yet held does nothing.
        if (cfg != null && TitlePanel.IsActive(cfg.id))
        {
            SoundManager.Instance?.PlaySuccess();
        }
    }
}
