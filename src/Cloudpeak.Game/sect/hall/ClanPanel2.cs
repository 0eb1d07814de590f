/*
 * Lists the sect's members and explains the jobs through a help button. UpdateData takes a sorted
 * snapshot of the roster from SortedMembers and gives the list its count, and Fill hands the id at
 * each index to a ClanMemberItem.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The hall's members: appointed members first, then by star colour, star and id; a tap offers "任命".</summary>
public sealed class ClanPanel2 : BaseItem
{
    private List<long> members = new();

    public required ScrollListAdapter list { get; init; }

    public required Button helpBtn { get; init; }

    public static ClanPanel2 Build(Node body)
    {
        var root = SectScreen.Panel(body, "memberPanel");
        var help = ViewKit.LacquerButton(root, "helpBtn", "职位说明", Vector2.Zero, new Vector2(200f, 64f));
        help.Place(new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(200f, 64f));
        help.Pivot = new Vector2(1f, 1f);
        var rows = SectScreen.List(root, "memberList", ClanMemberItem.TemplateName, ClanMemberItem.Size, 100f, 16f);
        return root.AddBehaviour(new ClanPanel2 { list = rows, helpBtn = help });
    }

    /// <summary>The roster in the members tab's order.</summary>
    public static List<long> SortedMembers()
    {
        // Sorting a copy leaves the order of the model's own partnerList untouched.
        var list = PartnerModel.Instance.partnerList.ToList();
        list.Sort((a, b) =>
        {
            var va = PartnerVo.GetVo(a);
            var vb = PartnerVo.GetVo(b);
            var byJob = JobRank(va).CompareTo(JobRank(vb));
            if (byJob != 0)
            {
                return byJob;
            }

            // The operands are swapped to sort downwards, here and for star and id below; a hero
            // without a star row counts as colour 0.
            var byColor = (vb.starCfg?.color ?? 0).CompareTo(va.starCfg?.color ?? 0);
            if (byColor != 0)
            {
                return byColor;
            }

            var byStar = vb.star.CompareTo(va.star);
            // List.Sort is not stable, so the id settles ties and keeps equal heroes from changing
            // places between refreshes.
            return byStar != 0 ? byStar : b.CompareTo(a);
        });
        return list;
    }

    protected override void Awake() => helpBtn.OnClick.AddListener(() => DescTips.ShowTips("职位说明", data_system.Instance.jobDesc));

    public override void UpdateData()
    {
        members = SortedMembers();
        list.SetData(Fill, members.Count);
    }

    /// <summary>
    /// No job is stored as 0, which would sort first; 100 moves it behind the offices, so jobs 0,
    /// 3, 1 come out as 1, 3, 0.
    /// </summary>
    private static long JobRank(PartnerVo vo) => vo.job == 0 ? 100 : vo.job;

    private void Fill(Node element, int index)
    {
        element.Name = "member" + index;
        element.GetBehaviour<ClanMemberItem>()!.SetData(members[index]);
    }
}
