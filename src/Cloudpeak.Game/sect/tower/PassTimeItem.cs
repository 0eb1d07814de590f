/*
 * Builds and fills one row of a challenge list. Build lays out the nodes and attaches the
 * behaviour, SetData redraws the row from a config row and the stored wins, and a click hands that
 * config row to TowerChallenges.Fight with the callback given to SetData. The row keeps no result
 * itself: after a battle the callback has to bring the new state back through another SetData.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>One challenge: its name and tale, what it pays, the power it asks, and the fight button.</summary>
public sealed class PassTimeItem : BaseItem
{
    public const string TemplateName = "Panel/PassTimeItem";
    public const int AwardTiles = 3;
    /// <summary>
    /// PassTimePanel gives this size to its list as well, and the offsets in Build are worked out
    /// for it, so change them together.
    /// </summary>
    public static readonly Vector2 Size = new(660f, 230f);

    /// <summary>
    /// Null until the first SetData; an unfilled row ignores clicks.
    /// </summary>
    private pastTimeThingCfg? cfg;
    /// <summary>
    /// May be null. Fight passes it on to the next challenge started after a win, so one click can
    /// run it several times.
    /// </summary>
    private Action? refresh;

    public required Text nameTxt { get; init; }

    public required Text descTxt { get; init; }

    public required IReadOnlyList<GoodsItem> awards { get; init; }

    public required Text fightTxt { get; init; }

    public required Button btn { get; init; }

    public required Image dot { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("PassTimeItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var name = root.AddChild(new Text("nameTxt") { FontSize = 32f, MinFontSize = 22f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        name.Place(new Vector2(0f, 1f), new Vector2(28f, -18f), new Vector2(400f, 44f));
        name.Pivot = new Vector2(0f, 1f);
        var desc = root.AddChild(new Text("descTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Mist, Alignment = TextAnchor.UpperLeft });
        desc.Place(new Vector2(0f, 1f), new Vector2(28f, -64f), new Vector2(400f, 56f));
        desc.Pivot = new Vector2(0f, 1f);

        var (tiles, goods) = GoodsRow.Build(root, "awards", AwardTiles, 0.75f, 6f);
        // Fits the height exactly: the tiles begin 230 - 14 - 96 = 120 below the top, where the
        // description ends (64 + 56).
        tiles.Place(new Vector2(0f, 0f), new Vector2(24f, 14f), new Vector2(400f, 96f));
        tiles.Pivot = new Vector2(0f, 0f);

        var fight = root.AddChild(new Text("fightTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false, RichText = true });
        fight.Place(new Vector2(1f, 1f), new Vector2(-24f, -40f), new Vector2(210f, 40f));
        fight.Pivot = new Vector2(1f, 1f);
        var button = ViewKit.JadeButton(root, "btn", "挑战", Vector2.Zero, new Vector2(190f, 76f));
        // The left edge falls at 660 - 34 - 190 = 436, clear of the description, which ends at 28
        // + 400 = 428.
        button.Place(new Vector2(1f, 0f), new Vector2(-34f, 40f), new Vector2(190f, 76f));
        button.Pivot = new Vector2(1f, 0f);
        var dot = SectScreen.Dot(button);

        root.AddBehaviour(new PassTimeItem { nameTxt = name, descTxt = desc, awards = goods, fightTxt = fight, btn = button, dot = dot });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(() =>
    {
        if (cfg != null)
        {
            TowerChallenges.Fight(cfg, refresh);
        }
    });

    public void SetData(pastTimeThingCfg row, Action? onChange)
    {
        cfg = row;
        refresh = onChange;
        nameTxt.Content = row.name;
        descTxt.Content = row.desc;
        UITool.SetAwardList(awards, row.show_award, true);
        // A win sets caption, clickability and grey look, and an open challenge sets them all
        // back, so the row can be refilled in either direction.
        var won = TowerChallenges.IsWon(row.id);
        ViewKit.Caption(btn).Content = won ? "已完成" : "挑战";
        btn.Interactable = !won;
        UITool.SetGary(btn, won);
        var power = FightModel.Instance.GetFight();
        fightTxt.Content = won
            ? string.Empty
            : "推荐战力：" + UITool.ShowColorNumber(power, row.fight);
        // The dot does not gate the button: with power 900 against a row.fight of 1000 it stays
        // off, yet the battle can be started.
        dot.SetActive(TowerChallenges.HasDot(row));
    }
}
