/*
 * Draws one row of the stock market list and opens the trade dialog when it is tapped. Build makes
 * the row with its texts and both arrows. SetData takes the stock id and a quote, looks up the
 * current price and the close, and rewrites the row only when the stock or one of those figures
 * differs from what it last showed.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One stock of the market list: name, price and change against yesterday's close; a tap opens the trade.</summary>
public sealed class StockItem1 : Behaviour
{
    public const string TemplateName = "Panel/StockItem1";
    public static readonly Vector2 Size = new(680f, 96f);

    public long id;

    // The figures last written, so an unchanged price costs no new text.
    private long shownCurrent = -1;
    private long shownClose = -1;

    public required Button Row { get; init; }

    public required Text NameTxt { get; init; }

    public required Text PriceTxt { get; init; }

    public required Text ChangeTxt { get; init; }

    public required Image UpIcon { get; init; }

    public required Image DownIcon { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var row = new Button("StockItem1") { Color = ViewKit.Ink.WithAlpha(0.6f) };
        row.SizeDelta = Size;
        var name = ViewKit.Label(row, "nameTxt", "", ViewKit.BodySize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        name.Place(new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(260f, 60f));
        var price = ViewKit.Label(row, "priceTxt", "", ViewKit.BodySize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleRight);
        price.Place(new Vector2(0f, 0.5f), new Vector2(290f, 0f), new Vector2(160f, 60f));
        var change = ViewKit.Label(row, "changeTxt", "", ViewKit.SmallSize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleRight);
        change.Place(new Vector2(1f, 0.5f), new Vector2(-76f, 0f), new Vector2(150f, 60f));
        // Both arrows occupy the same place, so SetData must show one and hide the other.
        var up = StockArrows.Up(row);
        var down = StockArrows.Down(row);
        row.AddBehaviour(new StockItem1 { Row = row, NameTxt = name, PriceTxt = price, ChangeTxt = change, UpIcon = up, DownIcon = down });
        return row;
    }

    /// <summary>
    /// The id is read at the moment of the tap, so a row given another stock by SetData opens the
    /// one it now shows.
    /// </summary>
    protected override void Awake() => Row.OnClick.AddListener(() => StockBuyTip.Open(id));

    public void SetData(long stockId, in StockQuote quote)
    {
        if (stockId != id)
        {
            id = stockId;
            NameTxt.Content = data_stockName.Instance.GetName(stockId);
            // Forces the redraw below even if the new stock has the same figures as the old one.
            // This relies on -1 not being a real price.
            shownCurrent = -1;
        }

        var current = quote.Current(stockId);
        var close = quote.Close(stockId);
        if (current == shownCurrent && close == shownClose)
        {
            return;
        }

        shownCurrent = current;
        shownClose = close;
        // An unchanged price counts as rising: red, a plus sign and the up arrow.
        var rising = current >= close;
        var priceText = UITool.ShowValue(current / 100f, true);
        PriceTxt.Content = rising ? UITool.RedStr(priceText) : UITool.GreenStr(priceText);
        // The sign is written separately, hence the absolute value: a close of 1250 and a price of
        // 1000 give 250 / 1250 * 100 = 20, shown with a minus. A zero close gives 0 instead of a
        // division by zero.
        var percent = close == 0 ? 0f : Math.Abs(current - close) / (float)close * 100f;
        ChangeTxt.Content = (rising ? "+" : "-") + UITool.ShowValue(percent, true) + "%";
        ChangeTxt.Color = rising ? StockArrows.BrightRed : StockArrows.BrightGreen;
        UpIcon.SetActive(rising);
        DownIcon.SetActive(!rising);
    }
}
