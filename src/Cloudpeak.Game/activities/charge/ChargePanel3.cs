/*
 * Shows the vouchers spent today and a scrolling list of the day's spending rewards. Build creates
 * the header, the list and the empty notice, and UpdateData refreshes them. The list adapter gets
 * a row count and the Fill callback, which binds a node to the reward at its index.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The daily spending tab: today's spending and the list of today's rewards.</summary>
public sealed partial class ChargePanel3 : BaseItem
{
    public const string SpentTip = "今日已使用{0}券";
    public const string EmptyTip = "今日暂无消费奖励";

    public required Text SpentTxt { get; init; }

    public required Text EmptyTxt { get; init; }

    public required ScrollListAdapter List { get; init; }

    public static ChargePanel3 Build(Node parent)
    {
        var root = parent.AddChild(new Node("panel3"));
        root.Stretch();
        var spent = ViewKit.Label(root, "spentTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(660f, 48f), color: ViewKit.Gold);
        spent.Place(new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(660f, 48f));
        var frame = root.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false });
        frame.Stretch(0f, 0f, 0f, 60f);
        var list = ScrollListAdapter.Build(frame, "list", ChargeDailyItem.TemplateName, ChargeDailyItem.Size, 1, new Vector2(10f, 14f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", EmptyTip, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        return root.AddBehaviour(new ChargePanel3 { SpentTxt = spent, EmptyTxt = empty, List = list });
    }

    public override void UpdateData()
    {
        SpentTxt.Content = string.Format(CultureInfo.InvariantCulture, SpentTip, GetToDayCharge());
        // The list is held for the whole run, so the count passed on here and the indexes used
        // later in Fill refer to the same rows.
        var rows = dataList;
        // The notice sits in the same frame as the list, so it shows just when there are 0 rows.
        EmptyTxt.SetActive(rows.Count == 0);
        List.SetData(Fill, rows.Count);
    }

    private static void Fill(Node node, int index)
    {
        // The name follows the index being filled, so a node given another row is renamed as well
        // as rebound.
        node.Name = "item" + index.ToString(CultureInfo.InvariantCulture);
        node.GetBehaviour<ChargeDailyItem>()?.SetData(dataList[index]);
    }
}
