/*
 * Shows one reward band of the arena ranking as a row with a name, reward tiles and a claim state.
 * Build creates the nodes and hands them to the behaviour, and Awake connects the button. SetData
 * then fills the row and stores its config, which a later click passes to ArenaAwardView.Claim.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>One rank band of a league: its ranks, its reward, and the claim button or why there is none.</summary>
public sealed class ArenaAwardViewItem : BaseItem
{
    public const string TemplateName = "Panel/ArenaAwardViewItem";
    public const int AwardTiles = 4;
    public static readonly Vector2 Size = new(640f, 170f);

    /// <summary>
    /// Null until the first SetData; the click handler claims whatever row was stored last.
    /// </summary>
    public ArenaRankCfg? cfg { get; private set; }

    public required Text nameTxt { get; init; }

    public required IReadOnlyList<GoodsItem> awardList { get; init; }

    public required Text openTxt { get; init; }

    public required Button goBtn { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ArenaAwardViewItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var name = root.AddChild(new Text("nameTxt") { FontSize = 30f, MinFontSize = 20f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        name.Place(new Vector2(0f, 1f), new Vector2(28f, -14f), new Vector2(380f, 42f));
        name.Pivot = new Vector2(0f, 1f);

        var (tiles, goods) = GoodsRow.Build(root, "awardList", AwardTiles, 0.75f, 6f);
        tiles.Place(new Vector2(0f, 0f), new Vector2(20f, 10f), new Vector2(420f, 96f));
        tiles.Pivot = new Vector2(0f, 0f);

        // Takes the same rectangle as the button below, so SetData has to leave only one of the
        // two visible.
        var open = root.AddChild(new Text("openTxt") { FontSize = 28f, MinFontSize = 20f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleCenter, Wrap = false, RichText = true });
        open.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(170f, 76f));
        open.Pivot = new Vector2(1f, 0.5f);
        var go = ViewKit.JadeButton(root, "goBtn", "领取", Vector2.Zero, new Vector2(170f, 76f));
        go.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(170f, 76f));
        go.Pivot = new Vector2(1f, 0.5f);

        root.AddBehaviour(new ArenaAwardViewItem { nameTxt = name, awardList = goods, openTxt = open, goBtn = go });
        return root;
    }

    protected override void Awake() => goBtn.OnClick.AddListener(getBtnHandler);

    /// <summary>
    /// Claimable says whether the band is open to the player, while the claimed state is looked up
    /// here by the row's index. Open and unclaimed gives the button and an empty text; open and
    /// claimed gives ClaimedTxt; not open gives NotReachedTxt, even if the band was claimed before.
    /// </summary>
    public void SetData(ArenaRankCfg row, bool claimable)
    {
        cfg = row;
        nameTxt.Content = ArenaAwardView.BandText(row);
        UITool.SetAwardList(awardList, row.award, true);
        var claimed = ArenaAwardView.HasGetAward(row.index);
        var offered = claimable && !claimed;
        goBtn.SetActive(offered);
        openTxt.Content = offered ? string.Empty : claimable ? ArenaAwardView.ClaimedTxt : ArenaAwardView.NotReachedTxt;
    }

    /// <summary>
    /// A click before any SetData has no band to claim and does nothing.
    /// </summary>
    public void getBtnHandler()
    {
        if (cfg != null)
        {
            ArenaAwardView.Claim(cfg);
        }
    }
}
