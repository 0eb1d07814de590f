/*
 * Shows one treasure as a tappable cell whose look follows the saved level and the number of
 * copies in the bag. Build lays out the nodes and attaches the behaviour, Awake hooks up the tap,
 * and SetData stores a row and draws it. The cell keeps only the row: level and copies are read
 * afresh at each UpdateData and each tap, so UpdateData must run again after either changes for
 * the picture to follow.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One treasure of the treasure screen: its picture, name and level, or that it still waits to be activated.</summary>
public sealed class TreasureItem : BaseItem
{
    public const string TemplateName = "Panel/TreasureItem";
    public const string NotActiveText = "未激活";
    public static readonly Vector2 Size = new(200f, 260f);

    /// <summary>
    /// Null until SetData; until then UpdateData draws nothing and a tap does nothing.
    /// </summary>
    public TreasureCfg? cfg;

    public required Image Frame { get; init; }

    public required Image Icon { get; init; }

    public required Text NameTxt { get; init; }

    public required Text LvTxt { get; init; }

    public required Image NoActive { get; init; }

    public required Image RedPoint { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("TreasureItem") { Color = Color.Clear, PressedTint = new Color(0.85f, 0.85f, 0.85f) };
        root.SizeDelta = Size;

        var frame = root.AddChild(new Image("color") { RaycastTarget = false });
        frame.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(170f, 170f));
        frame.Pivot = new Vector2(0.5f, 0.5f);
        var icon = root.AddChild(new Image("icon") { RaycastTarget = false, PreserveAspect = true });
        // Shares the frame's centre and is 24 units smaller, which leaves 12 units of the frame
        // visible on each side.
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(146f, 146f));
        icon.Pivot = new Vector2(0.5f, 0.5f);

        var lv = ViewKit.Label(root, "lvTxt", string.Empty, 22f, Vector2.Zero, new Vector2(160f, 30f), TextAnchor.MiddleCenter, ViewKit.Gold);
        lv.Place(new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(160f, 30f));
        lv.OutlineColor = ViewKit.Ink;
        lv.OutlineWidth = 2f;
        var notActive = root.AddChild(new Image("noActive") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, RaycastTarget = false });
        notActive.Place(new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(120f, 36f));
        notActive.Pivot = new Vector2(0.5f, 0.5f);
        var label = ViewKit.Label(notActive, "Text", NotActiveText, 22f, Vector2.Zero, new Vector2(120f, 36f), color: ViewKit.Mist);
        label.Stretch();

        var name = ViewKit.Label(root, "nameTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(196f, 40f), color: ViewKit.Paper);
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(196f, 40f));
        name.MinFontSize = 18f;
        name.Wrap = false;

        var dot = root.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-12f, -10f), new Vector2(28f, 28f));
        dot.Pivot = new Vector2(1f, 1f);

        root.AddBehaviour(new TreasureItem { Frame = frame, Icon = icon, NameTxt = name, LvTxt = lv, NoActive = notActive, RedPoint = dot });
        return root;
    }

    /// <summary>
    /// The cast relies on the behaviour sitting on a Button, which Build makes the root.
    /// </summary>
    protected override void Awake() => ((Button)Node).OnClick.AddListener(OnClick);

    public void SetData(TreasureCfg row)
    {
        cfg = row;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        // The goods row may be missing; name and icon are then blanked, so a reused cell keeps
        // nothing of its former treasure.
        var goods = data_goods.Instance.getCfg(cfg.goodId);
        var level = TreasureView.GetLevel(cfg.goodId);
        var active = level > 0;
        NameTxt.Content = goods == null ? string.Empty : UITool.GetGoodsName(goods, true);
        Icon.SpriteName = goods == null ? string.Empty : "GoodIcon/" + goods.icon;
        Icon.Grey = !active;
        NoActive.SetActive(!active);
        Frame.SetActive(active);
        // Colours above 8 share the last frame, so 9 gives "Textures/color8"; a missing goods row
        // gives "Textures/color0".
        Frame.SpriteName = "Textures/color" + Math.Min(8, goods?.color ?? 0).ToString(CultureInfo.InvariantCulture);
        LvTxt.Content = active ? "Lv." + level.ToString(CultureInfo.InvariantCulture) : string.Empty;
        // Depends on held copies alone, so the dot can show on an inactive treasure as well as on
        // one that can be levelled further.
        RedPoint.SetActive(GameModel.Instance.GetGoodsNumber(cfg.goodId) > 0);
    }

    private void OnClick()
    {
        // A treasure at level 0 with no copy held ignores the tap. One held copy is enough to open
        // the details before activation, and an active treasure opens them even with none left.
        if (cfg == null || (TreasureView.GetLevel(cfg.goodId) < 1 && GameModel.Instance.GetGoodsNumber(cfg.goodId) < 1))
        {
            return;
        }

        TreauseTipsView.Open(cfg);
    }
}
