/*
 * Builds the arena tab and keeps it in step with the saved rank and attempts. Build makes the
 * nodes and a fixed set of opponent rows, Awake connects the buttons, and ShowSelf publishes the
 * panel as instance before the first draw. There are two ways to refresh: UpdateData rewrites only
 * texts and button states, while Redraw also picks new opponents and then calls UpdateData.
 * ArenaFight and Refilled reach the open tab through instance, which HideSelf and OnDestroy clear.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The arena tab of the demon realm: the player's rank, today's attempts with the daily advert
/// refill, the rank-award button, and four drawn opponents. The texts follow every change of state;
/// the opponents are drawn when the tab opens, after each battle and after the refill, so that
/// they stay put while the player reads them.
/// </summary>
public sealed partial class ClanWarePanel3 : BaseItem
{
    /// <summary>
    /// Buffer reused by every draw; only the first count entries that Draw returns are current, and
    /// the rest may be left from an earlier draw.
    /// </summary>
    private readonly int[] drawn = new int[ArenaDraw.Slots];

    public required Text rankTxt { get; init; }

    public required Text timesTxt { get; init; }

    public required Button addBtn { get; init; }

    public required Button awardBtn { get; init; }

    public required Image awardDot { get; init; }

    public required IReadOnlyList<ArenaViewItem> items { get; init; }

    public static ClanWarePanel3 Build(Node body)
    {
        var root = SectScreen.Panel(body, "arenaPanel");
        var rank = SectScreen.TopLabel(root, "rankTxt", 16f, new Vector2(660f, 52f), 34f, color: ViewKit.Gold);
        var times = SectScreen.TopLabel(root, "timesTxt", 66f, new Vector2(660f, 40f), ViewKit.SmallSize);

        var buttons = root.AddChild(new Node("btns"));
        buttons.Place(new Vector2(0.5f, 1f), new Vector2(0f, -108f), new Vector2(660f, 76f));
        buttons.Pivot = new Vector2(0.5f, 1f);
        buttons.ChildLayout = new HorizontalLayout { Spacing = 24f, Alignment = TextAnchor.MiddleCenter };
        var add = ViewKit.JadeButton(buttons, "addBtn", "增加次数", Vector2.Zero, new Vector2(220f, 72f));
        var award = ViewKit.LacquerButton(buttons, "awardBtn", "排名奖励", Vector2.Zero, new Vector2(220f, 72f));
        var dot = SectScreen.Dot(award);

        var rows = root.AddChild(new Node("items"));
        // The height allows for four rows with one gap each, 4 × (130 + 10) = 560, so it has to
        // follow ArenaDraw.Slots and the row spacing.
        rows.Place(new Vector2(0.5f, 1f), new Vector2(0f, -196f), new Vector2(ArenaViewItem.Size.X, 4 * (ArenaViewItem.Size.Y + 10f)));
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.ChildLayout = new VerticalLayout { Spacing = 10f, Alignment = TextAnchor.UpperCenter };
        var items = new List<ArenaViewItem>();
        for (var i = 0; i < ArenaDraw.Slots; i++)
        {
            var item = Templates.Create(ArenaViewItem.TemplateName)!;
            item.Name = "item" + i;
            item.SetParent(rows);
            items.Add(item.GetBehaviour<ArenaViewItem>()!);
        }

        return root.AddBehaviour(new ClanWarePanel3 { rankTxt = rank, timesTxt = times, addBtn = add, awardBtn = award, awardDot = dot, items = items });
    }

    protected override void Awake()
    {
        // The returned bool is dropped because Refill shows its own tip when it refuses.
        addBtn.OnClick.AddListener(() => Refill());
        awardBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView(ArenaAwardView.ViewName));
    }

    public override void ShowSelf()
    {
        instance = this;
        Redraw();
    }

    public override void HideSelf()
    {
        // Clears the reference only if it still points here, so a panel hidden or destroyed late
        // does not unregister one opened after it.
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnDestroy() => HideSelf();

    /// <summary>
    /// Leaves the opponents alone, which lets Challenge call it right after counting an attempt
    /// without changing the rows.
    /// </summary>
    public override void UpdateData()
    {
        var type = GetCurrType();
        rankTxt.Content = string.Format(CultureInfo.InvariantCulture, "我的排名：{0}{1}名", data_arenaSystem.Instance.GetTypeName(type), ShownRank());
        timesTxt.Content = string.Format(CultureInfo.InvariantCulture, "剩余挑战次数：{0}", GetRemainTimes());
        ViewKit.Caption(addBtn).Content = string.Format(CultureInfo.InvariantCulture, "增加{0}次", ArenaSystem.addTimes);
        addBtn.SetActive(CanRefill());
        awardDot.SetActive(ArenaAwardView.GetRedPoint());
    }

    /// <summary>Draws four opponents anew for the current rank and shows them; rows without an opponent hide.</summary>
    public void Redraw()
    {
        var league = League(GetCurrType());
        // ShownRank gives size + 1 for an unranked player, as Draw expects. A small league can
        // give fewer opponents than rows: with three ranks and the player at 2, only 1 and 3 are
        // left, so count is 2 and the last two rows hide. An empty league gives 0.
        var count = ArenaDraw.Draw(ShownRank(), league.Count, ArenaSystem.refresh, Platform.Random, drawn);
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < count;
            items[i].SetIsPop(shown);
            if (shown)
            {
                // Ranks start at 1 and the list at 0, so rank 12 is league[11]. Draw keeps its
                // ranks within 1 to league.Count, which keeps the index in range.
                items[i].SetData(league[drawn[i] - 1]);
            }
        }

        // The rank or attempts may have changed just before the draw, so the texts, refill button
        // and award dot are brought up to date with it.
        UpdateData();
    }

    /// <summary>The ranks drawn last, in ascending order.</summary>
    public IEnumerable<int> DrawnRanks => items.Where(i => i.isPop && i.cfg != null).Select(i => i.cfg!.rank);
}
