/*
 * Shows the bosses held in the static baseList as a scrolling list. UpdateData only reads that
 * list, so UpdateBaseList has to run first for a change of sect level to show. Fill binds each row
 * by its index, and HideSelf stops the timers of the rows.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The boss tab of the demon realm: one row per boss in its current form.</summary>
public sealed partial class ClanWarePanel2 : BaseItem
{
    public required Text hintTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public static ClanWarePanel2 Build(Node body)
    {
        var root = SectScreen.Panel(body, "bossPanel");
        var hint = SectScreen.TopLabel(root, "hintTxt", 18f, new Vector2(660f, 44f), ViewKit.SmallSize, color: ViewKit.Mist);
        hint.Content = "击败妖王可得丰厚奖励，胜利后妖王暂时退去";
        var rows = SectScreen.List(root, "list", ClanWareBossItem.TemplateName, ClanWareBossItem.Size, 74f, 16f);
        return root.AddBehaviour(new ClanWarePanel2 { hintTxt = hint, list = rows });
    }

    public override void UpdateData() => list.SetData(Fill, baseList.Count);

    public override void HideSelf()
    {
        // The rows are reached through the list's content node, and a child without the row
        // behaviour is passed over.
        foreach (var child in list.View.Content.Children)
        {
            child.GetBehaviour<ClanWareBossItem>()?.StopTimer();
        }
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<ClanWareBossItem>()!.SetData(baseList[index]);
    }
}
