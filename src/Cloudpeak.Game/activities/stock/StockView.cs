/*
 * Hosts the market list and the holdings in one window and switches between them by tab. Build
 * stretches both panels over the same body, and UpdateData activates one and refreshes it alone.
 * The tab callback leads back to UpdateData, so a panel that was hidden gets current figures when
 * its tab is picked.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The stock market: the market list on tab 0, the holdings on tab 1.</summary>
public sealed class StockView : BaseView
{
    public const string ViewName = "StockView";

    public required CustomTab2 Tabs { get; init; }

    public required StockPanel1 Panel1 { get; init; }

    public required StockPanel2 Panel2 { get; init; }

    public required Button CloseBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(730f, 1200f));
        ViewKit.Title(bg, "股市");
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(200f, 68f));
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), Vector2.Zero);
        tabs.AddItem(0, "行情");
        tabs.AddItem(1, "持仓");

        var body = bg.AddChild(new Node("body"));
        body.Stretch(20f, 30f, 20f, 130f);
        var panel1 = StockPanel1.Build(body);
        var panel2 = StockPanel2.Build(body);

        root.AddBehaviour(new StockView { Tabs = tabs, Panel1 = panel1, Panel2 = panel2, CloseBtn = close });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tabs.callback = _ => UpdateData();
    }

    public override void ShowSelf()
    {
        // A negative index means no tab has been chosen yet. Otherwise the player's last tab is
        // kept when the view is shown again.
        if (Tabs.index < 0)
        {
            Tabs.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        // Any index but 1 counts as the market, so a refresh before a tab is chosen (index below
        // 0) still shows a panel.
        var market = Tabs.index != 1;
        Panel1.Node.SetActive(market);
        Panel2.Node.SetActive(!market);
        if (market)
        {
            Panel1.UpdateData();
        }
        else
        {
            Panel2.UpdateData();
        }
    }
}
