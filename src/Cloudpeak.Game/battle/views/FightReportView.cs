/*
 * Shows the outcome of a battle and passes control back to whoever opened the report. Show opens
 * the view and hands it the battle and a callback, and SetData works out the title, the shared
 * maxima and the two marks before filling one row per hero. The callback is held until the
 * continue button runs Continue, which closes the view first and then calls it.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The report after every battle, won or lost: for each hero the damage dealt, healing done,
/// damage taken and turns and skills, as bars, with who carried the fight and who fell first.
/// Continuing closes the battle and hands the result on.
/// </summary>
public sealed class FightReportView : BaseView
{
    public const string ViewName = "FightReportView";
    public const string WinTitle = "战斗胜利";
    public const string LoseTitle = "战斗失败";
    public const string FellFirst = "最先倒下";
    public const string TopDamage = "输出最高";

    /// <summary>
    /// Set by SetData and cleared by Continue, so it runs at most once for each report shown.
    /// </summary>
    private Callback? onContinue;

    public required Text TitleTxt { get; init; }

    public required Node Rows { get; init; }

    public required FightReportItem[] Items { get; init; }

    public required Text RoundTxt { get; init; }

    public required Button ContinueBtn { get; init; }

    public required Image Bg { get; init; }

    public FightBattle? battle { get; private set; }

    public static FightReportView? Show(FightBattle battle, Callback onContinue)
    {
        var view = GUIManager.Instance.OpenView<FightReportView>(ViewName);
        // When no view opens, the callback is not stored and the caller gets null.
        view?.SetData(battle, onContinue);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 600f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 40f, 30f, 70f), Spacing = 16f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        var title = ViewKit.Title(bg, WinTitle);
        var rounds = ViewKit.Label(bg, "roundTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(620f, 40f), color: ViewKit.Mist);
        var rows = bg.AddChild(new Node("rows") { ChildLayout = new VerticalLayout { Spacing = 10f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height } });
        rows.SizeDelta = new Vector2(FightReportItem.RowSize.X, 0f);
        // One row for each of the five hero cards of the battle screen. SetData hides rows without
        // a hero and shows no hero beyond the array's length.
        var items = new FightReportItem[5];
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = rows.AddChild(new FightReportItem("item" + i));
        }

        var continueBtn = ViewKit.JadeButton(bg, "closeBtn", "继续", Vector2.Zero, new Vector2(260f, 84f));
        root.AddBehaviour(new FightReportView
        {
            Bg = bg,
            TitleTxt = title,
            Rows = rows,
            Items = items,
            RoundTxt = rounds,
            ContinueBtn = continueBtn,
        });
        return root;
    }

    protected override void Awake() => ContinueBtn.OnClick.AddListener(Continue);

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public void SetData(FightBattle fight, Callback next)
    {
        battle = fight;
        onContinue = next;
        // Any result other than 1 is shown as a defeat.
        var won = fight.result == 1;
        TitleTxt.Content = won ? WinTitle : LoseTitle;
        TitleTxt.Color = won ? ViewKit.Gold : ViewKit.Cinnabar;
        RoundTxt.Content = fight.timedOut
            ? $"第{fight.currRound}回合仍未分出胜负，判负"
            : $"历经{fight.currRound}回合";

        var heroes = Heroes(fight);
        // Max throws on an empty sequence of numbers, so DefaultIfEmpty supplies a 0 for a battle
        // without heroes.
        var maxDealt = heroes.Select(h => h.stats.hurtDealt).DefaultIfEmpty().Max();
        var maxHeal = heroes.Select(h => h.stats.healDealt).DefaultIfEmpty().Max();
        var maxTaken = heroes.Select(h => h.stats.hurtTaken).DefaultIfEmpty().Max();
        // Null when no hero has a fellOrder above 0, and then no row gets that mark.
        var first = FirstFallen(fight);
        // The exact comparison holds because maxDealt is one of these same values. On a tie the
        // lowest seat wins, as the list is in seat order: 500, 900, 900 marks the second hero. If
        // nobody dealt damage, nobody is marked.
        var top = maxDealt > 0 ? heroes.First(h => h.stats.hurtDealt == maxDealt) : null;
        for (var i = 0; i < Items.Length; i++)
        {
            var item = Items[i];
            item.SetActive(i < heroes.Count);
            if (i < heroes.Count)
            {
                var hero = heroes[i];
                // Falling first takes precedence. A hero who also dealt the most shows only that
                // mark, and the damage mark does not pass to the next best.
                var mark = hero == first ? FellFirst : hero == top ? TopDamage : string.Empty;
                item.SetData(hero, maxDealt, maxHeal, maxTaken, mark);
            }
        }
    }

    /// <summary>The lineup's units in seat order.</summary>
    public static List<FightItem> Heroes(FightBattle fight) =>
        fight.allUnits.Where(u => u.isHero).OrderBy(u => u.sit).ToList();

    /// <summary>The hero that fell first, none when every hero stood to the end.</summary>
    public static FightItem? FirstFallen(FightBattle fight) =>
        fight.allUnits.Where(u => u.isHero && u.stats.fellOrder > 0).MinBy(u => u.stats.fellOrder);

    private void Continue()
    {
        // The callback is taken and cleared before closing, so a second click finds nothing to
        // call. It runs after CloseHandler, so anything it closes or opens is handled with the
        // report already dismissed.
        var next = onContinue;
        onContinue = null;
        CloseHandler();
        next?.Invoke();
    }
}
