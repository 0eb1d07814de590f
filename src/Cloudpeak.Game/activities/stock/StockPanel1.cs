using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The market list: one row per stock, 1 to 18, made on first need and reused.</summary>
public sealed class StockPanel1 : Behaviour
{
    public required ScrollListAdapter List { get; init; }

    // Row names made once: a refresh runs on every update flag and should make no strings.
    private static readonly string[] RowNames = Enumerable.Range(0, data_stockMarket.stockNumber).Select(i => "item" + i).ToArray();

    private StockQuote quote;
    private bool filled;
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

    /// <summary>
    /// Runs on every update flag while the market is shown. Prices move only at the turn of an hour,
    /// so until then the rows already show them and nothing is done.
    /// </summary>
    public void UpdateData()
    {
        var now = StockQuote.Now();
        if (filled && now.SameAs(quote))
        {
            return;
        }

        quote = now;
        Refill();
    }

    /// <summary>Fills the rows in view again; each writes its texts only where a figure changed.</summary>
    internal void Refill()
    {
        filled = true;
        fill ??= Fill;
        List.SetData(fill, data_stockMarket.stockNumber);
    }

    private void Fill(Node element, int index)
    {
        element.Name = RowNames[index];
        element.GetBehaviour<StockItem1>()!.SetData(index + 1, quote);
    }
}
