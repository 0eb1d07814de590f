/*
 * Shows the vouchers left above a grid of pack cards, and keeps the saved total of vouchers spent
 * on packs. Build creates a fixed set of cards once; ShowSelf binds them to the rows of
 * data_charge, hides the spare ones and starts a one-second timer, which HideSelf removes. The
 * timer refreshes just the cards' free-claim state, while UpdateData also rewrites the voucher
 * line.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The packs tab: one card per voucher pack, under the vouchers held.</summary>
public sealed class ChargePanel1 : BaseItem
{
    public const string LeftTip = "请合理安排每日使用金券，剩余：{0}券";
    /// <summary>
    /// Sets how many cards Build makes, and ShowSelf loops over cards, not rows: 5 rows leave three
    /// cards hidden, and 10 rows show the first 8.
    /// </summary>
    public const int MaxPacks = 8;

    private Timer? timer;

    public required Text LeftTxt { get; init; }

    public required IReadOnlyList<ChargeItem> Items { get; init; }

    /// <summary>
    /// Reads 0 until a first amount has been saved.
    /// </summary>
    public static long GetAllCharge() => GamePrefs.GetLong("allCharge", 0);

    /// <summary>Counts vouchers spent through packs, in all.</summary>
    public static void AddAllCharge(long vouchers) => GamePrefs.SetLong("allCharge", GetAllCharge() + vouchers);

    public static ChargePanel1 Build(Node parent)
    {
        var root = parent.AddChild(new Node("panel1"));
        root.Stretch();
        root.ChildLayout = new VerticalLayout { Padding = new Padding(0f, 0f, 0f, 16f), Spacing = 14f, Alignment = TextAnchor.UpperCenter };
        var left = ViewKit.Label(root, "leftTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 44f), color: ViewKit.Mist);
        left.MinFontSize = 18f;

        var grid = root.AddChild(new Node("list"));
        grid.ChildLayout = new GridLayout { CellSize = ChargeItem.Size, Spacing = new Vector2(16f, 16f), Columns = 2, Alignment = TextAnchor.UpperCenter, Fit = Fit.Both };
        var items = new List<ChargeItem>();
        for (var i = 0; i < MaxPacks; i++)
        {
            var node = UITool.Instantiate(ChargeItem.TemplateName, grid)!;
            node.Name = "item" + i.ToString(CultureInfo.InvariantCulture);
            items.Add(node.GetBehaviour<ChargeItem>()!);
        }

        return root.AddBehaviour(new ChargePanel1 { LeftTxt = left, Items = items });
    }

    public override void ShowSelf()
    {
        var packs = data_charge.Instance.list;
        for (var i = 0; i < Items.Count; i++)
        {
            var shown = i < packs.Count;
            // The flag set here is what UpdateData and Tick test later, so spare cards are skipped
            // there.
            Items[i].SetIsPop(shown);
            if (shown)
            {
                Items[i].SetData(packs[i]);
            }
        }

        // Removing the old timer first keeps a second ShowSelf without a HideSelf between from
        // leaving two timers running.
        timer = TimerManager.Instance.RemoveTimer(timer);
        timer = TimerManager.Instance.AddTimer(Tick, 1f, -1);
        UpdateData();
    }

    public override void HideSelf() => timer = TimerManager.Instance.RemoveTimer(timer);

    public override void UpdateData()
    {
        LeftTxt.Content = string.Format(CultureInfo.InvariantCulture, LeftTip, Vouchers.Held());
        foreach (var item in Items)
        {
            if (item.isPop)
            {
                item.UpdateData();
            }
        }
    }

    /// <summary>
    /// Leaves the voucher line alone; each shown card decides for itself whether its state or
    /// remaining time has changed.
    /// </summary>
    private void Tick()
    {
        foreach (var item in Items)
        {
            if (item.isPop)
            {
                item.Tick();
            }
        }
    }
}
