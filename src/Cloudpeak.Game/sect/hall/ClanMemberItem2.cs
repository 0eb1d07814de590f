/*
 * Shows one hero as a row on a talent tab, for either the production or the crafting talents.
 * Build creates the controls, and SetData fills them for a hero id, using its production flag to
 * pick both the gear slot and the talents listed. State adds a yearly-free work line under the
 * name, with a rate only for the three production buildings, and a tap opens PartnerView for the
 * remembered hero.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A hero on a talent tab: head, name with work state, its pet or mount slot, and its talents.</summary>
public sealed class ClanMemberItem2 : BaseItem
{
    public const string TemplateName = "Panel/ClanMemberItem2";
    public static readonly Vector2 Size = new(660f, 150f);

    /// <summary>
    /// Read when the row is tapped, not when the listener is added, so SetData must run first for
    /// the tap to find its hero.
    /// </summary>
    private long heroId;

    public required Button btn { get; init; }

    public required HeroHead head { get; init; }

    public required Text nameTxt { get; init; }

    public required GoodsItem slot { get; init; }

    public required Text talentTxt { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Button("ClanMemberItem2") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, SizeDelta = Size, PressedTint = new Color(0.9f, 0.9f, 0.9f, 1f) };
        var head = HeroHead.Build(root, new Vector2(18f, 0f));
        var name = ClanMemberItem.Line(root, "nameTxt", 140f, 170f, TextAnchor.MiddleLeft);
        name.FontSize = 22f;
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(root);
        tile.Scale = new Vector2(0.8f, 0.8f);
        tile.Place(new Vector2(0f, 0.5f), new Vector2(316f, 0f), GoodsItem.Size);
        tile.Pivot = new Vector2(0f, 0.5f);
        var talent = ClanMemberItem.Line(root, "talentTxt", 430f, 220f, TextAnchor.MiddleLeft);
        talent.FontSize = 22f;
        root.AddBehaviour(new ClanMemberItem2 { btn = root, head = head, nameTxt = name, slot = tile.GetBehaviour<GoodsItem>()!, talentTxt = talent });
        return root;
    }

    /// <summary>The work line under the name: "挖矿中\n效率：0.9/秒", "炼丹中" or "空闲".</summary>
    public static string State(PartnerVo vo)
    {
        // Only Stone, Drug and Ware carry a rate; Dan and Qi show just the activity, and any other
        // value counts as idle.
        var kind = ClanModel.Instance.GetPartnerType(vo.id);
        return kind switch
        {
            ClanType.Stone => "挖矿中\n效率：" + Rate(vo, ClanType.Stone),
            ClanType.Drug => "种田中\n效率：" + Rate(vo, ClanType.Drug),
            ClanType.Ware => "妖域中\n效率：" + Rate(vo, ClanType.Ware),
            ClanType.Dan => "炼丹中",
            ClanType.Qi => "炼器中",
            _ => "空闲",
        };
    }

    protected override void Awake() => btn.OnClick.AddListener(() => PartnerView.Open(PartnerVo.GetVo(heroId)));

    public void SetData(long id, bool production)
    {
        heroId = id;
        var vo = PartnerVo.GetVo(id);
        head.Set(vo);
        nameTxt.Content = UITool.ColorStr(vo.cfg?.name ?? string.Empty, vo.starCfg?.color ?? 0) + "\n" + State(vo);
        // Key 1 is the slot for the production tab and key 2 for the other; an absent key gives 0,
        // which is treated as no gear.
        var gear = vo.sitGood.GetValueOrDefault(production ? 1 : 2);
        slot.SetIsPop(gear > 0);
        if (gear > 0)
        {
            slot.SetData(gear, 0, 0);
            // Must follow SetData, so that the count stays blank whatever SetData puts there.
            slot.SetNumTxt(string.Empty);
        }

        talentTxt.Content = production
            ? "挖矿天赋：" + Green(vo, ClanType.Stone) + "\n种田天赋：" + Green(vo, ClanType.Drug) + "\n历练天赋：" + Green(vo, ClanType.Ware)
            : "炼丹天赋：" + Green(vo, ClanType.Dan) + "\n炼器天赋：" + Green(vo, ClanType.Qi);
    }

    private static string Green(PartnerVo vo, ClanType kind) => UITool.GreenStr(UITool.ShowValue(vo.GetTalent(kind), true));

    /// <summary>
    /// Talent is held in thousandths per second: 900 / 1000f gives 0.9, shown as "0.9/秒". The float
    /// divisor keeps the fraction, while Green shows the undivided talent.
    /// </summary>
    private static string Rate(PartnerVo vo, ClanType kind) => UITool.ShowValue(vo.GetTalent(kind) / 1000f, true) + "/秒";
}
