using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The market list: one row per stock, 1 to 18, made on first need and reused.</summary>
public sealed class StockPanel1 : Behaviour
{
    public required ScrollListAdapter List { get; init; }

    private StockQuote quote;
    private Action<Node, int>? fill;

    public static StockPanel1 Build(Node parent)
    {
        var node = parent.AddChild(new Node("StockPanel1"));
        node.Stretch();
        var list = ScrollListAdapter.Build(node, "list", StockItem1.TemplateName, StockItem1.Size, 1, new System.Numerics.Vector2(0f, 10f));
        return node.AddBehaviour(new StockPanel1 { List = list });
    }

    /// <summary>Rows made so far: a screenful at most, whatever the number of refreshes.</summary>
    public int RowCount => List.ElementCount;

    public void UpdateData()
    {
        quote = StockQuote.Now();
        fill ??= Fill;
        List.SetData(fill, data_stockMarket.stockNumber);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<StockItem1>()!.SetData(index + 1, quote);
    }
}
