/*
 * Lists the rank awards of one league at a time, with claim state kept by the static methods of
 * the same class. ShowSelf adds a tab for each league up to the player's own and selects the last,
 * and the tab callback leads to ShowLeague. That calls UpdateData, which stores the rows, league
 * and rank that Fill reads for each list element, and then sets the scroll position. UpdateData
 * alone refreshes dots and rows without choosing a position.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The rank awards: one tab per league reached, the current one chosen and the bar scrolled to it;
/// one row per rank band. Changing the tab brings the last row still to claim into view.
/// </summary>
public sealed partial class ArenaAwardView : BaseView
{
    public const string ViewName = "ArenaAwardView";
    /// <summary>
    /// Used for both the tab size and the scroll length, which must agree for the last tab to be
    /// reachable.
    /// </summary>
    private const float TabWidth = 150f;

    private IReadOnlyList<ArenaRankCfg> shown = Array.Empty<ArenaRankCfg>();
    /// <summary>
    /// League and rank as of the last UpdateData, so that all rows filled from it are judged by the
    /// same standing.
    /// </summary>
    private int playerLeague;
    private int playerRank;

    public required Image Bg { get; init; }

    public required Button CloseBtn { get; init; }

    public required ScrollView TabScroll { get; init; }

    public required CustomTab2 Tab { get; init; }

    public required ScrollListAdapter List { get; init; }

    /// <summary>The league shown, counting from 1.</summary>
    public int League => Tab.index + 1;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1120f));
        ViewKit.Title(bg, "排名奖励");
        var close = ViewKit.CloseButton(bg);

        var tabScroll = bg.AddChild(new ScrollView("tabScroll", vertical: false));
        tabScroll.Place(new Vector2(0.5f, 1f), new Vector2(0f, -64f), new Vector2(640f, 72f));
        tabScroll.Pivot = new Vector2(0.5f, 1f);
        var tabs = CustomTab2.Build(tabScroll.Content, "tab", new Vector2(TabWidth, 68f));
        // Anchored to the left edge of the scroll content, so the bar grows rightwards as tabs are
        // added.
        tabs.Node.AnchorMin = tabs.Node.AnchorMax = tabs.Node.Pivot = new Vector2(0f, 0.5f);

        var list = SectListFrame(bg);
        root.AddBehaviour(new ArenaAwardView { Bg = bg, CloseBtn = close, TabScroll = tabScroll, Tab = tabs, List = list });
        return root;
    }

    private static ScrollListAdapter SectListFrame(Node bg)
    {
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false });
        frame.Stretch(20f, 30f, 20f, 150f);
        return ScrollListAdapter.Build(frame, "list", ArenaAwardViewItem.TemplateName, ArenaAwardViewItem.Size, 1, new Vector2(10f, 12f), new Vector4(0f, 8f, 0f, 8f));
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tab.callback = ShowLeague;
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(Bg);
        var current = ClanWarePanel3.GetCurrType();
        for (var league = 1; league <= current; league++)
        {
            Tab.AddItem(league - 1, data_arenaSystem.Instance.GetTypeName(league));
        }

        // Tabs plus the gaps between them: 3 leagues need 3 * 150 = 450 and two gaps. Position 1
        // is the far end, where the current league's tab stands.
        TabScroll.ContentLength = (current * TabWidth) + ((current - 1) * Tab.gap);
        TabScroll.NormalizedPosition = 1f;
        Tab.SetIndex(current - 1);
    }

    public override void UpdateData()
    {
        // No tab is chosen before ShowSelf has run, and League would then be 0, which is no
        // league.
        if (Tab.index < 0)
        {
            return;
        }

        playerLeague = ClanWarePanel3.GetCurrType();
        playerRank = ClanWarePanel3.GetCurrRank();
        for (var i = 0; i < Tab.tabList.Count; i++)
        {
            Tab.SetRedPoint(i, GetTypeRedPoint(i + 1));
        }

        // Must be set before SetData, since Fill indexes into it.
        shown = Rows(League);
        List.SetData(Fill, shown.Count);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        // Passes whether the rank reaches the band, not whether it was claimed: in the current
        // league, rank 5 reaches a band of 4 to 10 because 5 <= 10.
        element.GetBehaviour<ArenaAwardViewItem>()!.SetData(shown[index], CanGetAward(shown[index], playerLeague, playerRank));
    }

    // A tab change lists the league and brings its last row still to claim into view (the top when there is none).
    private void ShowLeague(int index)
    {
        // Comes first because the loop below searches the rows it stores. The index argument is
        // not used; League reads Tab.index.
        UpdateData();
        var last = -1;
        // Runs to the end without a break, so the highest index wins: with rows 0, 2 and 3
        // claimable, the list scrolls to 3.
        for (var i = 0; i < shown.Count; i++)
        {
            if (IsClaimable(shown[i]))
            {
                last = i;
            }
        }

        if (last < 0)
        {
            List.View.ScrollOffset = 0f;
        }
        else
        {
            List.ScrollTo(last);
        }
    }
}
