using System.Numerics;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The title list of the role card: the titles open to the player (no prerequisite, or one held),
/// held titles first, then in display order. Built when the panel first shows.
/// </summary>
public sealed partial class TitlePanel : BaseItem
{
    private readonly List<TitleCfg> shown = new();
    private bool built;

    public required ScrollListAdapter Titles { get; init; }

    /// <summary>The titles listed, in their order.</summary>
    public IReadOnlyList<TitleCfg> Listed => shown;

    public static TitlePanel Build(Node parent)
    {
        var node = parent.AddChild(new Node("titlePanel"));
        node.Stretch();
        var list = ScrollListAdapter.Build(node, "titleList", RoleTitleItem.TemplateName, RoleTitleItem.Size, 1, new Vector2(0f, 12f));
        return node.AddBehaviour(new TitlePanel { Titles = list });
    }

    /// <summary>The titles the list shows, in its order.</summary>
    public static List<TitleCfg> ListedTitles() =>
        data_title.Instance.list
            .Where(cfg => cfg.pre_id == 0 || IsActive(cfg.pre_id))
            .OrderByDescending(cfg => IsActive(cfg.id))
            .ThenBy(cfg => cfg.sort)
            .ToList();

    public override void ShowSelf()
    {
        if (!built)
        {
            built = true;
            shown.AddRange(ListedTitles());
            Titles.SetData(Fill, shown.Count);
        }

        UpdateData();
    }

    public override void UpdateData()
    {
        if (built)
        {
            Titles.List.RefreshShown();
        }
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<RoleTitleItem>()!.SetData(shown[index]);
    }
}
