/*
 * Lays out and fills one boss row, and keeps its cooldown line current. Build creates the node
 * tree once and hands its parts to the behaviour; SetData then fills them for a BossCfg and may be
 * called again with another one. ShowTime runs once per fill and, while the boss is cooling down,
 * once a second from a timer that it stops itself when the wait ends. Cooldown, next-form text and
 * the challenge all come from ClanWarePanel2, so the row holds only the boss shown and its timer.
 * Awake must have run before SetData meets a cooling boss, because it creates the timer's
 * callback.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// One boss: its face with the badge of its form, name and level, the cooldown ("已刷新" or the time
/// left, counted down each second), the level of its next form, what a win pays, and the button.
/// </summary>
public sealed class ClanWareBossItem : BaseItem
{
    public const string TemplateName = "Panel/ClanWareBossItem";
    public const int AwardTiles = 3;
    public static readonly Vector2 Size = new(660f, 210f);

    /// <summary>The badges of the five forms, by <c>type</c> counting from 1.</summary>
    public static readonly string[] BadgeNames = ["凶", "煞", "魔", "王", "尊"];

    /// <summary>
    /// Paired with BadgeNames by index: Build reads both with the same i, so a name added without a
    /// colour would throw there.
    /// </summary>
    private static readonly Color[] BadgeColors =
    [
        Color.FromHex("5E8C6A"), Color.FromHex("4F7CA8"), Color.FromHex("8A5AA8"), Color.FromHex("C0802F"), Color.FromHex("B8412E"),
    ];

    private BossCfg? cfg;
    /// <summary>
    /// Held while a countdown runs; ShowTime uses it to tell a wait that has just ended from a boss
    /// that was ready when the row was filled.
    /// </summary>
    private Timer? timer;
    private Callback? tick;

    public required Image head { get; init; }

    /// <summary>
    /// Stacked on the same corner of the portrait, so no more than one may be active at a time.
    /// </summary>
    public required IReadOnlyList<Image> badges { get; init; }

    public required Text nameTxt { get; init; }

    public required Text timeTxt { get; init; }

    public required Text nextTxt { get; init; }

    public required IReadOnlyList<GoodsItem> awards { get; init; }

    /// <summary>The combat power the boss's group shows, red while the player's is below it.</summary>
    public required Text fightTxt { get; init; }

    public required Button btn { get; init; }

    /// <summary>The boss shown, or none before the first <see cref="SetData"/>.</summary>
    public BossCfg? Cfg => cfg;

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ClanWareBossItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var frame = root.AddChild(new Image("headBg") { Color = ViewKit.Ink.WithAlpha(0.7f), RaycastTarget = false });
        frame.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(130f, 130f));
        frame.Pivot = new Vector2(0f, 0.5f);
        var face = frame.AddChild(new Image("head") { PreserveAspect = true, RaycastTarget = false });
        face.Stretch();
        var badges = new List<Image>();
        for (var i = 0; i < BadgeNames.Length; i++)
        {
            var badge = frame.AddChild(new Image("badge" + (i + 1)) { Color = BadgeColors[i], RaycastTarget = false });
            badge.Place(new Vector2(0f, 1f), new Vector2(-10f, 10f), new Vector2(52f, 52f));
            badge.AddChild(new Text("txt") { Content = BadgeNames[i], FontSize = 30f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false }).Stretch();
            badges.Add(badge);
        }

        var info = root.AddChild(new Node("info"));
        // Starts 18 right of the portrait, which ends at 24 + 130 = 154. The height fits the
        // column exactly: lines of 42, 34 and 28, the 72 award row and three gaps of 2 make 182,
        // so a taller line needs a taller column.
        info.Place(new Vector2(0f, 1f), new Vector2(172f, -14f), new Vector2(280f, 182f));
        info.Pivot = new Vector2(0f, 1f);
        info.ChildLayout = new VerticalLayout { Spacing = 2f, Alignment = TextAnchor.UpperLeft };
        var name = Line(info, "nameTxt", 32f, 42f, ViewKit.Gold);
        var time = Line(info, "timeTxt", 24f, 34f, ViewKit.Paper);
        var next = Line(info, "nextTxt", 20f, 28f, ViewKit.Mist);

        var (tiles, goods) = GoodsRow.Build(info, "awards", AwardTiles, 0.6f, 12f);
        tiles.SizeDelta = new Vector2(280f, 72f);

        var fight = root.AddChild(new Text("fightTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleCenter, Wrap = false, RichText = true });
        fight.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 56f), new Vector2(190f, 36f));
        fight.Pivot = new Vector2(1f, 0.5f);
        var button = ViewKit.JadeButton(root, "btn", "挑战", Vector2.Zero, new Vector2(170f, 76f));
        button.Place(new Vector2(1f, 0.5f), new Vector2(-34f, -10f), new Vector2(170f, 76f));
        button.Pivot = new Vector2(1f, 0.5f);

        root.AddBehaviour(new ClanWareBossItem { head = face, badges = badges, nameTxt = name, timeTxt = time, nextTxt = next, awards = goods, fightTxt = fight, btn = button });
        return root;
    }

    /// <summary>
    /// Rich text is on because ShowTime writes a colour tag into its line.
    /// </summary>
    private static Text Line(Node column, string name, float fontSize, float height, Color color) =>
        column.AddChild(new Text(name)
        {
            FontSize = fontSize,
            MinFontSize = 16f,
            Color = color,
            Alignment = TextAnchor.MiddleLeft,
            Wrap = false,
            RichText = true,
            SizeDelta = new Vector2(280f, height),
        });

    protected override void Awake()
    {
        tick = ShowTime;
        // Reads cfg at the click rather than capturing a boss, so a refilled row challenges the
        // one it now shows.
        btn.OnClick.AddListener(() =>
        {
            if (cfg != null)
            {
                ClanWarePanel2.Challenge(cfg);
            }
        });
    }

    public void SetData(BossCfg row)
    {
        cfg = row;
        head.SpriteName = MonsterFace.LeadHead(row.fightId);
        for (var i = 0; i < badges.Count; i++)
        {
            // Type counts from 1: type 3 lights badges[2], and a type outside 1 to 5 lights none.
            badges[i].SetActive(i + 1 == row.type);
        }

        nameTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0} Lv.{1}", row.name, row.lev);
        nextTxt.Content = ClanWarePanel2.NextFormText(row);
        UITool.SetAwardList(awards, row.award, true);
        // A fight without a row in the table counts as power 0.
        var power = data_monList.Instance.GetCfg(row.fightId)?.fight ?? 0;
        fightTxt.Content = "战力 " + UITool.ShowColorNumber(FightModel.Instance.GetFight(), power);
        // The previous boss's timer goes first: a refilled row would otherwise run two, and
        // ShowTime could take the old one for a countdown that has just ended.
        StopTimer();
        ShowTime();
        if (ClanWarePanel2.GetRefreshTime(row) > 0)
        {
            timer = TimerManager.Instance.AddTimer(tick!, 1f, -1);
        }
    }

    /// <summary>Stops the countdown, for a list that hides.</summary>
    public void StopTimer() => timer = TimerManager.Instance.RemoveTimer(timer);

    /// <summary>
    /// The timer manager holds the callback, so a destroyed row must take it back or ShowTime would
    /// go on touching its nodes.
    /// </summary>
    protected override void OnDestroy() => StopTimer();

    // Reads the clock each second, so the line never drifts from the cooldown the challenge checks.
    private void ShowTime()
    {
        if (cfg == null)
        {
            return;
        }

        var left = ClanWarePanel2.GetRefreshTime(cfg);
        var cooling = left > 0;
        timeTxt.Content = cooling ? "<color=#FFFF00>" + UITool.GetTimeStr1(left) + "后刷</color>" : ClanWarePanel2.RefreshedTxt;
        UITool.SetGary(btn, cooling);
        // Reached on the tick that first finds no time left, for example after 2 and 1. Stopping
        // the timer makes the update request happen once per countdown, and a boss already ready
        // in SetData has no timer and requests none.
        if (!cooling && timer != null)
        {
            StopTimer();
            GameModel.Instance.Update = true;
        }
    }
}
