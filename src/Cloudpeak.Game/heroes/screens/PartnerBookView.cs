using System.Globalization;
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
    public static readonly string[] TabNames = ["金", "木", "水", "火", "土"];

    public readonly List<PartnerCfg> heroes = new();

    public required CustomTab2 tab { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text levTxt { get; init; }

    public required Text bonusTxt { get; init; }

    public required Image bar { get; init; }

    public required Text barTxt { get; init; }

    public required GoodsItem awardItem { get; init; }

    public required Button upBtn { get; init; }

    public required Button closeBtn { get; init; }

    /// <summary>The book can pay its next level, or an owned hero has star steps to claim.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint()
    {
        var roster = PartnerModel.Instance;
        return CanClaim() || roster.partnerList.Any(roster.GetBookRedPoint);
    }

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
        frame.Stretch(24f, 330f, 24f, 150f);
        var rows = ScrollListAdapter.Build(frame, "list", PartnerBookItem.TemplateName, PartnerBookItem.Size, Columns, new Vector2(14f, 14f), new Vector4(8f, 8f, 8f, 8f));

        var book = bg.AddChild(new Node("book"));
        book.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(672f, 290f));
        book.AddChild(new Image("bookBg") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, Color = ViewKit.Lacquer, RaycastTarget = false }).Stretch();
        var lev = ViewKit.Label(book, "levTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(300f, 44f), TextAnchor.MiddleLeft, ViewKit.Gold);
        lev.Place(new Vector2(0f, 1f), new Vector2(24f, -16f), new Vector2(300f, 44f));
        var bonus = HeroKit.Block(book, "bonusTxt", new Vector2(0f, 1f), new Vector2(24f, -64f), new Vector2(440f, 120f), 22f);
        var (fill, caption) = HeroKit.Bar(book, "bar", new Vector2(0f, 0f), new Vector2(24f, 30f), new Vector2(440f, 36f));
        var award = HeroKit.Goods(book, "awardItem", new Vector2(1f, 0.5f), new Vector2(-40f, 20f));
        var up = ViewKit.JadeButton(book, "upBtn", "领取", Vector2.Zero);
        up.Place(new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(170f, 76f));

        root.AddBehaviour(new PartnerBookView { tab = tabs, list = rows, levTxt = lev, bonusTxt = bonus, bar = fill, barTxt = caption, awardItem = award, upBtn = up, closeBtn = close });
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
        ViewKit.PopIn(Node.Get<Node>("bg"));
        tab.SetIndex(Math.Max(0, tab.index));
    }

    public override void UpdateData()
    {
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
        var score = roster.partnerBookScore;
        levTxt.Content = "Lv." + level;
        bonusTxt.Content = level <= 0 || rows.Count == 0 ? "全局属性 +0%" : UITool.ShowAttsList(rows[Math.Min(level, rows.Count) - 1].atts, " ");
        if (level >= rows.Count)
        {
            barTxt.Content = "已满级";
            bar.FillAmount = 1f;
            upBtn.SetActive(false);
            awardItem.SetIsPop(false);
            return;
        }

        var next = rows[level];
        var floor = level > 0 ? rows[level - 1].score : 0;
        var span = Math.Max(1, next.score - floor);
        bar.FillAmount = Math.Clamp((score - floor) / (float)span, 0f, 1f);
        barTxt.Content = string.Format(CultureInfo.InvariantCulture, "积分 {0}/{1}", score - floor, span);
        var ready = score >= next.score;
        upBtn.SetActive(ready);
        awardItem.SetIsPop(!ready && next.award.Count > 0 && next.award[0].Count >= 2);
        if (!ready && next.award.Count > 0 && next.award[0].Count >= 2)
        {
            awardItem.SetData(next.award[0][0], next.award[0][1], 0);
        }
    }

    /// <summary>Raises the book a level and pays its reward; the score is checked again at the press.</summary>
    public void upBtnHandler()
    {
        if (!CanClaim())
        {
            return;
        }

        var award = data_partnerBook.Instance.list[PartnerModel.Instance.partnerBookLev].award;
        PartnerModel.Instance.AddPartnerBookLev();
        AwardView.Show(award.Select(p => (IReadOnlyList<long>)p).ToList(), AwardView.DefaultTitle);
        if (!Node.IsDestroyed)
        {
            Refresh();
        }
    }
}
