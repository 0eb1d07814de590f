/*
 * Shows the player's holdings as two summary lines above a list of StockItem2 rows. UpdateData
 * takes one quote and copies the held ids, sums the market value from them, then hands the list a
 * count and the Fill callback. Fill reads the same held list and quote by index, so the totals and
 * the rows agree on prices and order.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The holdings: what is invested against the cap, the market value and the profit, and one row per held stock.</summary>
public sealed class StockPanel2 : Behaviour
{
    /// <summary>
    /// Ids in the key order of StockModel.stockNumber; a row's index in the list is an index into
    /// this.
    /// </summary>
    private readonly List<long> held = new();
    private StockQuote quote;

    public required Text CapTxt { get; init; }

    public required Text ValueTxt { get; init; }

    public required Text EmptyTxt { get; init; }

    public required ScrollListAdapter List { get; init; }

    public static StockPanel2 Build(Node parent)
    {
        var node = parent.AddChild(new Node("StockPanel2"));
        node.Stretch();
        var cap = ViewKit.Label(node, "capTxt", "", ViewKit.SmallSize - 2f, Vector2.Zero, new Vector2(680f, 40f), color: ViewKit.Mist);
        cap.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(680f, 40f));
        cap.MinFontSize = 16f;
        var value = ViewKit.Label(node, "valueTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(680f, 40f), color: ViewKit.Gold);
        value.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(680f, 40f));
        value.MinFontSize = 16f;
        var header = node.AddChild(new Node("head"));
        header.Place(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(StockItem2.Size.X, 40f));
        for (var i = 0; i < StockItem2.Headings.Count; i++)
        {
            // Headings go through the cell builder of the rows, in a node of the same width, so a
            // change to the columns moves both. Cells come out 100 high, hence the cut to 40
            // below.
            var heading = StockItem2.Cell(header, "headTxt" + i, i, ViewKit.SmallSize - 4f);
            heading.Content = StockItem2.Headings[i];
            heading.Color = ViewKit.Mist;
            heading.SizeDelta = new Vector2(heading.SizeDelta.X, 40f);
        }
        var list = ScrollListAdapter.Build(node, "list", StockItem2.TemplateName, StockItem2.Size, 1, new Vector2(0f, 10f), new Vector4(0f, 0f, 0f, 140f));
        var empty = ViewKit.Label(node, "emptyTxt", "尚未持有股票，在行情中点选一支买入", ViewKit.SmallSize, new Vector2(0f, 0f), new Vector2(640f, 60f), color: ViewKit.Mist);
        return node.AddBehaviour(new StockPanel2 { CapTxt = cap, ValueTxt = value, EmptyTxt = empty, List = list });
    }

    public void UpdateData()
    {
        // No early return when the quote is unchanged, as StockPanel1 has: a trade can alter the
        // holdings while prices stand still.
        quote = StockQuote.Now();
        var model = StockModel.Instance;
        held.Clear();
        held.AddRange(model.stockNumber.Keys);

        double marketValue = 0;
        foreach (var id in held)
        {
            // Hundredths to whole units, to match costMoney: 200 shares at 650 add 1300.
            marketValue += (model.GetNumber(id) * quote.Current(id)) / 100f;
        }

        CapTxt.Content = string.Format(CultureInfo.InvariantCulture, "持仓总额：{0}/{1}（提高宗门等级可提高持仓总额）", UITool.ShowValue(model.costMoney, false), UITool.ShowValue(data_stockOpen.Instance.GetMaxMoney(), false));
        var diff = marketValue - model.costMoney;
        // The minus sign sits in the format and the figure is passed as a magnitude: a value of
        // 950 against 1000 invested gives a difference of -50, shown as a minus before 50. A gain
        // carries no sign.
        ValueTxt.Content = string.Format(
            CultureInfo.InvariantCulture,
            diff < 0 ? "持有资产：{0}         盈亏：-{1}" : "持有资产：{0}         盈亏：{1}",
            UITool.ShowValue(marketValue, true),
            UITool.ShowValue(Math.Abs(diff), true));
        EmptyTxt.SetActive(held.Count == 0);
        // Must follow the refill of held and quote, since Fill indexes the one and prices rows
        // from the other.
        List.SetData(Fill, held.Count);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<StockItem2>()!.SetData(held[index], quote);
    }
}
