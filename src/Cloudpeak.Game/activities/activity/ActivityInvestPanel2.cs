using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The sect-level plan's page: the offer until bought, and one row per sect level it pays at.</summary>
public sealed partial class ActivityInvestPanel2 : ActivityPanel
{
    public required InvestHeader Header { get; init; }

    public required ScrollListAdapter List { get; init; }

    private Action<Node, int>? fill;

    public static ActivityInvestPanel2 Build(Node parent)
    {
        var node = parent.AddChild(new Node("ActivityInvestPanel2"));
        node.Stretch();
        var header = InvestHeader.Build(node, "宗门成长基金", BuyText);
        var list = ScrollListAdapter.Build(node, "list", ActivityInvestItem.TemplateName, ActivityInvestItem.Size, 1, new Vector2(0f, 12f), new Vector4(0f, 0f, 0f, InvestHeader.Height + 16f));
        var panel = node.AddBehaviour(new ActivityInvestPanel2 { Header = header, List = list });
        header.BuyBtn.OnClick.AddListener(() => Buy());
        return panel;
    }

    public override void UpdateData()
    {
        Header.Show(IsBought(), string.Format(CultureInfo.InvariantCulture, "{0}券购买", data_invest2.Instance.needMoeny));
        fill ??= (element, i) =>
        {
            element.Name = ActivityInvestItem.RowName(i);
            element.GetBehaviour<ActivityInvestItem>()!.SetData(data_invest2.Instance.list[i]);
        };
        List.SetData(fill, data_invest2.Instance.list.Count);
    }
}
