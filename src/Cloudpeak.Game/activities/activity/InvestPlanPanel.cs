using System.Numerics;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The page of an investment plan: the offer at the top until it is bought, and one row per reward below.</summary>
public abstract class InvestPlanPanel : ActivityPanel
{
    private Action<Node, int>? fill;

    public required InvestHeader Header { get; init; }

    public required ScrollListAdapter List { get; init; }

    /// <summary>The plan's rewards in table order.</summary>
    protected abstract IReadOnlyList<InvestPlanCfg> Rows { get; }

    protected abstract bool Bought { get; }

    protected abstract long Price { get; }

    protected abstract void BuyPlan();

    /// <summary>Makes the page's nodes under <paramref name="parent"/> and hands them to <paramref name="make"/> for the panel.</summary>
    protected static T Compose<T>(Node parent, string name, string title, string promise, Func<InvestHeader, ScrollListAdapter, T> make)
        where T : InvestPlanPanel
    {
        var node = parent.AddChild(new Node(name));
        node.Stretch();
        var header = InvestHeader.Build(node, title, promise);
        var list = ScrollListAdapter.Build(node, "list", ActivityInvestItem.TemplateName, ActivityInvestItem.Size, 1, new Vector2(0f, 12f), new Vector4(0f, 0f, 0f, InvestHeader.Height + 16f));
        var panel = node.AddBehaviour(make(header, list));
        header.BuyBtn.OnClick.AddListener(panel.BuyPlan);
        return panel;
    }

    public override void UpdateData()
    {
        Header.Show(Bought, Price);
        fill ??= (element, i) =>
        {
            element.Name = ActivityInvestItem.RowName(i);
            element.GetBehaviour<ActivityInvestItem>()!.SetData(Rows[i]);
        };
        List.SetData(fill, Rows.Count);
    }
}
