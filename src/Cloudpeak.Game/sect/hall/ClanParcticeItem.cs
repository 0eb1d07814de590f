/*
 * Shows one practice skill as a cell that opens the skill's detail view when tapped. Build makes
 * the node tree and attaches the behaviour with its controls; SetData then stores the skill id,
 * reads the level from ClanPanel3 and derives picture, grey state, name and dot from it. Name and
 * Picture are static, so ParcticeTipsView shows a skill under the same name and picture as the
 * cell.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A practice skill on the hall's tab: its picture (grey until held), name and level, and a dot when it can rise.</summary>
public sealed class ClanParcticeItem : BaseItem
{
    public const string TemplateName = "Panel/ClanParcticeItem";
    public static readonly Vector2 Size = new(200f, 240f);

    private long skillId;

    public required Button btn { get; init; }

    public required Image icon { get; init; }

    public required Text nameTxt { get; init; }

    public required Image dot { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("ClanParcticeItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size, PressedTint = new Color(0.9f, 0.9f, 0.9f, 1f) };
        var icon = root.AddChild(new Image("icon") { PreserveAspect = true, RaycastTarget = false });
        icon.Place(new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(150f, 150f));
        icon.Pivot = new Vector2(0.5f, 1f);
        var name = root.AddChild(new Text("nameTxt") { FontSize = 26f, MinFontSize = 16f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        name.Place(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(190f, 48f));
        name.Pivot = new Vector2(0.5f, 0f);
        var dot = SectScreen.Dot(root);
        root.AddBehaviour(new ClanParcticeItem { btn = root, icon = icon, nameTxt = name, dot = dot });
        return root;
    }

    /// <summary>"炼体" at level 0, else "炼体 Lv.2".</summary>
    public static string Name(long id, int lev)
    {
        // Level 0 is looked up as level 1, so a skill not yet held still gets the name from its
        // first row. A missing row gives an empty name rather than a failure.
        var name = data_parctice.Instance.getCfg(id, Math.Max(lev, 1))?.name ?? string.Empty;
        return lev > 0 ? string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", name, lev) : name;
    }

    /// <summary>"Textures/parctice" and the id of the row shown.</summary>
    public static string Picture(long id, int lev) =>
        "Textures/parctice" + (data_parctice.Instance.getCfg(id, Math.Max(lev, 1))?.id ?? id).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The lambda reads skillId at the tap, not here, so this single listener follows whichever
    /// skill SetData stored last.
    /// </summary>
    protected override void Awake() => btn.OnClick.AddListener(() => ParcticeTipsView.Open(skillId));

    public void SetData(long id)
    {
        skillId = id;
        var lev = ClanPanel3.GetParcticeLev(id);
        icon.SpriteName = Picture(id, lev);
        UITool.SetGary(icon, lev == 0);
        nameTxt.Content = Name(id, lev);
        dot.SetActive(ClanPanel3.GetParcticeItemRedPoint(id));
    }
}
