/*
 * Shows one sect task as a row with its reward, its progress and one of three end states. Build
 * lays the claim button, the go button and the done text on the same spot, and SetData picks which
 * of them shows from the claimed and complete answers of ClanHall. The two buttons hand the stored
 * task id back to ClanHall, which does the claiming and the going.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>One task of the sect level: its reward, what it asks with the progress, and claim or go.</summary>
public sealed class ClanTaskItem : BaseItem
{
    public const string TemplateName = "Panel/ClanTaskItem";
    public static readonly Vector2 Size = new(660f, 130f);

    private long taskId;

    public required GoodsItem icon { get; init; }

    public required Text descTxt { get; init; }

    public required Button claimBtn { get; init; }

    public required Button goBtn { get; init; }

    public required Text doneTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ClanTaskItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size };
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(root);
        tile.Scale = new Vector2(0.8f, 0.8f);
        tile.Place(new Vector2(0f, 0.5f), new Vector2(20f, 0f), GoodsItem.Size);
        tile.Pivot = new Vector2(0f, 0.5f);
        var desc = root.AddChild(new Text("descTxt") { FontSize = 26f, MinFontSize = 18f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleLeft, RichText = true });
        desc.Place(new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(300f, 110f));
        desc.Pivot = new Vector2(0f, 0.5f);
        var size = new Vector2(170f, 72f);
        var claim = ViewKit.JadeButton(root, "claimBtn", "领取", Vector2.Zero, size);
        var go = ViewKit.LacquerButton(root, "goBtn", "前往", Vector2.Zero, size);
        var done = root.AddChild(new Text("doneTxt") { Content = "已领取", FontSize = 28f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter });
        // The three share one anchor, size and pivot, replacing the zero positions given above.
        // They can overlap because SetData leaves at most one of them active.
        foreach (var node in new Node[] { claim, go, done })
        {
            node.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), size);
            node.Pivot = new Vector2(1f, 0.5f);
        }

        root.AddBehaviour(new ClanTaskItem { icon = tile.GetBehaviour<GoodsItem>()!, descTxt = desc, claimBtn = claim, goBtn = go, doneTxt = done });
        return root;
    }

    protected override void Awake()
    {
        // Both lambdas read taskId when clicked, so a row refilled with another task acts on the
        // new one without new listeners.
        claimBtn.OnClick.AddListener(() => ClanHall.Claim(taskId));
        goBtn.OnClick.AddListener(() => ClanHall.Go(taskId));
    }

    public void SetData(long id)
    {
        taskId = id;
        var cfg = data_clanLevTask.Instance.getCfg(id);
        // An id without a config row blanks the whole row, so nothing from the task shown before
        // remains. A later valid id sets each of these controls again.
        if (cfg == null)
        {
            descTxt.Content = string.Empty;
            icon.SetIsPop(false);
            claimBtn.SetActive(false);
            goBtn.SetActive(false);
            doneTxt.SetActive(false);
            return;
        }

        icon.SetIsPop(cfg.award.Count > 0);
        if (cfg.award.Count > 0)
        {
            // Only the first award entry is shown, by its first value. The number text is blanked
            // after SetData so that the empty text is what stays.
            icon.SetData(cfg.award[0][0], 0, 0);
            icon.SetNumTxt(string.Empty);
        }

        descTxt.Content = cfg.desc + string.Format(CultureInfo.InvariantCulture, "({0}/{1})", ClanHall.Value(cfg), ClanHall.Target(cfg));
        var claimed = ClanHall.IsClaimed(id);
        var complete = ClanHall.IsComplete(cfg);
        // Claimed wins over complete: a claimed task shows only the done text. Unclaimed and
        // complete gives the claim button; unclaimed and incomplete gives the go button.
        doneTxt.SetActive(claimed);
        claimBtn.SetActive(!claimed && complete);
        goBtn.SetActive(!claimed && !complete);
    }
}
