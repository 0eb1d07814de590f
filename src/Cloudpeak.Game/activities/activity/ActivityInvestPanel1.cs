using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The daily plan's page: the offer while no cycle runs, and one row per plan day.</summary>
public sealed partial class ActivityInvestPanel1 : ActivityPanel
{
    public required InvestHeader Header { get; init; }

    public required ScrollListAdapter List { get; init; }

    private Action<Node, int>? fill;

    public static ActivityInvestPanel1 Build(Node parent)
    {
        var node = parent.AddChild(new Node("ActivityInvestPanel1"));
        node.Stretch();
        var header = InvestHeader.Build(node, "每日投资", BuyText);
        var list = ScrollListAdapter.Build(node, "list", ActivityInvestItem.TemplateName, ActivityInvestItem.Size, 1, new Vector2(0f, 12f), new Vector4(0f, 0f, 0f, InvestHeader.Height + 16f));
        var panel = node.AddBehaviour(new ActivityInvestPanel1 { Header = header, List = list });
        header.BuyBtn.OnClick.AddListener(() => Buy());
        return panel;
    }

    public override void UpdateData()
    {
        Header.Show(IsBought(), string.Format(CultureInfo.InvariantCulture, "{0}券购买", data_invest1.Instance.needMoeny));
        fill ??= (element, i) =>
        {
            element.Name = ActivityInvestItem.RowName(i);
            element.GetBehaviour<ActivityInvestItem>()!.SetData(data_invest1.Instance.list[i]);
        };
        List.SetData(fill, data_invest1.Instance.list.Count);
    }
}
