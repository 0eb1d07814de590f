/*
 * Builds the framed top of an investment plan's page and switches it between offer and bought
 * line. InvestPlanPanel.Compose calls Build once and attaches the plan's purchase to BuyBtn, as
 * nothing here buys. Its UpdateData then calls Show with the current state and price.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The top of an investment plan's page: its name and promise, and the buy button until it is bought.</summary>
public sealed class InvestHeader
{
    /// <summary>
    /// Compose also starts the reward list 16 units below this height, so a change here moves the
    /// list as well.
    /// </summary>
    public const float Height = 190f;
    public const string BoughtText = "已购买，按期领取奖励";

    private InvestHeader(Node node, Text descTxt, Button buyBtn, Text boughtTxt)
    {
        Node = node;
        DescTxt = descTxt;
        BuyBtn = buyBtn;
        PriceTxt = ViewKit.Caption(buyBtn);
        BoughtTxt = boughtTxt;
    }

    /// <summary>
    /// No price of zero or more equals -1, so the first Show of an unbought plan writes the
    /// caption, which Build leaves empty.
    /// </summary>
    private long shownPrice = -1;

    public Node Node { get; }

    public Text DescTxt { get; }

    public Button BuyBtn { get; }

    public Text PriceTxt { get; }

    public Text BoughtTxt { get; }

    public static InvestHeader Build(Node parent, string title, string promise)
    {
        var node = parent.AddChild(new Image("buyPanel") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, Color = ViewKit.Lacquer });
        node.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(672f, Height));
        var name = ViewKit.Label(node, "titleTxt", title, ViewKit.TitleSize, Vector2.Zero, new Vector2(600f, 56f), color: ViewKit.Gold);
        name.Place(new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(600f, 56f));
        var desc = ViewKit.Label(node, "descTxt", promise, ViewKit.SmallSize, Vector2.Zero, new Vector2(620f, 40f), color: ViewKit.Paper);
        desc.Place(new Vector2(0.5f, 1f), new Vector2(0f, -72f), new Vector2(620f, 40f));
        desc.MinFontSize = 18f;
        var buy = ViewKit.JadeButton(node, "buyBtn", string.Empty, Vector2.Zero, new Vector2(260f, 64f));
        buy.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), buy.SizeDelta);
        var bought = ViewKit.Label(node, "boughtTxt", BoughtText, ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 64f), color: ViewKit.Jade);
        // Same anchor and offset as the buy button, so Show must keep just one of the two active.
        bought.Place(new Vector2(0.5f, 0f), new Vector2(0f, 14f), bought.SizeDelta);
        return new InvestHeader(node, desc, buy, bought);
    }

    /// <summary>The buy button with "{0}券购买" until bought, then the bought line.</summary>
    public void Show(bool bought, long price)
    {
        BuyBtn.SetActive(!bought);
        BoughtTxt.SetActive(bought);
        // The caption is formatted again only when the price differs from the last one written;
        // repeated refreshes at 100 format it once.
        if (!bought && price != shownPrice)
        {
            shownPrice = price;
            PriceTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}券购买", price);
        }
    }
}
