/*
 * Builds one row of the holdings list and fills it for a given stock. Build lays out the text
 * cells and arrows, then attaches the behaviour that refers to them; SetData later writes the
 * figures from StockModel and the quote passed in. The row keeps just the stock id between calls,
 * so it can be refilled for another stock. StockPanel2 uses Cell and Headings too, which keeps its
 * heading line on the same columns.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One holding: name, shares, average cost, price now and the profit or loss; a tap opens the trade.</summary>
public sealed class StockItem2 : Behaviour
{
    public const string TemplateName = "Panel/StockItem2";
    public static readonly Vector2 Size = new(680f, 120f);

    public long id;

    public required Button Row { get; init; }

    public required Text NameTxt { get; init; }

    public required Text NumberTxt { get; init; }

    public required Text CostTxt { get; init; }

    public required Text PriceTxt { get; init; }

    public required Text ProfitTxt { get; init; }

    public required Image UpIcon { get; init; }

    public required Image DownIcon { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var row = new Button("StockItem2") { Color = ViewKit.Ink.WithAlpha(0.6f) };
        row.SizeDelta = Size;
        var name = Cell(row, "nameTxt", 0, ViewKit.BodySize);
        var number = Cell(row, "numberTxt", 1, ViewKit.SmallSize);
        var cost = Cell(row, "costTxt", 2, ViewKit.SmallSize);
        var price = Cell(row, "priceTxt", 3, ViewKit.SmallSize);
        var profit = Cell(row, "profitTxt", 4, ViewKit.SmallSize - 4f);
        profit.MinFontSize = 16f;
        var up = StockArrows.Up(row);
        var down = StockArrows.Down(row);
        row.AddBehaviour(new StockItem2 { Row = row, NameTxt = name, NumberTxt = number, CostTxt = cost, PriceTxt = price, ProfitTxt = profit, UpIcon = up, DownIcon = down });
        return row;
    }

    /// <summary>
    /// The lambda reads id at the moment of the tap, so this one listener still opens the right
    /// stock after SetData has given the row another.
    /// </summary>
    protected override void Awake() => Row.OnClick.AddListener(() => StockBuyTip.Open(id));

    public void SetData(long stockId, in StockQuote quote)
    {
        id = stockId;
        var model = StockModel.Instance;
        var shares = model.GetNumber(stockId);
        var basis = model.GetMoney(stockId);
        var current = quote.Current(stockId);
        NameTxt.Content = data_stockName.Instance.GetName(stockId);
        NumberTxt.Content = shares.ToString(CultureInfo.InvariantCulture) + "股";
        // The cast keeps the fraction: a basis of 1000 over 3 shares gives about 333.33, where
        // long division would give 333. Zero shares show 0.
        CostTxt.Content = UITool.ShowValue(shares == 0 ? 0f : basis / (float)shares, true);
        PriceTxt.Content = UITool.ShowValue(current / 100f, true);
        // Prices are in hundredths, the basis in whole units: 200 shares at 650 are worth 1300, so
        // a basis of 1000 leaves a profit of 300, or 30 percent.
        var profit = (double)((shares * current) / 100f) - basis;
        var percent = basis == 0 ? 0d : Math.Abs(profit) * 100d / basis;
        var gain = profit > 0;
        // The sign comes from the format string, so both figures go in as magnitudes. A profit of
        // exactly 0 takes the minus form.
        ProfitTxt.Content = string.Format(CultureInfo.InvariantCulture, gain ? "+{0}\n+{1}%" : "-{0}\n-{1}%", UITool.ShowValue(Math.Abs(profit), true), UITool.ShowValue(percent, true));
        ProfitTxt.Color = gain ? StockArrows.BrightRed : StockArrows.BrightGreen;
        UpIcon.SetActive(gain);
        DownIcon.SetActive(!gain);
    }

    // Columns: name, shares, average cost, price, profit; the arrow sits past the last.
    private static readonly (float Left, float Width, TextAnchor Alignment)[] Columns =
    [
        (20f, 160f, TextAnchor.MiddleLeft), (180f, 110f, TextAnchor.MiddleCenter), (290f, 110f, TextAnchor.MiddleCenter),
        (400f, 110f, TextAnchor.MiddleCenter), (510f, 110f, TextAnchor.MiddleRight),
    ];

    /// <summary>
    /// StockPanel2 passes each heading's index to Cell, so this list follows the order of Columns
    /// and must not be longer.
    /// </summary>
    public static readonly IReadOnlyList<string> Headings = ["名称", "持仓", "成本", "现价", "盈亏"];

    /// <summary>The text of column <paramref name="column"/> in a row (or in the list's heading).</summary>
    internal static Text Cell(Node row, string name, int column, float size)
    {
        var (left, width, alignment) = Columns[column];
        var text = ViewKit.Label(row, name, "", size, Vector2.Zero, Vector2.Zero, alignment);
        text.Place(new Vector2(0f, 0.5f), new Vector2(left, 0f), new Vector2(width, 100f));
        text.MinFontSize = 16f;
        return text;
    }
}
