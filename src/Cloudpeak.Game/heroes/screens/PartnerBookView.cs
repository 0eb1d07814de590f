/*
 * Shows the collectable heroes of one element as a grid above a BookPanel strip, and pays the
 * book's level rewards. A tab choice or a show leads to UpdateData, which refills heroes, binds
 * the tiles through Fill, sets each tab's dot and passes the level and score to the strip. Star
 * steps are claimed in PartnerBookItem; upBtnHandler here only raises the book's level. CanClaim
 * is the shared test behind both the view's dot and the button press.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// The hero book: five element tabs of every collectable hero, owned or not; each star step of an
/// owned hero adds book score, and the book's levels add to every hero and pay rewards.
/// </summary>
public sealed class PartnerBookView : BaseView
{
    public const string ViewName = "PartnerBookView";
    public const int Columns = 4;
    /// <summary>
    /// Position plus one is the element number, which is why UpdateData passes tab.index + 1; there
    /// is no tab for all elements here.
    /// </summary>
    public static readonly string[] TabNames = ["金", "木", "水", "火", "土"];

    public readonly List<PartnerCfg> heroes = new();

    public required CustomTab2 tab { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required BookPanel book { get; init; }

    public Text levTxt => book.levTxt;

    public Text bonusTxt => book.bonusTxt;

    public Image bar => book.bar;

    public Text barTxt => book.barTxt;

    public GoodsItem awardItem => book.awardItem;

    public Button upBtn => book.upBtn;

    public required Button closeBtn { get; init; }

    public required Image bg { get; init; }

    /// <summary>The book can pay its next level, or an owned hero has star steps to claim.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint()
    {
        var roster = PartnerModel.Instance;
        return CanClaim() || roster.partnerList.Any(roster.GetBookRedPoint);
    }

    /// <summary>
    /// partnerBookLev counts the levels taken and so is also the index of the next row: at level 2
    /// the score must reach rows[2].score. Once the level equals the row count there is no next
    /// row, and the bound is tested first to keep the index in range.
    /// </summary>
    private static bool CanClaim()
    {
        var roster = PartnerModel.Instance;
        var rows = data_partnerBook.Instance.list;
        return roster.partnerBookLev < rows.Count && roster.partnerBookScore >= rows[roster.partnerBookLev].score;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1180f));
        ViewKit.Title(bg, "英雄图鉴");
        var close = ViewKit.CloseButton(bg);
        var tabs = CustomTab2.Build(bg, "tab", new Vector2(118f, 64f));
        tabs.gap = 8f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        // The strip reaches 24 + 290 = 314 from the foot, so the bottom inset of 330 keeps the
        // list above it.
        frame.Stretch(24f, 330f, 24f, 150f);
        var rows = ScrollListAdapter.Build(frame, "list", PartnerBookItem.TemplateName, PartnerBookItem.Size, Columns, new Vector2(14f, 14f), new Vector4(8f, 8f, 8f, 8f));

        var book = BookPanel.Build(bg, 120f);

        root.AddBehaviour(new PartnerBookView { bg = bg, tab = tabs, list = rows, book = book, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        upBtn.OnClick.AddListener(upBtnHandler);
        tab.callback = _ =>
        {
            Refresh();
            list.View.ScrollOffset = 0f;
        };
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(bg);
        // A negative index, with no tab chosen yet, becomes 0; otherwise the current tab is set
        // again, so showing the view keeps it.
        tab.SetIndex(Math.Max(0, tab.index));
    }

    public override void UpdateData()
    {
        // Before a tab is chosen there is no element to list.
        if (tab.index < 0)
        {
            return;
        }

        var roster = PartnerModel.Instance;
        heroes.Clear();
        heroes.AddRange(roster.GetBookList(tab.index + 1));
        list.SetData(Fill, heroes.Count);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tab.SetRedPoint(i, roster.GetBookList(i + 1).Any(h => roster.GetBookRedPoint(h.id)));
        }

        ShowBook();
    }

    private void Fill(Node element, int index)
    {
        element.Name = "item" + index;
        element.GetBehaviour<PartnerBookItem>()!.SetData(heroes[index]);
    }

    private void ShowBook()
    {
        var roster = PartnerModel.Instance;
        var rows = data_partnerBook.Instance.list;
        var level = roster.partnerBookLev;
        // The bonus in force is that of the last level taken: level 3 reads rows[2]. Min keeps a
        // level above the row count on the last row.
        var bonus = level <= 0 || rows.Count == 0 ? "全局属性 +0%" : UITool.ShowAttsList(rows[Math.Min(level, rows.Count) - 1].atts, " ");
        book.Show(rows, level, roster.partnerBookScore, bonus, r => r.score, r => r.award);
    }

    /// <summary>Raises the book a level and pays its reward; the score is checked again at the press.</summary>
    public void upBtnHandler()
    {
        if (!CanClaim())
        {
            return;
        }

        // Read before the level goes up, since afterwards the same index would give the next
        // step's reward.
        var award = data_partnerBook.Instance.list[PartnerModel.Instance.partnerBookLev].award;
        PartnerModel.Instance.AddPartnerBookLev();
        AwardView.Show(award.Select(p => (IReadOnlyList<long>)p).ToList(), AwardView.DefaultTitle);
        if (!Node.IsDestroyed)
        {
            Refresh();
        }
    }
}
