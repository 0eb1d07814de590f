/*
 * Shows one sect member as a tappable row and offers to appoint that hero. Build creates the
 * controls once, SetData fills them for a hero id and remembers the id, and a tap looks the hero
 * up again to show a tip whose action opens ClanMemberTip. State and Line are shared helpers for
 * the work label and the text columns.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A member: head, name, effective level, job and where the hero works.</summary>
public sealed class ClanMemberItem : BaseItem
{
    public const string TemplateName = "Panel/ClanMemberItem";
    public static readonly Vector2 Size = new(660f, 130f);

    /// <summary>
    /// Set by SetData and read at tap time, so the one listener added in Awake follows whichever
    /// hero the row shows last.
    /// </summary>
    private long heroId;

    public required Button btn { get; init; }

    public required HeroHead head { get; init; }

    public required Text nameTxt { get; init; }

    public required Text jobTxt { get; init; }

    public required Text stateTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("ClanMemberItem") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size, PressedTint = new Color(0.9f, 0.9f, 0.9f, 1f) };
        var head = HeroHead.Build(root, new Vector2(18f, 0f));
        var name = Line(root, "nameTxt", 150f, 300f, TextAnchor.MiddleLeft);
        // Line pivots on the left edge, so x is where a column starts: job ends at 440 + 110 =
        // 550, where state begins, and state ends at 650, inside the row's 660.
        var job = Line(root, "jobTxt", 440f, 110f, TextAnchor.MiddleCenter);
        job.Color = ViewKit.Gold;
        var state = Line(root, "stateTxt", 550f, 100f, TextAnchor.MiddleCenter);
        state.Color = ViewKit.Jade;
        root.AddBehaviour(new ClanMemberItem { btn = root, head = head, nameTxt = name, jobTxt = job, stateTxt = state });
        return root;
    }

    /// <summary>"空闲", or the building the hero works in.</summary>
    public static string State(long id) => ClanModel.Instance.GetPartnerType(id) switch
    {
        ClanType.Stone => "挖矿",
        ClanType.Drug => "种田",
        ClanType.Ware => "妖域",
        ClanType.Dan => "炼丹",
        ClanType.Qi => "炼器",
        _ => "空闲",
    };

    protected override void Awake() => btn.OnClick.AddListener(() =>
    {
        var vo = PartnerVo.GetVo(heroId);
        PartnerBtnTip.Show("任命", vo, () => ClanMemberTip.Open(vo));
    });

    public void SetData(long id)
    {
        heroId = id;
        var vo = PartnerVo.GetVo(id);
        head.Set(vo);
        // A hero without a config row gets an empty name, and one without a star row gets colour
        // 0, so the row still fills.
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? string.Empty, vo.starCfg?.color ?? 0) + "  Lv." + vo.GetLev().ToString(CultureInfo.InvariantCulture);
        jobTxt.Content = data_clanJob.Instance.GetName(vo.job);
        stateTxt.Content = State(id);
    }

    internal static Text Line(Node root, string name, float x, float width, TextAnchor alignment)
    {
        var text = root.AddChild(new Text(name) { FontSize = 26f, MinFontSize = 16f, Color = ViewKit.Paper, Alignment = alignment, RichText = true });
        text.Place(new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 110f));
        text.Pivot = new Vector2(0f, 0.5f);
        return text;
    }
}
