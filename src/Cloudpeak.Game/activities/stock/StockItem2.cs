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
        var row = new Button("StockItem2") { SpriteName = "UI/panel_light", Type = ImageType.Sliced };
        row.SizeDelta = Size;
        var name = Cell(row, "nameTxt", 20f, 150f, ViewKit.BodySize, TextAnchor.MiddleLeft);
        var number = Cell(row, "numberTxt", 180f, 120f, ViewKit.SmallSize, TextAnchor.MiddleCenter);
        var cost = Cell(row, "costTxt", 300f, 110f, ViewKit.SmallSize, TextAnchor.MiddleCenter);
        var price = Cell(row, "priceTxt", 410f, 110f, ViewKit.SmallSize, TextAnchor.MiddleCenter);
        var profit = Cell(row, "profitTxt", 520f, 110f, ViewKit.SmallSize - 4f, TextAnchor.MiddleRight);
        profit.MinFontSize = 16f;
        var up = StockArrows.Up(row);
        var down = StockArrows.Down(row);
        row.AddBehaviour(new StockItem2 { Row = row, NameTxt = name, NumberTxt = number, CostTxt = cost, PriceTxt = price, ProfitTxt = profit, UpIcon = up, DownIcon = down });
        return row;
    }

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
        CostTxt.Content = UITool.ShowValue(shares == 0 ? 0f : basis / (float)shares, true);
        PriceTxt.Content = UITool.ShowValue(current / 100f, true);
        var profit = (double)((shares * current) / 100f) - basis;
        var percent = basis == 0 ? 0d : Math.Abs(profit) * 100d / basis;
        var gain = profit > 0;
        ProfitTxt.Content = string.Format(CultureInfo.InvariantCulture, gain ? "+{0}\n+{1}%" : "-{0}\n-{1}%", UITool.ShowValue(Math.Abs(profit), true), UITool.ShowValue(percent, true));
        ProfitTxt.Color = gain ? StockArrows.BrightRed : StockArrows.BrightGreen;
        UpIcon.SetActive(gain);
        DownIcon.SetActive(!gain);
    }

    private static Text Cell(Node row, string name, float left, float width, float size, TextAnchor alignment)
    {
        var text = ViewKit.Label(row, name, "", size, Vector2.Zero, new Vector2(width, 100f), alignment);
        text.Place(new Vector2(0f, 0.5f), new Vector2(left + (width / 2f), 0f), new Vector2(width, 100f));
        text.MinFontSize = 16f;
        return text;
    }
}
