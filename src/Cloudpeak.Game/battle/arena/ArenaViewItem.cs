/*
 * Shows one arena opponent and starts the battle against it. ClanWarePanel3 creates a fixed set of
 * these rows from the template and refills them through SetData at each draw. A press on the
 * button hands the stored config to ArenaFight.Challenge, whose outcome makes the open panel draw
 * again and so replaces the config here.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>One drawn opponent: its face, league and rank, its combat power against the player's, and the challenge button.</summary>
public sealed class ArenaViewItem : BaseItem
{
    public const string TemplateName = "Panel/ArenaViewItem";
    public static readonly Vector2 Size = new(660f, 130f);

    /// <summary>
    /// Null until the first SetData. A row hidden by a later draw keeps its old opponent, so a
    /// reader must also check isPop, as ClanWarePanel3.DrawnRanks does.
    /// </summary>
    public ArenaCfg? cfg { get; private set; }

    /// <summary>The opponent's face: the head of the monster leading its group.</summary>
    public required Image modelParent { get; init; }

    public required Text rankTxt { get; init; }

    public required Text fightTxt { get; init; }

    public required Button btn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ArenaViewItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var frame = root.AddChild(new Image("modelParent") { Color = ViewKit.Ink.WithAlpha(0.7f), RaycastTarget = false });
        frame.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(100f, 100f));
        frame.Pivot = new Vector2(0f, 0.5f);
        var face = frame.AddChild(new Image("head") { PreserveAspect = true, RaycastTarget = false });
        face.Stretch();

        // RichText is needed here and on fightTxt because SetData writes color tags into both.
        var rank = root.AddChild(new Text("rankTxt") { FontSize = 32f, MinFontSize = 20f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = true });
        rank.Place(new Vector2(0f, 1f), new Vector2(146f, -16f), new Vector2(290f, 44f));
        rank.Pivot = new Vector2(0f, 1f);
        var label = root.AddChild(new Text("fightLabel") { Content = "战力", FontSize = 24f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        label.Place(new Vector2(0f, 0f), new Vector2(146f, 18f), new Vector2(60f, 40f));
        label.Pivot = new Vector2(0f, 0f);
        var fight = root.AddChild(new Text("fightTxt") { FontSize = 26f, MinFontSize = 18f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = true });
        fight.Place(new Vector2(0f, 0f), new Vector2(210f, 18f), new Vector2(226f, 40f));
        fight.Pivot = new Vector2(0f, 0f);

        var button = ViewKit.JadeButton(root, "btn", "挑战", Vector2.Zero, new Vector2(170f, 76f));
        button.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(170f, 76f));
        button.Pivot = new Vector2(1f, 0.5f);

        // The modelParent property receives the inner head image, not the frame node that bears
        // that name, so SetData swaps the face and leaves the frame as it is.
        root.AddBehaviour(new ArenaViewItem { modelParent = face, rankTxt = rank, fightTxt = fight, btn = button });
        return root;
    }

    protected override void Awake() => btn.OnClick.AddListener(btnHandler);

    public void SetData(ArenaCfg row)
    {
        cfg = row;
        modelParent.SpriteName = MonsterFace.LeadHead(row.fightId);
        rankTxt.Content = RankText(row.type, row.rank);
        // A battle missing from the monster table counts as power 0; Challenge refuses such a
        // battle without using an attempt.
        var power = data_monList.Instance.GetCfg(row.fightId)?.fight ?? 0;
        var shown = UITool.ShowValue(power, true);
        // Compares the raw numbers, not the formatted text. Red means the player is strictly
        // weaker: 900 against 1000 is red, 1000 against 1000 is green.
        fightTxt.Content = FightModel.Instance.GetFight() < power ? "<color=#FF0000>" + shown + "</color>" : "<color=#00FF00>" + shown + "</color>";
    }

    /// <summary>"<color=#00FF00>{0}{1}名</color>" with the league's name and the rank.</summary>
    public static string RankText(long league, long rank) =>
        string.Format(CultureInfo.InvariantCulture, "<color=#00FF00>{0}{1}名</color>", data_arenaSystem.Instance.GetTypeName(league), rank);

    /// <summary>
    /// The result of Challenge can be ignored, since it raises its own alert when no attempt is
    /// left. The battle callback holds the config passed here, so refilling this row during the
    /// battle does not change whom the win counts against.
    /// </summary>
    public void btnHandler()
    {
        if (cfg != null)
        {
            ArenaFight.Challenge(cfg);
        }
    }
}
