/*
 * Builds and runs the screen shown after a lost battle. Build lays out one row per entry of
 * Shortcuts and hands the buttons to the view, and Awake wires each to btnHandler with its index.
 * On each showing, ShowSelf decides which rows appear and fills the hint line from FightModel's
 * last battle through WeakestLine. That index is the shared key: the captions, the opening checks,
 * TabOf and btnHandler all read it, so reordering the entries means changing all of them together.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The defeat view: names the seat that gave way first and points the player to where a team grows
/// stronger. Each shortcut shows only once its feature is open and its destination exists.
/// </summary>
public sealed class ResultFailView : BaseView
{
    public const string ViewName = "ResultFailView";
    public const string ClanViewName = "ClanView";

    /// <summary>
    /// Position is the shortcut's identity: 0 and 3 lead to the clan view, 1, 2 and 4 to a
    /// main-screen tab. An added entry gets its button from Build, but needs its own cases in
    /// ShowSelf and btnHandler.
    /// </summary>
    private static readonly (string Caption, string Hint)[] Shortcuts =
    [
        ("宗门升级", "提升宗门等级，开启更多上阵位"),
        ("寻访英雄", "招募更强的英雄"),
        ("英雄培养", "提升英雄等级与星级"),
        ("宗门修炼", "修炼功法，全体英雄属性提升"),
        ("装备强化", "为英雄穿戴更好的装备"),
    ];

    public required Button[] btnList { get; init; }

    public required Text WeakTxt { get; init; }

    public required Image Bg { get; init; }

    public required Button CloseBtn { get; init; }

    public static ResultFailView? Show() => GUIManager.Instance.OpenView<ResultFailView>(ViewName);

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.75f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(660f, 600f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 50f, 40f, 80f), Spacing = 18f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        var title = ViewKit.Title(bg, "战斗失败");
        title.Color = ViewKit.Cinnabar;
        var weak = ViewKit.Label(bg, "weakTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 80f), color: ViewKit.Paper);
        weak.RichText = true;
        weak.Wrap = true;
        ViewKit.Label(bg, "adviceTxt", "提升实力后再来挑战吧：", ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 40f), TextAnchor.MiddleLeft, ViewKit.Mist);
        var buttons = new Button[Shortcuts.Length];
        for (var i = 0; i < Shortcuts.Length; i++)
        {
            // Button and hint share a row node, so ShowSelf can hide both by switching off the
            // button's parent.
            var row = bg.AddChild(new Node("row" + i) { ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleLeft } });
            row.SizeDelta = new Vector2(580f, 76f);
            buttons[i] = ViewKit.JadeButton(row, "btn" + i, Shortcuts[i].Caption, Vector2.Zero, new Vector2(200f, 72f));
            var hint = ViewKit.Label(row, "hint", Shortcuts[i].Hint, 22f, Vector2.Zero, new Vector2(360f, 72f), TextAnchor.MiddleLeft, ViewKit.Mist);
            hint.MinFontSize = 16f;
        }

        var close = ViewKit.CloseButton(bg);
        root.AddBehaviour(new ResultFailView { Bg = bg, CloseBtn = close, btnList = buttons, WeakTxt = weak });
        return root;
    }

    protected override void Awake()
    {
        for (var i = 0; i < btnList.Length; i++)
        {
            // A for loop has one variable for all its passes, so the lambda needs this copy;
            // capturing i itself would send btnList.Length to btnHandler on every press.
            var index = i;
            btnList[i].OnClick.AddListener(() => btnHandler(index));
        }

        CloseBtn.OnClick.AddListener(CloseHandler);
    }

    public override void ShowSelf()
    {
        var system = data_system.Instance;
        var box = system.boxOpen;
        for (var i = 0; i < btnList.Length; i++)
        {
            // The count checks guard the indexing: with two entries in boxOpen, shortcuts 1 and 2
            // can still show, while 4 stays hidden instead of throwing. Shortcuts 0 and 3 share
            // one condition, since both open the clan view.
            var open = i switch
            {
                0 or 3 => system.GetIsOpen(system.clanOpen, false) && Templates.Has("Panel/" + ClanViewName),
                1 => box.Count > 0 && system.GetIsOpen(box[0], false) && TabReady(TabOf(i)),
                2 => box.Count > 1 && system.GetIsOpen(box[1], false) && TabReady(TabOf(i)),
                _ => box.Count > 2 && system.GetIsOpen(box[2], false) && TabReady(TabOf(i)),
            };
            btnList[i].Parent!.SetActive(open);
        }

        WeakTxt.Content = WeakestLine(FightModel.Instance.lastBattle);
        ViewKit.PopIn(Bg);
    }

    /// <summary>The press of shortcut <paramref name="index"/>; the view closes first.</summary>
    public void btnHandler(int index)
    {
        CloseHandler();
        switch (index)
        {
            case 0 or 3:
                // Shortcut 3 passes 2 and shortcut 0 passes 0, so the two differ just in this
                // argument.
                Sect.ClanView.Open(index == 3 ? 2 : 0);
                break;
            case 1 or 2 or 4:
                MainTabs?.ChangeTab(TabOf(index));
                break;
        }
    }

    /// <summary>
    /// Which seat gave way: the hero that fell first, or (when none fell) the one that dealt the
    /// least damage. Empty without a battle.
    /// </summary>
    public static string WeakestLine(FightBattle? battle)
    {
        if (battle == null)
        {
            return string.Empty;
        }

        var first = FightReportView.FirstFallen(battle);
        if (first != null)
        {
            return string.Format(CultureInfo.InvariantCulture, "第{0}号位【{1}】最先倒下，可优先培养", first.sit + 1, UITool.GreenStr(first.partnerCfg.name));
        }

        // MinBy gives null for an empty sequence of heroes, which becomes an empty line; on equal
        // damage the earlier hero is named. Seats count from 0, so sit 2 reads as 3 in the text.
        var weakest = FightReportView.Heroes(battle).MinBy(h => h.stats.hurtDealt);
        return weakest == null
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, "第{0}号位【{1}】输出最低，可优先培养", weakest.sit + 1, UITool.GreenStr(weakest.partnerCfg.name));
    }

    /// <summary>The main-screen tab a shortcut leads to: the draws (3) for new heroes, the heroes (1) for the rest.</summary>
    public static int TabOf(int button) => button == 1 ? 3 : 1;

    /// <summary>
    /// Comparing with true turns a missing main view into false, which hides the tab shortcuts.
    /// </summary>
    private static bool TabReady(int tab) => MainTabs?.IsTabReady(tab) == true;

    /// <summary>
    /// Looked up afresh on each use; null when the view is absent or does not implement IMainTabs.
    /// </summary>
    private static IMainTabs? MainTabs => GUIManager.Instance.GetView(StartManager.MainUIName) as IMainTabs;
}
