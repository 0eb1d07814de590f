/*
 * Lays out the practice tab as a fixed grid of skill items and fills those the skill table knows.
 * Build creates the items once, and UpdateData maps each position to a skill id; the class's level
 * rules, such as GetParcticeLev and Raise, are static and need no panel to be open.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The practice tab of the sect hall: one item per skill; a tap opens the skill window.</summary>
public sealed partial class ClanPanel3 : BaseItem
{
    /// <summary>
    /// With three columns this gives two rows; it also limits the tab to skill ids 1 to 6.
    /// </summary>
    public const int ItemCount = 6;

    public required IReadOnlyList<ClanParcticeItem> items { get; init; }

    public static ClanPanel3 Build(Node body)
    {
        var root = SectScreen.Panel(body, "practicePanel");
        var help = SectScreen.TopLabel(root, "helpTxt", 24f, new Vector2(660f, 60f), ViewKit.SmallSize, color: ViewKit.Mist);
        help.Content = "修炼之功加持宗门全体英雄，战斗中生效。";
        var grid = root.AddChild(new Node("items"));
        grid.Place(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(660f, 800f));
        grid.Pivot = new Vector2(0.5f, 1f);
        grid.ChildLayout = new GridLayout { Columns = 3, CellSize = ClanParcticeItem.Size, Spacing = new Vector2(20f, 30f), Alignment = TextAnchor.UpperCenter };
        var list = new List<ClanParcticeItem>();
        for (var i = 0; i < ItemCount; i++)
        {
            var node = Templates.Create(ClanParcticeItem.TemplateName)!;
            node.Name = "item" + i;
            node.SetParent(grid);
            list.Add(node.GetBehaviour<ClanParcticeItem>()!);
        }

        return root.AddBehaviour(new ClanPanel3 { items = list });
    }

    public override void UpdateData()
    {
        for (var i = 0; i < items.Count; i++)
        {
            // Skill ids start at 1, so the first item shows skill 1.
            var id = i + 1;
            // A level 1 row is the test for whether a skill exists; without one the item is given
            // no data.
            var has = data_parctice.Instance.getCfg(id, 1) != null;
            items[i].SetIsPop(has);
            if (has)
            {
                items[i].SetData(id);
            }
        }
    }
}
