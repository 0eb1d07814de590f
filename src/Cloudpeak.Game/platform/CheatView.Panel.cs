/*
 * Builds the debug panel's node tree and carries out its button presses. The table of captions and
 * hints drives it: Build makes one row per entry, Input turns a button index into a position among
 * the fields, and Press switches on that same index. Typed numbers pass through WithNumber, which
 * parses them, and then either through Apply, which checks, changes and confirms, or into a Start
 * method that closes the panel and launches a battle, story or meeting. The shared goodId only
 * prefills the goods field when the panel is shown.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The developer's panel, open only after the access code was typed this run: numbered buttons,
/// most reading the number in their own field. A field that is no number does nothing but say so.
/// </summary>
public sealed partial class CheatView
{
    public const string ViewName = "CheatView";
    public const string Done = "已生效";
    public const string NotANumber = "请输入整数";
    /// <summary>
    /// Must equal the number of entries in Rows: a larger value makes Build index past the table, a
    /// smaller one leaves the last rows without buttons.
    /// </summary>
    public const int ButtonCount = 11;

    /// <summary>Caption and field hint of each button; no hint, no field.</summary>
    private static readonly (string Caption, string? Hint)[] Rows =
    [
        ("删档退出", null),
        ("设置关卡", "关卡id"),
        ("仙玉+1万 灵石+100万", null),
        ("添加物品", "物品id_数量"),
        ("宗门等级", "等级"),
        ("时间快进", "小时"),
        ("开始战斗", "怪物组id"),
        ("获得全部弟子", null),
        ("剧情节点", "节点id"),
        ("好感事件", "事件id"),
        ("关闭", null),
    ];

    public required IReadOnlyList<Button> Buttons { get; init; }

    /// <summary>The fields, in the order of the buttons that have one.</summary>
    public required IReadOnlyList<InputField> Fields { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(680f, 1100f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 70f, 30f, 40f), Spacing = 12f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "调试面板");
        var close = ViewKit.CloseButton(bg);
        var buttons = new List<Button>();
        var inputs = new List<InputField>();
        for (var i = 0; i < ButtonCount; i++)
        {
            var row = bg.AddChild(new Node("row" + i));
            row.SizeDelta = new Vector2(620f, 76f);
            row.ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter };
            var (caption, hint) = Rows[i];
            // With a field the row adds up to its full 620: 320 for the button, 16 spacing and 284
            // for the field. Without one the button takes it all.
            var width = hint == null ? 620f : 320f;
            var label = i.ToString(CultureInfo.InvariantCulture) + " " + caption;
            var button = i == 0
                ? ViewKit.LacquerButton(row, "btn", label, Vector2.Zero, new Vector2(width, 72f))
                : ViewKit.JadeButton(row, "btn", label, Vector2.Zero, new Vector2(width, 72f));
            var text = ViewKit.Caption(button);
            text.FontSize = ViewKit.SmallSize;
            text.MinFontSize = 18f;
            if (i == 0)
            {
                text.Color = ViewKit.Cinnabar;
            }

            buttons.Add(button);
            if (hint != null)
            {
                inputs.Add(CodeInput.Add(row, "input", hint, 284f, 24));
            }
        }

        root.AddBehaviour(new CheatView { Bg = bg, Buttons = buttons, Fields = inputs, CloseBtn = close });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview()
    {
        goodId = 11;
        GUIManager.Instance.OpenView(ViewName);
    }

    /// <summary>The field of button <paramref name="index"/>; null for a button without one.</summary>
    public InputField? Input(int index)
    {
        if (Rows[index].Hint == null)
        {
            return null;
        }

        // Fields skips buttons without a hint, so the position is the number of hinted rows before
        // this one. For index 4, rows 1 and 3 have hints, which gives Fields[2].
        var position = 0;
        for (var i = 0; i < index; i++)
        {
            position += Rows[i].Hint == null ? 0 : 1;
        }

        return Fields[position];
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        for (var i = 0; i < ButtonCount; i++)
        {
            // The lambda needs its own copy: a for loop has one shared variable, so capturing i
            // would make each button call Press(11), which just closes the panel.
            var index = i;
            Buttons[i].OnClick.AddListener(() => Press(index));
        }
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(Bg);
        // Zero means no goods tip was opened, and the field is left alone. Otherwise goods 11
        // gives "11_100", the id_count form that AddGoods splits.
        if (goodId != 0)
        {
            Input(3)!.Text = string.Format(CultureInfo.InvariantCulture, "{0}_100", goodId);
        }
    }

    /// <summary>What button <paramref name="index"/> does, reading its field.</summary>
    public void Press(int index)
    {
        var model = GameModel.Instance;
        // The case numbers are positions in Rows, and nothing ties the two together at compile
        // time. Moving a row means moving its case and the index passed to WithNumber or Input.
        switch (index)
        {
            case 0:
                GamePrefs.WipeSaveAndQuit();
                break;
            case 1:
                // Stage 0 is accepted without a config entry; any other number must be found in
                // data_travel.
                WithNumber(1, n => Apply(n == 0 || data_travel.Instance.GetCfg(n) != null, "没有这个关卡", () => model.Set_travelId(n)));
                break;
            case 2:
                model.Add_money(10000);
                model.Add_stone(1000000);
                AlertTips.Show(Done);
                break;
            case 3:
                AddGoods(Input(3)!.Text);
                break;
            case 4:
                WithNumber(4, n => Apply(data_clanLev.Instance.GetCfg(n) != null, "没有这个宗门等级", () => model.Set_clanLev(n)));
                break;
            case 5:
                // The long factor keeps large inputs from overflowing: 600000 hours are
                // 2,160,000,000 seconds, more than an int holds. A negative number moves the clock
                // back.
                WithNumber(5, n => Apply(true, string.Empty, () => ServerTimerManager.Instance.SetServerTime(ServerTimerManager.Instance.Now() + (n * 3600L))));
                break;
            case 6:
                WithNumber(6, StartBattle);
                break;
            case 7:
                foreach (var hero in data_partnerList.Instance.list)
                {
                    PartnerModel.Instance.AddPartnerList(hero.id);
                }

                model.Update = true;
                AlertTips.Show(Done);
                break;
            case 8:
                WithNumber(8, StartStory);
                break;
            case 9:
                WithNumber(9, StartLike);
                break;
            default:
                CloseHandler();
                break;
        }
    }

    /// <summary>
    /// The change comes as a delegate so that it runs only once the check has passed; a refused
    /// value alters nothing and shows the refusal instead.
    /// </summary>
    private static void Apply(bool valid, string refusal, Action change)
    {
        if (!valid)
        {
            AlertTips.Show(refusal);
            return;
        }

        change();
        AlertTips.Show(Done);
    }

    private void WithNumber(int field, Action<int> use)
    {
        // Accepts "-5" or " 12 ", but an empty field, "1.5", "1,000" or a value outside the int
        // range ends in the NotANumber tip.
        if (int.TryParse(Input(field)!.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            use(n);
        }
        else
        {
            AlertTips.Show(NotANumber);
        }
    }

    private static void AddGoods(string text)
    {
        var parts = text.Trim().Split('_');
        // The length test comes first so that parts[1] exists. NumberStyles.None allows digits
        // only, so "11_100" passes while "11_-5", "11_" and "11_0" are refused.
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count == 0)
        {
            AlertTips.Show("请输入 物品id_数量");
            return;
        }

        Apply(data_goods.Instance.getCfg(id) != null, "没有这个物品", () => GameModel.Instance.AddGoodsToBag(id, count));
    }

    private void StartBattle(int fightId)
    {
        if (data_monList.Instance.GetCfg(fightId) == null)
        {
            AlertTips.Show("没有这个怪物组");
            return;
        }

        // Closing comes after the lookup, so an unknown id leaves the panel open for another try.
        CloseHandler();
        FightModel.Instance.EnterFight(fightId, result => AlertView.Show(result == 1 ? "成功" : "失败"));
    }

    private void StartStory(int taskId)
    {
        if (data_task.Instance.getCfg(taskId) == null)
        {
            AlertTips.Show("没有这个剧情节点");
            return;
        }

        CloseHandler();
        FightModel.Instance.EnterTask(taskId, _ => { });
    }
}
