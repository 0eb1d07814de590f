using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The hall's talent tabs: every hero with its pet (production) or mount (crafting) and its
/// talents for those kinds, the best-equipped first. A tap opens the hero screen.
/// </summary>
public sealed class ClanPanel4 : BaseItem
{
    private List<long> heroes = new();

    public required bool production { get; init; }

    public required ScrollListAdapter list { get; init; }

    public static ClanPanel4 Build(Node body, bool production)
    {
        var root = SectScreen.Panel(body, production ? "produceTalentPanel" : "craftTalentPanel");
        var rows = SectScreen.List(root, "heroList", ClanMemberItem2.TemplateName, ClanMemberItem2.Size, 20f, 16f);
        return root.AddBehaviour(new ClanPanel4 { production = production, list = rows });
    }

    /// <summary>The equipment slot the tab shows: the pet (1) or the mount (2).</summary>
    public long Slot => production ? 1 : 2;

    public override void UpdateData()
    {
        var slot = Slot;
        heroes = PartnerModel.Instance.partnerList.ToList();
        heroes.Sort((a, b) =>
        {
            var va = PartnerVo.GetVo(a);
            var vb = PartnerVo.GetVo(b);
            var byGear = vb.sitGood.GetValueOrDefault(slot).CompareTo(va.sitGood.GetValueOrDefault(slot));
            if (byGear != 0)
            {
                return byGear;
            }

            var byColor = (vb.starCfg?.color ?? 0).CompareTo(va.starCfg?.color ?? 0);
            if (byColor != 0)
            {
                return byColor;
            }

            var byStar = vb.star.CompareTo(va.star);
            return byStar != 0 ? byStar : b.CompareTo(a);
        });
        list.SetData(Fill, heroes.Count);
    }

    private void Fill(Node element, int index)
    {
        element.Name = "hero" + index;
        element.GetBehaviour<ClanMemberItem2>()!.SetData(heroes[index], production);
    }
}
