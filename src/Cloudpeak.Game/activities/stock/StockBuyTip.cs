/*
 * Runs the dialog in which one stock is bought or sold. Open shows the view and then calls
 * SetData, which fixes the stock id that the look-ups and trades here depend on. Fill writes the
 * price, holdings, cap and chart, while ShowCost also follows the input as it is typed. OnBuy and
 * OnSell parse the same input, check it, move the money, record the change in StockModel and close
 * the dialog. Market values are prices per lot of 100 shares, so they are divided by 100 for
 * display and multiplied by n / 100 for a trade.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The trade of one stock: price, lots to trade, their cost, the shares to sell, a week's chart, buy and sell.</summary>
public sealed class StockBuyTip : BaseView
{
    public const string ViewName = "StockBuyTip";
    public const int ChartDays = 7;
    public const float BarWidth = 15f;
    public const float BarHeight = 150f;

    /// <summary>
    /// Zero means no stock has been set yet; UpdateData and ShowCost do nothing in that state.
    /// </summary>
    public long id;

    public required Text NameTxt { get; init; }

    public required Text TipTxt { get; init; }

    public required InputField Input { get; init; }

    public required Text CostTxt { get; init; }

    public required Text SellTxt { get; init; }

    public required Text CapTxt { get; init; }

    /// <summary>
    /// Bars, ValueTxts and DayTxts run in parallel: index 0 is the oldest day and the last index is
    /// today.
    /// </summary>
    public required IReadOnlyList<Image> Bars { get; init; }

    public required IReadOnlyList<Text> ValueTxts { get; init; }

    public required IReadOnlyList<Text> DayTxts { get; init; }

    public required Button BuyBtn { get; init; }

    public required Button SellBtn { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    /// <summary>
    /// Gives null when the view could not be opened; otherwise the dialog comes back already filled
    /// for stockId.
    /// </summary>
    public static StockBuyTip? Open(long stockId)
    {
        var view = GUIManager.Instance.OpenView<StockBuyTip>(ViewName);
        view?.SetData(stockId);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(680f, 940f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 40f, 30f, 70f), Spacing = 14f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        var name = ViewKit.Title(bg, "");
        var close = ViewKit.CloseButton(bg);

        var tip = ViewKit.Label(bg, "tipTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 80f));
        var input = bg.AddChild(new InputField("input") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, ContentType = InputContentType.IntegerNumber, CharacterLimit = 10 });
        input.SizeDelta = new Vector2(300f, 76f);
        input.TextComponent.Alignment = TextAnchor.MiddleCenter;
        input.TextComponent.Color = ViewKit.Paper;
        var cost = ViewKit.Label(bg, "costTxt", "", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 44f), color: ViewKit.Gold);
        var sell = ViewKit.Label(bg, "sellTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 40f), color: ViewKit.Mist);
        var cap = ViewKit.Label(bg, "capTxt", "", ViewKit.SmallSize - 2f, Vector2.Zero, new Vector2(600f, 36f), color: ViewKit.Jade);

        // The chart: one column per day, today at the right, bars standing on a common floor.
        var chart = bg.AddChild(new Image("chart") { Color = ViewKit.Ink.WithAlpha(0.5f), RaycastTarget = false });
        chart.SizeDelta = new Vector2(600f, 280f);
        chart.ChildLayout = new HorizontalLayout { Padding = new Padding(20f, 0f, 20f, 0f), Spacing = 0f, Alignment = TextAnchor.LowerCenter };
        var bars = new List<Image>();
        var values = new List<Text>();
        var days = new List<Text>();
        // Seven columns of 80 fill the 560 left inside the chart's side padding (600 - 40), so a
        // change to ChartDays needs a new column width as well.
        for (var k = 0; k < ChartDays; k++)
        {
            var column = chart.AddChild(new Node("day" + k));
            column.SizeDelta = new Vector2(80f, 280f);
            var bar = column.AddChild(new Image("bar") { RaycastTarget = false });
            // Anchor and pivot both sit at the foot, so changing only the height in FillChart
            // makes the bar grow upwards from 48.
            bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 0f);
            bar.Pivot = new Vector2(0.5f, 0f);
            bar.AnchoredPosition = new Vector2(0f, 48f);
            bar.SizeDelta = new Vector2(BarWidth, 0f);
            var value = ViewKit.Label(column, "valueTxt", "", 20f, Vector2.Zero, new Vector2(80f, 28f));
            // The pivot is at the text's lower edge, which lets FillChart place the value just
            // over the bar by its y position alone.
            value.AnchorMin = value.AnchorMax = new Vector2(0.5f, 0f);
            value.Pivot = new Vector2(0.5f, 0f);
            var day = ViewKit.Label(column, "dayTxt", "", 20f, Vector2.Zero, new Vector2(80f, 32f), color: ViewKit.Mist);
            day.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(80f, 32f));
            bars.Add(bar);
            values.Add(value);
            days.Add(day);
        }

        var buttons = bg.AddChild(new Node("btnRow"));
        buttons.SizeDelta = new Vector2(600f, 90f);
        buttons.ChildLayout = new HorizontalLayout { Spacing = 60f, Alignment = TextAnchor.MiddleCenter };
        var buy = ViewKit.JadeButton(buttons, "buyBtn", "买入", Vector2.Zero, new Vector2(220f, 84f));
        var sellBtn = ViewKit.LacquerButton(buttons, "sellBtn", "卖出", Vector2.Zero, new Vector2(220f, 84f));

        root.AddBehaviour(new StockBuyTip
        {
            Bg = bg,
            NameTxt = name,
            TipTxt = tip,
            Input = input,
            CostTxt = cost,
            SellTxt = sell,
            CapTxt = cap,
            Bars = bars,
            ValueTxts = values,
            DayTxts = days,
            BuyBtn = buy,
            SellBtn = sellBtn,
            CloseBtn = close,
        });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        BuyBtn.OnClick.AddListener(OnBuy);
        SellBtn.OnClick.AddListener(OnSell);
        Input.ValueChanged += _ => ShowCost();
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public void SetData(long stockId)
    {
        // The id goes first because Fill and ShowCost look up prices and holdings by it.
        id = stockId;
        NameTxt.Content = data_stockName.Instance.GetName(stockId);
        Input.Text = "100";
        Fill();
    }

    /// <summary>
    /// Refreshes the figures without touching the typed amount, unlike SetData, which resets it to
    /// 100. A refresh that arrives between OpenView and SetData finds id 0 and is skipped.
    /// </summary>
    public override void UpdateData()
    {
        if (id != 0)
        {
            Fill();
        }
    }

    /// <summary>Buys the typed number of shares: lots of 100, within the cap and the purse.</summary>
    public void OnBuy()
    {
        var n = ParseInput();
        if (n <= 0 || n % 100 != 0)
        {
            AlertView.Show("请输入100的倍数");
            return;
        }

        // The market value is the price of a lot. At 1250, 300 shares cost 1250 * 3 = 3750.
        var cost = data_stockMarket.Instance.GetCurrValue(id) * (n / 100);
        var model = StockModel.Instance;
        // The cap is measured in money paid for the holdings, not their present worth. Reaching it
        // exactly is allowed.
        if (model.costMoney + cost > data_stockOpen.Instance.GetMaxMoney())
        {
            AlertView.Show("超过最大可持仓总额");
            return;
        }

        if (GameModel.Instance.money < cost)
        {
            AlertView.Show("仙玉不足");
            return;
        }

        // All checks are done by now, so a refused purchase leaves both the purse and the holdings
        // untouched.
        GameModel.Instance.Add_money(-cost);
        model.AddNumber((int)id, n, cost);
        AlertView.Show("购买成功");
        CloseHandler();
    }

    /// <summary>Sells the typed number of shares at today's price; the proceeds are paid before the books are flushed.</summary>
    public void OnSell()
    {
        var n = ParseInput();
        if (n <= 0 || n % 100 != 0)
        {
            AlertView.Show("请输入100的倍数");
            return;
        }

        var model = StockModel.Instance;
        var held = model.GetNumber(id);
        // Since n is at least 100 here, passing this test also means held is above zero, which the
        // division below relies on.
        if (held < n)
        {
            AlertView.Show("可卖股份不足");
            return;
        }

        // The part of the purchase money that belongs to the shares sold: with 3000 paid for 300
        // shares, selling 100 takes 1000 off the books, whatever they fetch today. The cast drops
        // a fraction.
        var basis = (long)(model.GetMoney(id) * n / (float)held);
        // The proceeds come from today's price and are separate from basis: the player is paid
        // gain, while the model is given basis.
        var gain = data_stockMarket.Instance.GetCurrValue(id) * (n / 100);
        GameModel.Instance.Add_money(gain);
        model.AddNumber((int)id, -n, basis);
        AlertView.Show(string.Format(CultureInfo.InvariantCulture, "卖出成功，获得{0}仙玉", UITool.GreenStr(UITool.ShowValue(gain, false))));
        CloseHandler();
    }

    /// <summary>
    /// Text that is empty, not a whole number or too large for an int becomes 0. Ten digits fit the
    /// input field, so 9999999999 can be typed; it parses to 0 and both trades refuse it.
    /// </summary>
    private int ParseInput() => int.TryParse(Input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    private void Fill()
    {
        var market = data_stockMarket.Instance;
        var current = market.GetCurrValue(id);
        // Shown per share: a lot value of 1250 reads as 12.5.
        TipTxt.Content = string.Format(CultureInfo.InvariantCulture, "当前价格：<color=#FFFF00>{0}</color>\n请输入买卖份数（100的倍数）", UITool.ShowValue(current / 100f, true));
        SellTxt.Content = string.Format(CultureInfo.InvariantCulture, "可卖：{0}份", StockModel.Instance.GetNumber(id));
        CapTxt.Content = string.Format(CultureInfo.InvariantCulture, "持仓总额：{0}/{1}", UITool.ShowValue(StockModel.Instance.costMoney, false), UITool.ShowValue(data_stockOpen.Instance.GetMaxMoney(), false));
        ShowCost();
        FillChart(current);
    }

    private void ShowCost()
    {
        if (id == 0)
        {
            return;
        }

        // Integer division counts whole lots only: 250 typed shows the cost of two lots and 50
        // shows zero, though the trade buttons refuse both amounts.
        var cost = data_stockMarket.Instance.GetCurrValue(id) * (ParseInput() / 100);
        CostTxt.Content = UITool.ShowValue(cost, false) + "仙玉";
    }

    private void FillChart(long current)
    {
        var market = data_stockMarket.Instance;
        var n = Bars.Count;
        // Starting at 1 keeps the height division below valid when all the values are zero.
        long max = 1;
        Span<long> values = stackalloc long[n];
        for (var k = 0; k < n; k++)
        {
            // Turns a column index into days ago: with seven bars, k = 0 is six days ago and k = 6
            // is today, which uses the live price passed in.
            var lastDay = n - 1 - k;
            values[k] = lastDay == 0 ? current : market.GetLastValue(id, lastDay);
            max = Math.Max(max, values[k]);
        }

        for (var k = 0; k < n; k++)
        {
            var lastDay = n - 1 - k;
            var v = values[k];
            // Heights are relative to the week's highest value: with a maximum of 2000, a day at
            // 1500 gets 0.75 * 150 = 112.5.
            var height = v / (float)max * BarHeight;
            // Compared with the day before, so the oldest bar needs one value from beyond the
            // chart, seven days ago. An unchanged price counts as not falling and is red.
            var falling = v < market.GetLastValue(id, lastDay + 1);
            Bars[k].SizeDelta = new Vector2(BarWidth, height);
            Bars[k].Color = falling ? StockArrows.Green : StockArrows.Red;
            // Whole units only, to suit the narrow column: 1250 shows as 12.
            ValueTxts[k].Content = (v / 100).ToString(CultureInfo.InvariantCulture);
            // The bar starts at 48, so 52 + height leaves a gap of 4 above its top.
            ValueTxts[k].AnchoredPosition = new Vector2(0f, 52f + height);
            DayTxts[k].Content = ServerTimerManager.Instance.GetLastDateTime(lastDay).Day.ToString(CultureInfo.InvariantCulture) + "日";
        }
    }
}
