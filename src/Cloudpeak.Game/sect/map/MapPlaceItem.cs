using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// One place drawn on the sect map: the building, its name plate with the level, its dot, the
/// heroes walking at its foot and, over a production building, the rising yield.
/// </summary>
public sealed class MapPlaceItem : Behaviour
{
    /// <summary>Head icons pooled per building: more heroes than this take turns.</summary>
    public const int WalkingIcons = 3;

    public required MapPlace place { get; init; }

    public required Button btn { get; init; }

    public required Text nameTxt { get; init; }

    public required Image redPoint { get; init; }

    /// <summary>The heroes at work, for the five buildings that take heroes.</summary>
    public IconListMove? iconMove { get; init; }

    /// <summary>The rising yield, for the three production buildings.</summary>
    public MapFloat? floatItem { get; init; }

    private bool? shownOpen;

    public static MapPlaceItem Build(Node parent, MapPlace place)
    {
        var node = parent.AddChild(new Node(place.Key));
        node.Place(Vector2.Zero, place.Position, new Vector2(place.Size, place.Size + 40f));
        node.Pivot = new Vector2(0.5f, 0.5f);

        var btn = node.AddChild(new Button("btn") { SpriteName = place.Sprite, PreserveAspect = true, PressedTint = new Color(0.85f, 0.85f, 0.85f, 1f) });
        btn.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(place.Size, place.Size));
        btn.Pivot = new Vector2(0.5f, 1f);

        var nameBg = node.AddChild(new Image("nameBg") { SpriteName = "UI/res_bar", Type = ImageType.Sliced, RaycastTarget = false });
        nameBg.Place(new Vector2(0.5f, 0f), new Vector2(-8f, 0f), new Vector2(176f, 44f));
        nameBg.Pivot = new Vector2(0.5f, 0f);
        var name = nameBg.AddChild(new Text("nameTxt") { FontSize = 26f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        name.Stretch(20f, 0f, 4f, 0f);

        var dot = btn.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(0.5f, 1f), new Vector2(place.Size * 0.3f, -18f), new Vector2(30f, 30f));
        dot.SetActive(false);

        IconListMove? strip = null;
        if (place.Kind != null)
        {
            strip = IconListMove.Build(node, "iconMove", WalkingIcons, 52f);
            strip.Node.Place(new Vector2(0.5f, 0f), new Vector2(0f, 62f), strip.Node.SizeDelta);
            strip.Node.Pivot = new Vector2(0.5f, 0f);
        }

        var rise = place.Produces ? MapFloat.Build(btn, ClanBuilding.ProduceIcon(place.Kind!.Value)) : null;
        return node.AddBehaviour(new MapPlaceItem { place = place, btn = btn, nameTxt = name, redPoint = dot, iconMove = strip, floatItem = rise });
    }

    protected override void Awake()
    {
        btn.OnClick.AddListener(Open);
        HoverTip.Attach(btn, () => TipText(place));
    }

    /// <summary>Whether the sect level has reached the place's opening level.</summary>
    public bool IsOpen => data_system.Instance.GetIsOpen(place.OpenLev(), false);

    /// <summary>The name plate: the name and, once a building is open, its level.</summary>
    public static string Label(MapPlace place, bool open) =>
        open && place.Kind is { } kind
            ? string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", place.Caption, ClanModel.Instance.GetLev(kind))
            : place.Caption;

    /// <summary>The hover tip: the name and level, and for a building its heroes and yield; for a closed place what opens it.</summary>
    public static string TipText(MapPlace place)
    {
        var openLev = place.OpenLev();
        if (!data_system.Instance.GetIsOpen(openLev, false))
        {
            var name = data_clanLev.Instance.GetCfg(openLev)?.name ?? openLev.ToString(CultureInfo.InvariantCulture);
            return place.Caption + "\n宗门达到【" + name + "】开启";
        }

        if (place.Kind is not { } kind)
        {
            return place.Caption;
        }

        var clan = ClanModel.Instance;
        var text = Label(place, true) + string.Format(CultureInfo.InvariantCulture, "\n英雄 {0}/{1}", clan.partnerList[kind].Count, clan.GetPartnerNumber(kind));
        if (place.Produces)
        {
            var rate = ClanBuilding.Rate(kind);
            text += "\n效率 " + UITool.ShowValue(rate, true) + "/秒，每小时约" + UITool.ShowValue(Math.Round(rate * 3600d), false);
        }

        return text;
    }

    /// <summary>Re-reads the label, the grey of a closed place and the dot.</summary>
    public void UpdateData(bool dot)
    {
        var open = IsOpen;
        var label = Label(place, open);
        if (nameTxt.Content != label)
        {
            nameTxt.Content = label;
        }

        if (shownOpen != open)
        {
            shownOpen = open;
            UITool.SetGary(Node, !open);
        }

        redPoint.SetActive(open && dot);
    }

    /// <summary>Whether the game has the place's screen yet.</summary>
    public bool HasView => Templates.Has("Panel/" + place.ViewName);

    /// <summary>Opens the place's view, or says which sect level opens it, or that its screen is still to come.</summary>
    public void Open()
    {
        if (!data_system.Instance.GetIsOpen(place.OpenLev(), true))
        {
            return;
        }

        if (!HasView)
        {
            AlertTips.Show(MainUIView.ComingSoonTip);
            return;
        }

        GUIManager.Instance.OpenView(place.ViewName);
    }
}
