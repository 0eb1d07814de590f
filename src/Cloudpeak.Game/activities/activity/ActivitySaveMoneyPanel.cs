/*
 * Lays out the savings pot's page and shows either the wait or the take button. Build makes the
 * nodes once; Awake wires the button and fills the goods tiles, which no later refresh here
 * touches. While this tab is open, ActivityView calls UpdateData to rewrite the amounts and Tick
 * on its updates to keep the time current. The button's visibility is decided in ShowTime alone,
 * not in UpdateData.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The savings pot's page: the voucher goods it pays in, what it holds and pays, and the wait or the take button.</summary>
public sealed partial class ActivitySaveMoneyPanel : ActivityPanel
{
    public const string NothingText = "当前没有可领取金额";
    public const string RuleText = "充值所用仙缘券的5%存入储蓄罐，每14天可领取一次";

    public required IReadOnlyList<GoodsItem> Goods { get; init; }

    public required Text MoneyTxt { get; init; }

    public required Text AwardTxt { get; init; }

    public required Text TimeTxt { get; init; }

    public required Button GetBtn { get; init; }

    public static ActivitySaveMoneyPanel Build(Node parent)
    {
        var (node, _) = StackedPage(parent, "ActivitySaveMoneyPanel", "仙缘储蓄罐", "ruleTxt", RuleText, 44f);

        var grid = node.AddChild(new Node("goodsList")
        {
            ChildLayout = new GridLayout { CellSize = GoodsItem.Size, Spacing = new Vector2(10f, 14f), Columns = 5, Alignment = TextAnchor.MiddleCenter },
        });
        // Two rows of tiles and the single 14-unit gap between them; at five columns that is room
        // for ten goods.
        grid.SizeDelta = new Vector2(660f, (GoodsItem.Size.Y * 2f) + 14f);
        var goods = new List<GoodsItem>();
        // One tile per entry and in the same order, because Awake pairs Goods[i] with
        // const_goods[i] by position.
        for (var i = 0; i < const_goods.Count; i++)
        {
            var tile = UITool.Instantiate(GoodsItem.TemplateName, grid)!;
            tile.Name = "goods" + i.ToString(CultureInfo.InvariantCulture);
            goods.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var money = ViewKit.Label(node, "moneyTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 48f));
        var award = ViewKit.Label(node, "awardTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 48f), color: ViewKit.Gold);
        var time = ViewKit.Label(node, "timeTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 48f), color: ViewKit.Jade);
        time.MinFontSize = 20f;
        var buttons = node.AddChild(new Node("btns"));
        buttons.SizeDelta = new Vector2(640f, 90f);
        var get = ViewKit.JadeButton(buttons, "getBtn", "领取", Vector2.Zero, new Vector2(280f, 84f));

        return node.AddBehaviour(new ActivitySaveMoneyPanel { Goods = goods, MoneyTxt = money, AwardTxt = award, TimeTxt = time, GetBtn = get });
    }

    protected override void Awake()
    {
        GetBtn.OnClick.AddListener(() => Take());
        for (var i = 0; i < Goods.Count; i++)
        {
            Goods[i].SetData(const_goods[i], 0, 0);
        }
    }

    public override void UpdateData()
    {
        // Read once, so the total and the award worked out from it agree.
        var pot = GetMoney();
        MoneyTxt.Content = string.Format(CultureInfo.InvariantCulture, "当前充值：{0}券", pot);
        AwardTxt.Content = string.Format(CultureInfo.InvariantCulture, "可领取金额：{0}券", GetAward(pot));
        TimeChanged();
    }

    protected override void ShowTime(long now)
    {
        var remain = Remain();
        var empty = GetMoney() <= 0;
        // The line and the button are exact opposites. Still waiting: the wait text. Wait over but
        // pot at zero: NothingText. Wait over with 100 in the pot: the line hides and the button
        // shows.
        TimeTxt.SetActive(remain > 0 || empty);
        TimeTxt.Content = remain > 0 ? WaitText(remain) : NothingText;
        GetBtn.SetActive(remain <= 0 && !empty);
    }
}
