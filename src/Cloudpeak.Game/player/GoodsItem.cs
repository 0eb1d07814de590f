using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The icon tile of every list of goods: quality frame, icon, count, level tag and a dot. Where it
/// sits (<see cref="locationType"/>) decides what a tap does.
/// </summary>
public sealed class GoodsItem : BaseItem
{
    public const string TemplateName = "Panel/GoodsItem";
    public static readonly Vector2 Size = new(120f, 120f);

    public long id;
    public long num;
    public GoodsCfg? cfg;

    /// <summary>Negative: not clickable; 1: in the bag; 2: among a hero's equipment; 0 or other: elsewhere.</summary>
    public int locationType = -1;

    /// <summary>When set, a tap calls this instead of opening the goods tip.</summary>
    public Action<GoodsItem>? clickCallback;

    public required Image Frame { get; init; }

    public required ColorEffectAnimation ColorEffect { get; init; }

    public required Image Icon { get; init; }

    public required Text NumTxt { get; init; }

    public required Image LvItem { get; init; }

    public required Text LvTxt { get; init; }

    public required Image RedPoint2 { get; init; }

    public required StarList Stars { get; init; }

    public required Image CarIcon { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("GoodsItem") { Color = Color.Clear, PressedTint = new Color(0.85f, 0.85f, 0.85f) };
        root.SizeDelta = Size;

        var frame = root.AddChild(new Image("color") { RaycastTarget = false });
        frame.Stretch();
        var effect = ColorEffectAnimation.Build(frame);

        var icon = root.AddChild(new Image("icon") { RaycastTarget = false, PreserveAspect = true });
        icon.Stretch(12f, 12f, 12f, 12f);

        var stars = StarList.Build(root, "starList", 5, 18f, 1f);
        stars.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 30f), stars.Node.SizeDelta);

        var num = root.AddChild(new Text("numTxt")
        {
            FontSize = 24f,
            // Cost tiles show "held/needed", which can outgrow the tile: the digits shrink rather than spill.
            MinFontSize = 14f,
            Alignment = TextAnchor.LowerRight,
            Color = ViewKit.Paper,
            // An ink rim keeps the digits readable over pale icons.
            OutlineColor = ViewKit.Ink.WithAlpha(0.85f),
            OutlineWidth = 2f,
            Wrap = false,
            RaycastTarget = false,
        });

        // Above the quality frame's rim, so tails of digits such as 9 do not sink into it.
        num.Stretch(6f, 14f, 14f, 50f);

        var lv = root.AddChild(new Image("lvItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, RaycastTarget = false });
        lv.Place(new Vector2(0f, 1f), new Vector2(4f, -4f), new Vector2(70f, 30f));
        lv.Pivot = new Vector2(0f, 1f);
        var lvText = lv.AddChild(new Text("lvTxt") { FontSize = 20f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Gold, Wrap = false, RaycastTarget = false });
        lvText.Stretch();

        // Hero chips carry a small cinnabar seal so they read apart from the hero's own goods.
        var chip = root.AddChild(new Image("carIcon") { Color = ViewKit.Cinnabar, RaycastTarget = false });
        chip.Place(new Vector2(0f, 0f), new Vector2(8f, 8f), new Vector2(34f, 34f));
        var chipTxt = chip.AddChild(new Text("Text") { Content = "碎", FontSize = 24f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, Wrap = false, RaycastTarget = false });
        chipTxt.Stretch();

        var dot = root.AddChild(new Image("redPoint2") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(26f, 26f));
        dot.Pivot = new Vector2(1f, 1f);

        root.AddBehaviour(new GoodsItem
        {
            Frame = frame,
            ColorEffect = effect,
            Icon = icon,
            NumTxt = num,
            LvItem = lv,
            LvTxt = lvText,
            RedPoint2 = dot,
            Stars = stars,
            CarIcon = chip,
        });
        return root;
    }

    protected override void Awake()
    {
        ((Button)Node).OnClick.AddListener(OnClick);
        Clear();
    }

    /// <summary>Shows goods id with count (a count below 1 shows none) for the given place.</summary>
    public void SetData(long goodId, long count, int location)
    {
        var row = data_goods.Instance.getCfg(goodId);
        if (row == null)
        {
            id = goodId;
            num = count;
            locationType = location;
            cfg = null;
            return;
        }

        SetData(row, count, location);
    }

    /// <summary>The same for a goods row already in hand.</summary>
    public void SetData(GoodsCfg row, long count, int location)
    {
        id = row.id;
        num = count;
        locationType = location;
        cfg = row;
        var goodId = row.id;

        Icon.SpriteName = "GoodIcon/" + cfg.icon;
        Icon.Rotation = 0f;
        Stars.SetStar(cfg.star);
        CarIcon.SetActive(data_partnerGood.Instance.IsChipGood(goodId));

        if (cfg.color > 7)
        {
            Frame.SpriteName = "Textures/color8";
            ColorEffect.Node.SetActive(true);
            ColorEffect.SetIndex(cfg.color);
        }
        else
        {
            Frame.SpriteName = "Textures/color" + cfg.color;
            ColorEffect.Node.SetActive(false);
        }

        SetNumTxt(count < 1 ? string.Empty : UITool.ShowValue(count, true));
        SetLevTxt(LevelTag(cfg, location));

        RedPoint2.SetActive(location == 1 && RedPointModel.IsActionable(goodId));
    }

    public void SetNumTxt(string text) => NumTxt.Content = text;

    /// <summary>Shows the level tag with text, or hides it for none.</summary>
    public void SetLevTxt(string? text)
    {
        LvItem.SetActive(text != null);
        LvTxt.Content = text ?? string.Empty;
    }

    private static string? LevelTag(GoodsCfg cfg, int location)
    {
        if (location == 2 && (cfg.sit == 1 || cfg.sit == 2))
        {
            var roster = GameModel.Instance.Roster;
            var lev = cfg.sit == 1 ? roster.GetPetLev(cfg.id) : roster.GetCarLev(cfg.id);
            return $"Lv.{lev}";
        }

        return cfg.lev < 1 ? null : $"Lv.{cfg.lev}";
    }

    private void Clear()
    {
        NumTxt.Content = string.Empty;
        LvItem.SetActive(false);
        RedPoint2.SetActive(false);
        CarIcon.SetActive(false);
        Stars.SetStar(0);
        ColorEffect.Node.SetActive(false);
    }

    private void OnClick()
    {
        if (clickCallback != null)
        {
            clickCallback(this);
        }
        else if (locationType >= 0 && cfg != null)
        {
            GUIManager.Instance.OpenView<GoodsTipsView>("GoodsTipsView")?.SetData(id, locationType);
        }
    }
}
